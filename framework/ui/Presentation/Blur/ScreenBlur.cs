using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>
/// Makes a blurred picture of the screen. All the work is done on small textures, so that it stays cheap.
/// </summary>
internal static class ScreenBlur
{
    public const string ShadeProperty = "_Shade";

    private const int CaptureShrink = 4;
    private const int BlurShrink = 8;
    private const int Rounds = 3;
    private const int AcrossPass = 0;
    private const int UpwardPass = 1;
    private const int FinishPass = 2;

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
        using var across = ShrunkScreen(BlurShrink);
        using var upward = ShrunkScreen(BlurShrink);
        Graphics.CaptureScreen(capture);
        material.SetVector("_Step", new Vector4(new Vector2(TapSpacing) / Screen.Current.Size, 0, 0));
        for (var round = 0; round < Rounds; round++)
        {
            Graphics.Blit(round == 0 ? capture : upward, across, material, AcrossPass);
            Graphics.Blit(across, upward, material, UpwardPass);
        }

        var result = ShrunkScreen(BlurShrink);
        Graphics.Blit(upward, result, material, FinishPass);
        result.IsOpaque = true;
        return result;
    }

    private static RenderTexture ShrunkScreen(int divisor)
    {
        var (width, height) = Graphics.PixelSize;
        return new RenderTexture(Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
