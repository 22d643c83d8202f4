using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>
/// Makes a blurred picture of the screen. All the work is done on small textures, in few passes, so that it stays
/// cheap.
/// </summary>
internal static class ScreenBlur
{
    public const string ShadeProperty = "_Shade";

    private const string StepProperty = "_Step";
    private const string TapsProperty = "_Taps";
    private const string DirectionProperty = "_Direction";
    private const int CaptureShrink = 4;
    private const int BlurShrink = 8;
    private const int ShrinkPass = 0;

    // Plus the number of taps, which the shader is compiled for.
    private const int RowPasses = 100;

    /// <summary>
    /// The distance between two taps in logical units, so that the look does not depend on the window.
    /// </summary>
    private const float TapSpacing = 3.5f;

    public static Material CreateMaterial()
    {
        var material = new Material(Shader.Find("UI/Blur")) { Blend = BlendMode.Opaque };
        material.SetColor(ShadeProperty, UIPalette.Night with { A = 0.4f });
        return material;
    }

    /// <summary>The scene as it stands, blurred, in a texture that is the caller's to dispose.</summary>
    public static RenderTexture Capture(Material material)
    {
        using var capture = ShrunkScreen(CaptureShrink);
        using var shrunk = ShrunkScreen(BlurShrink);
        using var across = ShrunkScreen(BlurShrink);
        Graphics.CaptureScreen(capture);
        var spacing = new Vector2(TapSpacing) / Screen.Current.Size;
        material.SetVector(StepProperty, new Vector4(spacing, 0, 0));
        Graphics.Blit(capture, shrunk, material, ShrinkPass);
        var (acrossTaps, upwardTaps) = (BlurTaps.Across(shrunk.Width, spacing.X), BlurTaps.Upward(shrunk.Height, spacing.Y));
        // Both rows are read by one program, which then has to be compiled only once.
        var length = Math.Max(acrossTaps.Count, upwardTaps.Count);
        Blit(shrunk, across, material, new Vector4(1, 0, 0, 0), acrossTaps, length);
        var result = ShrunkScreen(BlurShrink);
        Blit(across, result, material, new Vector4(0, 1, 1, 0), upwardTaps, length);
        result.IsOpaque = true;
        return result;
    }

    /// <param name="direction">Across or upward, and how much to shade.</param>
    /// <param name="length">The row's length, which the shader is compiled for; taps beyond the row weigh nothing.</param>
    private static void Blit(
        Texture source, RenderTexture target, Material material, Vector4 direction, List<Vector2> taps, int length)
    {
        material.SetVector(DirectionProperty, direction);
        var padded = taps.Concat(Enumerable.Repeat(Vector2.Zero, length - taps.Count));
        material.SetVectors(TapsProperty, [.. padded.Select(tap => new Vector4(tap, 0, 0))]);
        Graphics.Blit(source, target, material, RowPasses + length);
    }

    private static RenderTexture ShrunkScreen(int divisor)
    {
        var (width, height) = Graphics.PixelSize;
        return new RenderTexture(Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
