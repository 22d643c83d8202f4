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
    private const string AcrossProperty = "_Across";
    private const string UpwardProperty = "_Upward";
    private const string CountsProperty = "_TapCounts";
    private const int CaptureShrink = 4;
    private const int BlurShrink = 8;
    private const int ShrinkPass = 0;
    private const int AcrossPass = 1;
    private const int UpwardPass = 2;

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
        SetTaps(material, shrunk.Size);
        Graphics.Blit(capture, shrunk, material, ShrinkPass);
        Graphics.Blit(shrunk, across, material, AcrossPass);
        var result = ShrunkScreen(BlurShrink);
        Graphics.Blit(across, result, material, UpwardPass);
        result.IsOpaque = true;
        return result;
    }

    private static void SetTaps(Material material, Vector2 blurSize)
    {
        var spacing = new Vector2(TapSpacing) / Screen.Current.Size;
        var across = BlurTaps.Across((int)blurSize.X, spacing.X);
        var upward = BlurTaps.Upward((int)blurSize.Y, spacing.Y);
        material.SetVector(StepProperty, new Vector4(spacing, 0, 0));
        material.SetVectors(AcrossProperty, [.. across.Select(tap => new Vector4(tap, 0, 0))]);
        material.SetVectors(UpwardProperty, [.. upward.Select(tap => new Vector4(tap, 0, 0))]);
        material.SetVector(CountsProperty, new Vector4(across.Count, upward.Count, 0, 0));
    }

    private static RenderTexture ShrunkScreen(int divisor)
    {
        var (width, height) = Graphics.PixelSize;
        return new RenderTexture(Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
