/*
 * Supplies the account carousel with its tile count, tile size and filled cells, and answers when
 * it scrolls over a tile. These methods read the tiles from _data, so SetData has to run before
 * ViewDidLoad makes this controller the carousel's source and delegate.
 */
using Korva.Engine.Rendering;
using Korva.Loc;
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

// The hub feeds its carousel and listens to it.
public sealed partial class SigninAccountViewController : IUICollectionViewDataSource, IUICollectionViewDelegate
{
    private List<AccountCarouselTileData> Tiles => _data.AccountCarouselData.AccountCarouselTileDatas;

    public int NumberOfSections(UICollectionView collection) => collection is AccountCarouselCollectionView ? 1 : 0;

    /// <summary>
    /// A collection of another type gets no sections, no items and a zero size.
    /// </summary>
    public int NumberOfItemsInSection(UICollectionView collection, int section) =>
        collection is AccountCarouselCollectionView ? Tiles.Count : 0;

    public Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath) =>
        collection is AccountCarouselCollectionView
            ? new Vector2(View.PopupContainer.Width() * SigninAccountView.ColumnShare, View.CarouselContainer.Height())
            : Vector2.Zero;

    public UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath)
    {
        var cell = collection.DequeueCell<AccountCarouselCollectionViewCell>(indexPath);
        cell.SetStyles(FontStylesKeys.TopMessage_Colored, FontStylesKeys.SubTitle_Colored);
        cell.SetData(Tiles[indexPath.Item]);
        return cell;
    }

    public void DidSelectItemAt(UICollectionView collection, IndexPath indexPath) { }

    /// <summary>
    /// Gives a haptic tick and the scroll sound, then moves the dot to the tile now in view.
    /// </summary>
    public void DidScrollOverItemAt(UICollectionView collection, IndexPath indexPath)
    {
        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Down);
        AudioEventIds.PlayIfSet(AudioEventIds.Scroll);
        View.AccountCarouselView.UpdateDot(indexPath.Item);
    }

    /// <summary>
    /// The number picks the picture and both texts: Tile(2) loads connect/account_carousel_img_2
    /// and localizes signin.carousel.title.2 and signin.carousel.text.2.
    /// </summary>
    private static AccountCarouselTileData Tile(int number) => new(
        Sprite.Load($"connect/account_carousel_img_{number}"),
        $"signin.carousel.title.{number}".Localized(),
        $"signin.carousel.text.{number}".Localized(),
        AccountPalette.Red,
        AccountPalette.Body);
}
