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

    private const string TapsProperty = "_Taps";
    private const string DirectionProperty = "_Direction";
    private const int CaptureShrink = 4;
    private const int BlurShrink = 8;

    /// <summary>
    /// The distance between two taps in logical units, so that the look does not depend on the window.
    /// </summary>
    private const float TapSpacing = 3.5f;

    /// <summary>The shader's passes that read a row of taps are numbered from here: <see cref="RowPass"/>.</summary>
    private const int FirstRowPass = 100;

    /// <summary>The weights of the narrow blur across that shrinks the capture, from its middle tap outward.</summary>
    private static readonly float[] s_shrinkWeights = [0.2042f, 0.1802f, 0.1238f, 0.0663f, 0.0276f];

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
        var rows = RowsFor(shrunk, spacing);
        Shrink(capture, shrunk, rows, material);
        var result = BlurSized(capture);
        BlurRows(rows, shrunk, spare, result, material);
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

        // The shrink and all rows are read by one program, which then has to be compiled only once.
        var shrink = ShrinkTaps(spacing.X);
        var length = Math.Max(shrink.Count, rows.Max(row => row.Taps.Count));
        var last = rows.Count - 1;
        return new RowSet(
            length,
            Padded(shrink, length),
            [.. rows.Select((row, i) => (i == last ? row.Direction + s_shaded : row.Direction, Padded(row.Taps, length)))]);
    }

    /// <summary>
    /// The nine taps of the shrink, a spacing apart in the capture's uv: the middle one first, then each pair outward,
    /// as the shrink has always read them.
    /// </summary>
    private static List<Vector2> ShrinkTaps(float spacing)
    {
        List<Vector2> taps = [new(0, s_shrinkWeights[0])];
        for (var i = 1; i < s_shrinkWeights.Length; i++)
            taps.AddRange([new(i * spacing, s_shrinkWeights[i]), new(-i * spacing, s_shrinkWeights[i])]);
        return taps;
    }

    /// <summary>Blurs the capture across as it draws it at the size of the blur, with the row pass.</summary>
    private static void Shrink(RenderTexture capture, RenderTexture shrunk, RowSet rows, Material material)
    {
        material.SetVector(DirectionProperty, s_across);
        material.SetVectors(TapsProperty, rows.Shrink);
        Graphics.Blit(capture, shrunk, material, RowPass(rows.Length));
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
    /// <param name="Shrink">The taps of the shrink across, which reads the capture.</param>
    /// <param name="Rows">Each row's direction, and how much to shade, with its taps.</param>
    private sealed record RowSet(int Length, Vector4[] Shrink, (Vector4 Direction, Vector4[] Taps)[] Rows);

    private sealed class MadeRows
    {
        public Dictionary<(int Width, int Height, Vector2 Spacing), RowSet> BySize { get; } = [];
    }
}
