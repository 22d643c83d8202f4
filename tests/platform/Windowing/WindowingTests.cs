/*
 * Checks the frame pacer against a virtual clock and the letterbox arithmetic for several window
 * sizes, without opening a window.
 */
using Korva.Desktop.Windowing;

namespace Korva.Platform.Tests.Windowing;

public sealed class WindowingTests
{
    /// <summary>
    /// At 50 frames a second a frame lasts 20 ms, so 2 or 15 ms of work is padded to that and 30 ms
    /// is not. After the 500 ms stall the frames are not shortened to catch up.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1 / 50f)]
    [InlineData(15, 500, 1 / 50f)]
    [InlineData(30, 30, 0.03f)]
    public void Frames_keep_to_the_target_rate_and_do_not_hurry_after_a_stall(int workMs, int firstWorkMs, float length)
    {
        var clock = new VirtualClock();
        var pacer = new FramePacer(clock, clock.Advance);
        pacer.WaitForFrame(50);
        clock.Advance(TimeSpan.FromMilliseconds(firstWorkMs));
        pacer.WaitForFrame(50);

        for (var frame = 0; frame < 10; frame++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(workMs));
            Assert.Equal(length, pacer.WaitForFrame(50), tolerance: 1e-5f);
        }
    }

    /// <summary>
    /// In the third row the scale is 422 / 844 = 0.5, so the width is 195 and the left margin
    /// 402.5, cut to 402. Window y runs down and screen y up, so the top left corner maps to (0,
    /// 844).
    /// </summary>
    [Theory]
    [InlineData(780, 1688, 0, 0, 780, 1688)]
    [InlineData(415, 899, 0, 0, 415, 899)]
    [InlineData(1000, 422, 402, 0, 195, 422)]
    [InlineData(390, 1000, 0, 78, 390, 844)]
    public void The_screen_is_centred_and_the_mouse_follows_it(int width, int height, int x, int y, int w, int h)
    {
        var box = new Letterbox(new Vector2(390, 844), new Vector2(width, height));

        Assert.Equal(new Rect(x, y, w, h), box.Viewport);
        Assert.Equal(new Vector2(0, 844), box.ToScreen(new Vector2(x, y)));
        Assert.Equal(new Vector2(390, 0), box.ToScreen(new Vector2(x + w, y + h)));
    }
}
