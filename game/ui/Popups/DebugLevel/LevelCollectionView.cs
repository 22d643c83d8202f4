using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A vertical list of levels.</summary>
public sealed class LevelCollectionView
    : CollectionViewT<ParamViewLevelCollection, LevelCollectionView.ILevelCollectionViewEvents>
{
    /// <summary>The list reports through its delegate.</summary>
    public interface ILevelCollectionViewEvents : IViewTEvents;

    public override void Init()
    {
        base.Init();
        CollectionViewLayout = new UICollectionViewFlowLayout(this)
        {
            Direction = UICollectionViewFlowLayout.ScrollDirection.Vertical,
        };
        RegisterCellType<LevelCell>();
    }

    /// <summary>Lays the list exactly over another rectangle.</summary>
    public void PositionAndExpandInside(RectTransform rect)
    {
        RectTransform.SetSize(rect.Size());
        (Transform.Position, Transform.Rotation) = (rect.Position, rect.Rotation);
    }
}
