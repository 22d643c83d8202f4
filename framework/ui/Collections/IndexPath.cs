namespace Korva.UI;

/// <summary>Names one item of a collection view.</summary>
public readonly record struct IndexPath(int Section, int Item)
{
    public static IndexPath Undefined => new(-1, -1);
    public static IndexPath Zero => default;

    public override string ToString() => $"{Section} {Item}";
}
