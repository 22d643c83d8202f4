namespace Korva.Engine.UI;

/// <summary>How an image covers its rectangle with its sprite.</summary>
public enum ImageMode
{
    Simple,
    Sliced,
    Tiled,

    /// <summary>
    /// Like <see cref="Simple"/>, but only <see cref="Image.FillAmount"/> of a turn from the top shows.
    /// </summary>
    Filled,
}
