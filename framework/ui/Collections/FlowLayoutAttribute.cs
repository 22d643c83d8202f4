namespace Korva.UI;

/// <summary>The place of one item in a collection view's content. Equality compares only the item.</summary>
/// <param name="Position">The item's top-left corner, from the content's; y is 0 or negative.</param>
public readonly record struct FlowLayoutAttribute(IndexPath IndexPath, Vector2 Position, Vector2 Size)
{
    /// <summary>The item's box with y as the depth below the content's top edge.</summary>
    public Rect Rect => new(Position.X, -Position.Y, Size.X, Size.Y);

    public bool Equals(FlowLayoutAttribute other) => IndexPath == other.IndexPath;

    public override int GetHashCode() => IndexPath.GetHashCode();
}
