using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.Tools.Bench;

/// <summary>
/// Counts the frames from a press to the first picture that shows it. Gems glitter by themselves, so the picture
/// around the press has to change by far more than it did in any of the frames before. The screen is captured at half
/// its size, into the same target and buffers in every frame, so that watching the game adds little to the memory that
/// it is measured by: a capture of the whole window would also grow the device's stencil to the window's size for good.
/// </summary>
internal sealed class PressResponse : IDisposable
{
    private const int QuietFrames = 20;
    private const int MostFrames = 30;
    private const int Margin = 2;
    private const int Shrink = 2;

    private readonly TimedGame _game;
    private readonly RenderTexture _target = new(Graphics.PixelSize.Width / Shrink, Graphics.PixelSize.Height / Shrink);
    private readonly byte[] _screen;
    private readonly (int X, int Y, int Width, int Height) _area;
    private byte[] _last;
    private byte[] _next;

    public PressResponse(TimedGame game, Rect area)
    {
        _game = game;
        _screen = new byte[_target.Width * _target.Height * 4];
        var screen = Screen.Current;
        area = area.Intersect(screen.WorldRect);
        var scale = screen.Density * _target.Width / Graphics.PixelSize.Width;
        var (corner, size) = ((area.Min - screen.WorldRect.Min) * scale, area.Size * scale);
        var (x, y) = ((int)corner.X, (int)corner.Y);
        _area = (x, y, Math.Min((int)size.X, _target.Width - x), Math.Min((int)size.Y, _target.Height - y));
        (_last, _next) = (new byte[_area.Width * _area.Height * 4], new byte[_area.Width * _area.Height * 4]);
        Capture(_last);
    }

    public void Dispose() => _target.Dispose();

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

    private void Capture(byte[] into)
    {
        Graphics.CaptureScreen(_target);
        Graphics.ReadPixels(_target, _screen);
        var rowBytes = _area.Width * 4;
        for (var row = 0; row < _area.Height; row++)
        {
            var start = ((_area.Y + row) * _target.Width + _area.X) * 4;
            _screen.AsSpan(start, rowBytes).CopyTo(into.AsSpan(row * rowBytes));
        }
    }

    private int ChangeInNextFrame()
    {
        _game.Frame();
        Capture(_next);
        var change = 0;
        for (var i = 0; i < _next.Length; i++)
            change += Math.Abs(_last[i] - _next[i]);
        (_last, _next) = (_next, _last);
        return change;
    }
}
