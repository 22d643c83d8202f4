namespace Korva.UI;

/// <summary>Tells a collection view which items there are, and fills the cells that show them.</summary>
public interface IUICollectionViewDataSource
{
    int NumberOfSections(UICollectionView collection);

    int NumberOfItemsInSection(UICollectionView collection, int section);

    Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath);

    /// <summary>A cell from <see cref="UICollectionView.DequeueCell{T}"/>, filled with the item's data.</summary>
    UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath);
}
