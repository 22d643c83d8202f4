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

    /// <summary>
    /// The distance between two taps in logical units, so that the look does not depend on the window.
    /// </summary>
    private const float TapSpacing = 3.5f;

    /// <summary>The shader's pass that blurs the capture across as it shrinks it.</summary>
    private const int ShrinkPass = 0;

    /// <summary>The shader's passes that read a row of taps are numbered from here: <see cref="RowPass"/>.</summary>
    private const int FirstRowPass = 100;

    private static readonly Vector4 s_across = new(1, 0, 0, 0);
    private static readonly Vector4 s_upward = new(0, 1, 0, 0);
    private static readonly Vector4 s_shaded = new(0, 0, 1, 0);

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
        using var spare = ShrunkScreen(BlurShrink);
        Graphics.CaptureScreen(capture);
        var spacing = new Vector2(TapSpacing) / Screen.Current.Size;
        material.SetVector(StepProperty, new Vector4(spacing, 0, 0));
        Graphics.Blit(capture, shrunk, material, ShrinkPass);
        var result = ShrunkScreen(BlurShrink);
        BlurRows(Rows(shrunk, spacing), shrunk, spare, result, material);
        result.IsOpaque = true;
        return result;
    }

    /// <summary>Across, then upward, each as a direction and its taps.</summary>
    private static List<(Vector4 Direction, List<Vector2> Taps)> Rows(RenderTexture shrunk, Vector2 spacing) =>
    [
        .. BlurTaps.Across(shrunk.Width, spacing.X).Select(taps => (s_across, taps)),
        .. BlurTaps.Upward(shrunk.Height, spacing.Y).Select(taps => (s_upward, taps)),
    ];

    /// <summary>Reads from one texture and writes the other in turn; the last row writes the result, shaded.</summary>
    private static void BlurRows(
        List<(Vector4 Direction, List<Vector2> Taps)> rows, RenderTexture source, RenderTexture spare,
        RenderTexture result, Material material)
    {
        // All rows are read by one program, which then has to be compiled only once.
        var length = rows.Max(row => row.Taps.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var last = i == rows.Count - 1;
            var target = last ? result : spare;
            var direction = last ? rows[i].Direction + s_shaded : rows[i].Direction;
            Blit(source, target, material, direction, rows[i].Taps, length);
            (source, spare) = (target, source);
        }
    }

    /// <param name="direction">Across or upward, and how much to shade.</param>
    /// <param name="length">The row's length, which the shader is compiled for; taps beyond the row weigh nothing.</param>
    private static void Blit(
        Texture source, RenderTexture target, Material material, Vector4 direction, List<Vector2> taps, int length)
    {
        material.SetVector(DirectionProperty, direction);
        var padded = taps.Concat(Enumerable.Repeat(Vector2.Zero, length - taps.Count));
        material.SetVectors(TapsProperty, [.. padded.Select(tap => new Vector4(tap, 0, 0))]);
        Graphics.Blit(source, target, material, RowPass(length));
    }

    /// <summary>
    /// The pass that reads a row of this many taps. Each length is compiled as a program of its own, whose loop has
    /// as many reads: a loop of unknown length takes some drivers far longer to compile.
    /// </summary>
    private static int RowPass(int taps) => FirstRowPass + taps;

    private static RenderTexture ShrunkScreen(int divisor)
    {
        var (width, height) = Graphics.PixelSize;
        return new RenderTexture(Math.Max(1, width / divisor), Math.Max(1, height / divisor));
    }
}
