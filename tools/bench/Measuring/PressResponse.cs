using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.Tools.Bench;

/// <summary>
/// Counts the frames from a press to the first picture that shows it. Gems glitter by themselves, so the picture
/// around the press has to change by far more than it did in any of the frames before.
/// </summary>
internal sealed class PressResponse(TimedGame game, Rect area)
{
    private const int QuietFrames = 20;
    private const int MostFrames = 30;
    private const int Margin = 2;

    private byte[] _last = Capture(area);

    public int Measure(Vector2 point)
    {
        var glitter = Enumerable.Range(0, QuietFrames).Max(_ => ChangeInNextFrame());
        Hand.SetButton(point, isDown: true);
        var frames = 1;
        while (ChangeInNextFrame() <= Margin * glitter && frames < MostFrames)
            frames++;
        Hand.SetButton(point, isDown: false);
        return frames;
    }

    private static byte[] Capture(Rect area)
    {
        using var target = new RenderTexture(Graphics.PixelSize.Width, Graphics.PixelSize.Height);
        Graphics.CaptureScreen(target);
        using var picture = Graphics.ReadPixels(target);
        var screen = Screen.Current;
        area = area.Intersect(screen.WorldRect);
        var (corner, size) = ((area.Min - screen.WorldRect.Min) * screen.Density, area.Size * screen.Density);
        var rows = Enumerable.Range((int)corner.Y, (int)size.Y)
            .Select(row => (row * picture.Width + (int)corner.X) * 4);
        return [.. rows.SelectMany(start => picture.Pixels[start..(start + (int)size.X * 4)].ToArray())];
    }

    private int ChangeInNextFrame()
    {
        game.Frame();
        var (before, after) = (_last, _last = Capture(area));
        return before.Zip(after, (one, other) => Math.Abs(one - other)).Sum();
    }
}
