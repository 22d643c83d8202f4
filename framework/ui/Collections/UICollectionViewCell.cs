namespace Korva.UI;

/// <summary>A view that shows one item of a collection view at a time, and is reused for others.</summary>
public class UICollectionViewCell : UIView
{
    /// <summary>Lays the cell's parts out; called after every resize.</summary>
    public override void SetLayout() { }

    public virtual void SetSize(Vector2 size) => RectTransform.Resize(size);

    public void SetSizeAndLayout(Vector2 size)
    {
        SetSize(size);
        SetLayout();
    }

    public void Activate() => Object.SetActive(true);

    public void Deactivate() => Object.SetActive(false);
}
