namespace Korva.UI;

/// <summary>Hears what the player does with a collection view.</summary>
public interface IUICollectionViewDelegate
{
    void DidSelectItemAt(UICollectionView collection, IndexPath indexPath);

    /// <summary>Another item has become the one closest to the window's centre.</summary>
    void DidScrollOverItemAt(UICollectionView collection, IndexPath indexPath) { }

    void DidEndSnapAt(UICollectionView collection, IndexPath snapIndexPath) { }
}
