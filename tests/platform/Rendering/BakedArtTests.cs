/*
 * Guards the baked pictures in the art folder in two ways. The first test compares what each
 * picture's header records with the SVG beside it and looks for pictures without an SVG. The
 * second draws both at several densities and compares every pixel. Failures are gathered in lists,
 * so one run names all the files concerned.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Tools.Bake.Art;
using SkiaSharp;

namespace Korva.Platform.Tests.Rendering;

/// <summary>The committed pictures in the art folder against the SVGs that a designer edits.</summary>
public sealed class BakedArtTests
{
    private static readonly string s_art = Path.Combine(ContentLocator.Find(), "art");

    /// <summary>
    /// Sizes are multiplied by these, so the pictures are compared reduced, at their own size and
    /// enlarged.
    /// </summary>
    public static TheoryData<string, float> Densities => new()
    {
        { "phone", 1 },
        { "tablet", 0.9f },
        { "high density", 3.5f },
    };

    [Fact]
    public void Every_svg_has_a_picture_baked_from_it_as_it_is_now_and_no_picture_outlives_its_svg()
    {
        var svgs = Files("*.svg");
        // An empty list would let the checks below pass without having looked at anything.
        Assert.NotEmpty(svgs);

        var stale = svgs.Where(svg => !IsBakedFrom(svg)).Select(Relative).ToList();
        var orphans = Files("*" + PictureFile.Extension)
            .Where(picture => !File.Exists(Path.ChangeExtension(picture, ".svg")))
            .Select(Relative)
            .ToList();

        Assert.True(stale.Count == 0, $"Bake the art again (tools/bake art) for: {string.Join(", ", stale)}");
        Assert.Empty(orphans);
    }

    [Theory]
    [MemberData(nameof(Densities))]
    public void Every_baked_picture_draws_what_its_svg_draws(string device, float density)
    {
        var differing = new List<string>();
        foreach (var svg in Files("*.svg"))
        {
            var header = PictureFile.ReadHeader(Path.ChangeExtension(svg, PictureFile.Extension));
            // Rounded to whole pixels and kept at 1 or more, since a very thin picture could
            // otherwise round to a bitmap of no width. A width of 33 at 0.9 is 29.7, so 30.
            var pixels = Vector2.Max(Vector2.Round(header.Size * density), Vector2.One);
            using var read = ArtBaker.Record(svg);
            using var baked = PictureFile.ReadPicture(Path.ChangeExtension(svg, PictureFile.Extension));
            if (!SamePixels(read, baked, (int)pixels.X, (int)pixels.Y))
                differing.Add(Relative(svg));
        }

        Assert.True(differing.Count == 0, $"On the {device}, the baked picture differs for: {string.Join(", ", differing)}");
    }

    /// <summary>
    /// A missing picture counts as stale. The hash covers the source, while size, pivot and border
    /// are compared as well, so a header that no longer agrees with what SvgRoot reads is noticed
    /// even if the hash matches.
    /// </summary>
    private static bool IsBakedFrom(string svg)
    {
        var path = Path.ChangeExtension(svg, PictureFile.Extension);
        if (!File.Exists(path))
            return false;

        var header = PictureFile.ReadHeader(path);
        var (size, pivot, border) = SvgRoot.Read(svg);
        return header.SourceHash.AsSpan().SequenceEqual(ArtBaker.SourceHash(svg))
            && (header.Size, header.Pivot, header.Border) == (size, pivot, border);
    }

    /// <summary>
    /// No tolerance: a single differing byte fails the comparison.
    /// </summary>
    private static bool SamePixels(SKPicture expected, SKPicture actual, int width, int height)
    {
        using var first = Rasterize(expected, width, height);
        using var second = Rasterize(actual, width, height);
        return first.GetPixelSpan().SequenceEqual(second.GetPixelSpan());
    }

    // As the engine does: the picture's view stretched over the whole bitmap.
    private static SKBitmap Rasterize(SKPicture picture, int width, int height)
    {
        // The caller owns the bitmap and disposes it.
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // Both bitmaps start out transparent, so places the picture leaves bare compare as equal.
        canvas.Clear();
        // The two factors can differ slightly because width and height were rounded separately: 33
        // units on 30 pixels give 30 / 33.
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// The fixed order keeps failure messages the same on every machine.
    /// </summary>
    private static List<string> Files(string pattern) =>
        [.. Directory.EnumerateFiles(s_art, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    private static string Relative(string path) => Path.GetRelativePath(s_art, path);
}
