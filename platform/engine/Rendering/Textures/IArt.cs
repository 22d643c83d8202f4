namespace Korva.Engine.Rendering;

/// <summary>A sprite's file, which yields pixels for whatever size the sprite is drawn at.</summary>
internal interface IArt
{
    /// <summary>Just enough for the overshoot of a pop, which would otherwise ask for four times the pixels.</summary>
    const float ToleratedMagnification = 1.12f;

    /// <summary>The one raster that is never dropped.</summary>
    Texture Lasting { get; }

    Texture RasterFor(Vector2 pixelsPerUnit, float density);

    /// <summary>
    /// Frees the rasters that the next drawing can make again. Where the art reads ahead, that drawing has them made
    /// on the art thread.
    /// </summary>
    void DropRasters();
}
