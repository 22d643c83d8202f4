using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>A bitmap on its way from the art thread, which is done once it has one or has failed.</summary>
internal sealed class BitmapReading
{
    private volatile bool _isDone;

    public bool IsDone => _isDone;

    public SKBitmap? Bitmap { get; private set; }

    public static BitmapReading Start(Func<SKBitmap> read)
    {
        var reading = new BitmapReading();
        ArtReader.Enqueue(() =>
        {
            try
            {
                reading.Bitmap = read();
            }
            finally
            {
                reading._isDone = true;
            }
        });
        return reading;
    }
}
