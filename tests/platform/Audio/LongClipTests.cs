/*
 * Plays a ramp of just over 13 s for 27 s, twice across its loop, and compares every frame heard
 * with the sample due there.
 */
using Korva.Engine.Audio;

namespace Korva.Platform.Tests.Audio;

public class LongClipTests
{
    [Fact]
    public void A_clip_too_long_to_keep_plays_true_through_its_loop()
    {
        const int rate = 44100;
        const int length = 13 * rate + 17;
        using var host = new TestHost();
        float[] ramp = [.. Enumerable.Range(0, length).Select(frame => frame / (2f * length))];
        new SceneObject("music").Add(new AudioSource { Clip = new AudioClip("ramp", ramp, rate), Loop = true }).Play();

        var heard = host.Listen(27);

        // Neighbouring samples differ by less than 0.000001, so a slip of more than about 115
        // frames would fail.
        var worst = heard.Select((frame, i) => MathF.Abs(frame.X - ramp[i % length])).Max();
        Assert.InRange(worst, 0, 0.0001f);
    }
}
