namespace Korva.Engine.UI;

/// <summary>
/// Cuts the graphics below it to the shape of the graphic on its own object, and the pointer to its rectangle.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic that gives the shape is also drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
