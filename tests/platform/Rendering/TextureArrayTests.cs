using System.Diagnostics;
using Korva.Engine.Rendering;
using SkiaSharp;

namespace Korva.Platform.Tests.Rendering;

public sealed class TextureArrayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_strip_read_ahead_is_decoded_on_another_thread_and_taken_by_the_next_load()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "strip.png");
        File.WriteAllBytes(path, Strip(SKColors.Red, SKColors.Lime));
        // The art thread reads in order, and a pipe opens for writing only once another thread opens it for reading:
        // once the marker behind the strip is open, the strip has been read.
        var marker = Path.Combine(host.DataFolder, "marker.png");
        MakeFifo(marker);

        TextureArray.ReadAhead(path, layers: 2);
        TextureArray.ReadAhead(marker, layers: 1);
        // Opening is all it is for: its reader may well close it unread.
        var feeding = Task.Run(() => new FileStream(marker, FileMode.Open, FileAccess.Write).Dispose());
        Assert.True(SpinWait.SpinUntil(() => feeding.IsCompleted, Patience), "Nothing read the strip ahead.");
        File.Delete(path);
        File.WriteAllBytes(path, Strip(SKColors.Blue, SKColors.Blue));

        using var read = TextureArray.Load(path, layers: 2);
        using var again = TextureArray.Load(path, layers: 2);

        Assert.Equal((1, 1, 2), (read.Width, read.Height, read.Layers));
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 255], read.Pixels.ToArray());
        // Once taken, the reading ahead is over: the file is read as it is now.
        Assert.Equal([0, 0, 255, 255, 0, 0, 255, 255], again.Pixels.ToArray());
    }

    [Fact]
    public void A_strip_that_could_not_be_read_ahead_fails_where_it_is_loaded()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "missing.png");

        TextureArray.ReadAhead(path, layers: 2);

        Assert.Throws<FileNotFoundException>(() => TextureArray.Load(path, layers: 2));
    }

    /// <summary>A PNG of one pixel's width with the given layers, the first at the top.</summary>
    private static byte[] Strip(params SKColor[] layers)
    {
        using var bitmap = new SKBitmap(1, layers.Length, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var row = 0; row < layers.Length; row++)
            bitmap.SetPixel(0, row, layers[row]);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void MakeFifo(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        making.WaitForExit();
        Assert.Equal(0, making.ExitCode);
    }
}
