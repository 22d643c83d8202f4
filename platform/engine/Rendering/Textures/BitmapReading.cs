using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>A bitmap on its way from the art thread, which is done once it has one or has failed.</summary>
internal sealed class BitmapReading
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsDone => _done.Task.IsCompleted;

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
                reading._done.SetResult();
            }
        });
        return reading;
    }

    /// <summary>The bitmap, once the art thread is done with it; null when it failed.</summary>
    public SKBitmap? WaitForBitmap()
    {
        _done.Task.Wait();
        return Bitmap;
    }
}
