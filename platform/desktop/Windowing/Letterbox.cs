namespace Korva.Desktop.Windowing;

/// <summary>Where the screen lies in a window of any shape: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(Vector2 ScreenSize, Vector2 WindowPixels)
{
    /// <summary>Real pixels per logical unit.</summary>
    public float Density
    {
        get
        {
            // A window that keeps the aspect is still off by a rounding, which must not cost it a row of pixels.
            var byHeight = WindowPixels.Y / ScreenSize.Y;
            return MathF.Round(ScreenSize.X * byHeight) <= WindowPixels.X ? byHeight : WindowPixels.X / ScreenSize.X;
        }
    }

    /// <summary>In pixels from the window's bottom left.</summary>
    public Rect Viewport
    {
        get
        {
            var size = Vector2.Round(ScreenSize * Density);
            return new Rect(Vector2.Truncate((WindowPixels - size) / 2), size);
        }
    }

    /// <summary>A pixel counted from the window's top left, as a point from the screen's bottom left.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        (new Vector2(pixel.X, WindowPixels.Y - pixel.Y) - Viewport.Min) / Viewport.Size * ScreenSize;

    /// <summary>The reverse of <see cref="ToScreen"/>.</summary>
    public Vector2 ToPixel(Vector2 point)
    {
        var pixel = Viewport.Min + point / ScreenSize * Viewport.Size;
        return pixel with { Y = WindowPixels.Y - pixel.Y };
    }
}
