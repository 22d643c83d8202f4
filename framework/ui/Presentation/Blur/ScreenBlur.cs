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
    private const int CaptureShrink = 4;
    private const int BlurShrink = 8;
    private const int ShrinkPass = 0;

    // Plus the number of taps, which the shader is compiled for.
    private const int AcrossPasses = 100;
    private const int UpwardPasses = 200;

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
        Blit(shrunk, across, material, AcrossPasses, BlurTaps.Across(shrunk.Width, spacing.X));
        var result = ShrunkScreen(BlurShrink);
        Blit(across, result, material, UpwardPasses, BlurTaps.Upward(shrunk.Height, spacing.Y));
        result.IsOpaque = true;
        return result;
    }

    private static void Blit(Texture source, RenderTexture target, Material material, int passes, List<Vector2> taps)
    {
        material.SetVectors(TapsProperty, [.. taps.Select(tap => new Vector4(tap, 0, 0))]);
        Graphics.Blit(source, target, material, passes + taps.Count);
    }

    private static RenderTexture ShrunkScreen(int divisor)
    {
        var (width, height) = Graphics.PixelSize;
        return new RenderTexture(Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
