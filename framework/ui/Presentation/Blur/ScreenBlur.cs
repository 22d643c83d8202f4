using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.UI;

/// <summary>
/// Makes a blurred picture of the screen: first a small capture of the scene, then its blur, which may wait for a
/// later frame. All the work is done on small textures, in few passes, so that it stays cheap.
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

    /// <summary>The scene as it stands, drawn small, in a texture that is the caller's to dispose.</summary>
    public static RenderTexture CaptureScene()
    {
        var (width, height) = Graphics.PixelSize;
        var capture = Shrunk(width, height, CaptureShrink);
        Graphics.CaptureScreen(capture);
        return capture;
    }

    /// <summary>A capture of the scene, blurred, in a texture that is the caller's to dispose.</summary>
    public static RenderTexture Blur(RenderTexture capture, Material material)
    {
        using var shrunk = BlurSized(capture);
        using var spare = BlurSized(capture);
        var spacing = new Vector2(TapSpacing) / Screen.Current.Size;
        material.SetVector(StepProperty, new Vector4(spacing, 0, 0));
        Graphics.Blit(capture, shrunk, material, ShrinkPass);
        var result = BlurSized(capture);
        BlurRows(RowsFor(shrunk, spacing), shrunk, spare, result, material);
        result.IsOpaque = true;
        return result;
    }

    /// <summary>The rows for a texture of this size, made the first time that this launch needs them.</summary>
    private static RowSet RowsFor(RenderTexture shrunk, Vector2 spacing)
    {
        var made = Host.State<MadeRows>().BySize;
        var key = (shrunk.Width, shrunk.Height, spacing);
        if (!made.TryGetValue(key, out var rows))
            made[key] = rows = MakeRows(shrunk.Width, shrunk.Height, spacing);
        return rows;
    }

    /// <summary>Across, then upward; the last row also shades.</summary>
    private static RowSet MakeRows(int width, int height, Vector2 spacing)
    {
        List<(Vector4 Direction, List<Vector2> Taps)> rows =
        [
            .. BlurTaps.Across(width, spacing.X).Select(taps => (s_across, taps)),
            .. BlurTaps.Upward(height, spacing.Y).Select(taps => (s_upward, taps)),
        ];

        // All rows are read by one program, which then has to be compiled only once.
        var length = rows.Max(row => row.Taps.Count);
        var last = rows.Count - 1;
        return new RowSet(
            length,
            [.. rows.Select((row, i) => (i == last ? row.Direction + s_shaded : row.Direction, Padded(row.Taps, length)))]);
    }

    /// <summary>Taps beyond the row weigh nothing.</summary>
    private static Vector4[] Padded(List<Vector2> taps, int length) =>
        [.. taps.Select(tap => new Vector4(tap, 0, 0)), .. Enumerable.Repeat(Vector4.Zero, length - taps.Count)];

    /// <summary>Reads from one texture and writes the other in turn; the last row writes the result.</summary>
    private static void BlurRows(
        RowSet rows, RenderTexture source, RenderTexture spare, RenderTexture result, Material material)
    {
        for (var i = 0; i < rows.Rows.Length; i++)
        {
            var target = i == rows.Rows.Length - 1 ? result : spare;
            material.SetVector(DirectionProperty, rows.Rows[i].Direction);
            material.SetVectors(TapsProperty, rows.Rows[i].Taps);
            Graphics.Blit(source, target, material, RowPass(rows.Length));
            (source, spare) = (target, source);
        }
    }

    /// <summary>
    /// The pass that reads a row of this many taps. Each length is compiled as a program of its own, whose loop has
    /// as many reads: a loop of unknown length takes some drivers far longer to compile.
    /// </summary>
    private static int RowPass(int taps) => FirstRowPass + taps;

    /// <summary>Sized from the capture, which may be older than the window's last change of size.</summary>
    private static RenderTexture BlurSized(RenderTexture capture) =>
        Shrunk(capture.Width, capture.Height, BlurShrink / CaptureShrink);

    private static RenderTexture Shrunk(int width, int height, int divisor) =>
        new(Math.Max(1, width / divisor), Math.Max(1, height / divisor));

    /// <param name="Length">The length of every row, which the shader is compiled for.</param>
    /// <param name="Rows">Each row's direction, and how much to shade, with its taps.</param>
    private sealed record RowSet(int Length, (Vector4 Direction, Vector4[] Taps)[] Rows);

    private sealed class MadeRows
    {
        public Dictionary<(int Width, int Height, Vector2 Spacing), RowSet> BySize { get; } = [];
    }
}
