namespace Korva.Engine.Particles;

/// <summary>Which side of the scene's particle masks a renderer's particles show on.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
