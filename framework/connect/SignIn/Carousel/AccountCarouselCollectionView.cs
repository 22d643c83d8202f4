/*
 * Sets a collection view up as a horizontal row that snaps page by page, and passes the padding
 * and spacing that the carousel wants on to its layout.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The paging row of the hub's carousel.</summary>
public sealed class AccountCarouselCollectionView : UICollectionView, ITemplated<AccountCarouselCollectionView>
{
    public static Template<AccountCarouselCollectionView> Template { get; } =
        new(nameof(AccountCarouselCollectionView), Build);

    public override void Init()
    {
        base.Init();
        CollectionViewLayout.SetDirection(UICollectionViewFlowLayout.ScrollDirection.Horizontal);
        RegisterCellType<AccountCarouselCollectionViewCell>();
        SnapMode = Mode.Paging;
    }

    public void SetPadding(Insets padding) => CollectionViewLayout.Padding = padding;

    public void SetLineSpacing(float spacing) => CollectionViewLayout.LineSpacing = spacing;

    private static AccountCarouselCollectionView Build()
    {
        var root = UIBuild.Stretched("Tiles");
        // Invisible but, unlike the tiles' pictures, left as a hit target, so that touches beside
        // a tile can land on the row.
        root.Add(new Image { Color = Color.Clear });
        return root.Add<AccountCarouselCollectionView>();
    }
}
