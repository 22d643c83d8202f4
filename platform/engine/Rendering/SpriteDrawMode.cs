namespace Korva.Engine.Rendering;

/// <summary>How a sprite covers a rectangle.</summary>
public enum SpriteDrawMode
{
    /// <summary>The whole picture is stretched.</summary>
    Simple,

    /// <summary>The borders keep their size and the middle is stretched.</summary>
    Sliced,

    /// <summary>The borders keep their size and the middle is repeated.</summary>
    Tiled,
}
