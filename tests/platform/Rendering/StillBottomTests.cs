using Korva.Desktop.Rendering;
using Korva.Engine.Rendering;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.Rendering;

/// <summary>
/// What lies still at the bottom of the window's picture is drawn once and shown again from a texture, with just the
/// pixels that drawing it anew would give; what an opaque quad over the whole view hides is not drawn at all.
/// </summary>
public sealed class StillBottomTests
{
    [Fact]
    public void The_still_bottom_is_drawn_once_shown_pixel_for_pixel_and_drawn_again_when_it_changes()
    {
        using var host = new TestHost();
        using var window = new WindowInTexture();
        (Graphics.Device, Graphics.IsPresenting) = (window, true);
        var shade = Flat(128);
        var disc = host.Disc();
        Paint(list => PaintBusyBottom(list, disc, shade));
        var spot = 0f;
        Paint(list => list.Fill(Square(spot, 100, 30), Green with { A = 0.5f }));

        // Until the device has read a shader, what it draws cannot be told from what it drew.
        host.Frame();
        var drawn = Frames(host, window, 4, () => spot += 7);
        Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
        shade.Pixels[..4].Fill(255);
        shade.MarkDirty();
        var changed = Frames(host, window, 3, () => spot += 7);

        // A frame that draws as the one before it keeps what the two have in common, mask and all, as it draws the
        // picture. After a change, what lies below it is kept at once, and the rest from the next frame on, over what
        // was kept already.
        Assert.Equal([(0, 8), (1, 8), (0, 2), (0, 2)], drawn);
        Assert.Equal([(1, 8), (1, 7), (0, 2)], changed);
        Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
    }

    [Fact]
    public void A_frame_that_draws_as_the_last_keeps_what_the_window_shows_without_drawing_it_again()
    {
        using var host = new TestHost();
        using var window = new WindowInTexture();
        (Graphics.Device, Graphics.IsPresenting) = (window, true);
        var shade = Flat(128);
        var disc = host.Disc();
        Paint(list => PaintBusyBottom(list, disc, shade));
        var spot = 0f;
        Paint(list => list.Fill(Square(spot, 100, 30), Green with { A = 0.5f }));

        host.Frame();
        Frames(host, window, 3, () => spot += 7);
        var stopped = Frames(host, window, 2, () => { });
        var drawn = window.ShareDrawn;
        Paint(list => list.Fill(Square(100, 100, 10), Color.White, Flat(200)));
        var added = Frames(host, window, 1, () => { });

        // The frame in which the spot stops keeps all of the window, copied as it is, with nothing drawn into it. A call
        // added on top then draws over that picture, with just the pixels that drawing everything gives.
        Assert.Equal([(1, 2), (0, 1)], stopped);
        Assert.Equal(0, drawn);
        Assert.Equal([(0, 2)], added);
        Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
    }

    [Fact]
    public void Masks_drawn_in_one_call_are_kept_only_with_everything_that_they_show()
    {
        using var host = new TestHost();
        using var window = new WindowInTexture();
        (Graphics.Device, Graphics.IsPresenting) = (window, true);
        var disc = host.Disc();
        var spot = 0f;
        // The two masks lie apart, so their shapes are drawn in one call: the first is taken away while the second
        // still shows what moves.
        Paint(list =>
        {
            PaintMasked(list, disc, Square(-100, 0, 120), fill => list.AddSprite(disc, fill, Matrix3x2.Identity, Red));
            PaintMasked(list, disc, Square(100, 0, 120), fill => list.Fill(fill with { X = fill.X + spot }, Green));
        });

        host.Frame();
        Frames(host, window, 4, () => spot += 3);
        Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
    }

    [Fact]
    public void A_frame_draws_again_only_where_calls_changed_with_the_pixels_that_drawing_it_all_gives()
    {
        using var host = new TestHost();
        using var window = new WindowInTexture();
        (Graphics.Device, Graphics.IsPresenting) = (window, true);
        var disc = host.Disc();
        var shade = Flat(128);
        Paint(list => PaintBusyBottom(list, disc, shade));
        // A translucent spot moves beneath a still one that it passes under, inside the busy bottom's mask.
        var spot = 0f;
        Paint(list => list.Fill(Square(-40 + spot, 0, 30), Green with { A = 0.5f }));
        Paint(list => list.Fill(Square(0, 0, 40), Blue with { A = 0.5f }));

        host.Frame();
        Frames(host, window, 2, () => spot += 9);
        var shares = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            spot += 9;
            host.Frame();
            shares.Add(window.ShareDrawn);
            Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
        }

        // Where the spot was and is, with a margin: a small share of the screen.
        Assert.All(shares, share => Assert.InRange(share, 0.0001f, 0.02f));
        // A new call cannot be told apart from a change of every call above it.
        var other = Flat(200);
        Paint(list => list.Fill(Square(100, 100, 10), Color.White, other));
        host.Frame();
        Assert.Equal(1, window.ShareDrawn);
        Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Under_a_veil_that_changes_everywhere_what_changed_below_it_is_drawn_again_only_where_it_did(
        float groundAlpha)
    {
        using var host = new TestHost();
        using var window = new WindowInTexture();
        (Graphics.Device, Graphics.IsPresenting) = (window, true);
        var disc = host.Disc();
        var shade = Flat(128);
        var gauze = Flat(255);
        Paint(list => PaintBusyBottom(list, disc, shade, groundAlpha));
        // A spot moves into the busy bottom's mask under a veil over the whole window that fades in, beneath a disc
        // that stands still.
        var (spot, veil) = (0f, 0.1f);
        Paint(list => list.Fill(Square(-110 + spot, 0, 30), Red with { A = 0.5f }));
        Paint(list => list.Fill(host.Host.Screen.WorldRect, Blue with { A = veil }, gauze));
        Paint(list => list.AddSprite(disc, Square(60, 60, 80), Matrix3x2.Identity, Red with { A = 0.5f }));

        host.Frame();
        var frames = new List<(int Calls, int Patched, float Share)>();
        for (var i = 0; i < 5; i++)
        {
            (spot, veil) = (spot + 12, veil + 0.1f);
            host.Frame();
            frames.Add((window.WindowCalls, window.PatchCalls, window.PatchShare));
            Assert.Equal(Pixels(host.Capture()), Pixels(window.Picture()));
        }

        // Once the device has read every shader, a frame keeps everything below the veil. From then on the window draws
        // that picture, the veil and the disc, and draws what lies below the veil again only where the spot was and is.
        Assert.All(frames[2..], frame => Assert.Equal(3, frame.Calls));
        Assert.All(frames[2..], frame => Assert.InRange(frame.Patched, 2, int.MaxValue));
        Assert.All(frames[2..], frame => Assert.InRange(frame.Share, 0.0001f, 0.02f));
    }

    [Theory]
    [InlineData(1f, 0f, false, 1)]
    [InlineData(0.99f, 0f, false, 2)]
    [InlineData(1f, 1f, false, 3)]
    [InlineData(1f, 0f, true, 3)]
    public void An_opaque_quad_over_the_whole_view_hides_what_lies_below_it(
        float alpha, float offset, bool isRehearsing, int calls)
    {
        using var host = new TestHost();
        Paint(list => list.Fill(Square(0, 0, 50), Red));
        Paint(list => list.Fill(Square(60, 0, 50), Blue with { A = 0.5f }));
        var view = host.Host.Screen.WorldRect;
        Paint(list => list.Fill(view with { X = view.X + offset }, Green with { A = alpha }));
        Graphics.IsRehearsing = true;
        var everything = Pixels(host.Capture());
        Graphics.IsRehearsing = isRehearsing;

        Assert.Equal(calls, Graphics.CollectScene().Calls.Length);
        Assert.Equal(everything, Pixels(host.Capture()));
    }

    /// <summary>Overlapping fills, a translucent texture, sprites, a clip and a mask, all of them still.</summary>
    private static void PaintBusyBottom(DrawList list, Sprite disc, Texture shade, float groundAlpha = 1)
    {
        list.Fill(new Rect(-195, -422, 390, 844), Blue with { A = groundAlpha });
        for (var i = 0; i < 6; i++)
            list.AddSprite(disc, Square(-150 + i * 55, -200, 70), Matrix3x2.Identity, Red with { A = 0.6f });
        list.Fill(Square(0, -100, 300), Color.White, shade);
        list.PushClip(new Rect(-100, 150, 200, 40));
        list.AddSprite(disc, Square(0, 170, 100), Matrix3x2.Identity, Red);
        list.PopClip();
        list.BeginMask();
        list.AddSprite(disc, Square(0, 0, 120), Matrix3x2.Identity, Color.White);
        list.EndMask();
        list.Fill(Square(20, 20, 200), Green);
        list.PopMask();
    }

    /// <summary>A small texture of one grey, each of its bytes the value.</summary>
    private static Texture Flat(byte value)
    {
        var texture = new Texture(2, 2);
        texture.Pixels.Fill(value);
        return texture;
    }

    /// <summary>A disc as a mask, and what it shows: a square two thirds of its size in its middle.</summary>
    private static void PaintMasked(DrawList list, Sprite disc, Rect mask, Action<Rect> paint)
    {
        list.BeginMask();
        list.AddSprite(disc, mask, Matrix3x2.Identity, Color.White);
        list.EndMask();
        paint(new Rect(mask.Center - mask.Size / 3, mask.Size * 2 / 3));
        list.PopMask();
    }

    /// <summary>For each of the next frames: whether it kept a picture, and the calls of the window's draw.</summary>
    private static List<(int Kept, int Calls)> Frames(TestHost host, WindowInTexture window, int count, Action move)
    {
        var frames = new List<(int, int)>();
        for (var i = 0; i < count; i++)
        {
            var before = window.Keeps;
            move();
            host.Frame();
            frames.Add((window.Keeps - before, window.WindowCalls));
        }

        return frames;
    }

    /// <summary>A device whose window is a texture of the screen's size, so that what it shows can be read.</summary>
    private sealed class WindowInTexture : IGraphicsDevice
    {
        private readonly OffscreenDevice _device = new();
        private readonly RenderTexture _window = new(Graphics.PixelSize.Width, Graphics.PixelSize.Height);

        public int Keeps { get; private set; }
        public int WindowCalls { get; private set; }

        /// <summary>The calls that the last frame drew again over its kept bottom, and the share of the window.</summary>
        public int PatchCalls { get; private set; }
        public float PatchShare { get; private set; }

        /// <summary>How much of the window the last frame drew into.</summary>
        public float ShareDrawn { get; private set; }

        public Picture Picture() => new(Graphics.ReadPixels(_window), Camera.Main?.View ?? Host.Current.Screen.WorldRect);

        public bool Draw(
            DrawList list, Color background, RenderTexture? target, KeptBottom? keep = null,
            Rect? changed = null)
        {
            if (target is null)
            {
                (WindowCalls, Keeps, ShareDrawn) = (list.Calls.Length, Keeps + (keep is null ? 0 : 1), Share(changed));
                var patch = list.BottomPatch;
                (PatchCalls, PatchShare) = (list.PatchCalls.Length, patch.IsEmpty ? 0 : Share(patch));
            }

            return _device.Draw(list, background, target ?? _window, keep, changed);
        }

        public void ReadPixels(RenderTexture source, Span<byte> pixels) => _device.ReadPixels(source, pixels);

        public void Release(Texture texture) => _device.Release(texture);

        public void Dispose()
        {
            _window.Dispose();
            _device.Dispose();
        }

        private float Share(Rect? part) =>
            part is { } drawn ? drawn.Width * drawn.Height / (_window.Width * _window.Height) : 1;
    }
}
