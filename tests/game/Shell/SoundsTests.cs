/*
 * Plays audio events through a TestHost and judges the frames it renders: peak level, pitch and
 * the seam of the music loop. StageAudio has to come before the first Play. Listen returns the
 * frames of the next stretch of time while Advance lets time pass, so the order of these calls
 * decides which part of a sound is measured.
 */
using Korva.Audio;
using Korva.Framework.Tests.Audio;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>Measures the shipped sounds as the player hears them.</summary>
public sealed class SoundsTests
{
    private const int Rate = 44100;

    [Fact]
    public void Every_event_is_heard_and_none_is_loud()
    {
        using var host = new TestHost();
        host.StageAudio();

        foreach (var id in Enum.GetValues<AudioEventID>())
        {
            id.Play();
            var peak = host.Listen(1).Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            Assert.True(peak is > 0.05f and < 0.6f, $"{id} peaks at {peak}");
            AudioManager.Stop(id.ToString());
            // Lets the stopped sound die away, so that its tail does not add to the next event's
            // peak.
            host.Advance(3, frameLength: 0.25f);
        }

        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The last case plays twelve times, so the pitch must go on rising past the ninth tube.
    /// </summary>
    [Theory]
    [InlineData(AudioEventID.StackCompleted2, 2)]
    [InlineData(AudioEventID.StackCompleted3, 3)]
    [InlineData(AudioEventID.StackCompleted5, 5)]
    [InlineData(AudioEventID.StackCompleted7, 7)]
    [InlineData(AudioEventID.StackCompleted9, 12)]
    public void Each_completed_tube_rings_higher_than_the_one_before(AudioEventID id, int tubes)
    {
        using var host = new TestHost();
        host.StageAudio();
        var lastPitch = 0;

        for (var i = 0; i < tubes; i++)
        {
            id.Play();
            host.Advance(0.2f);
            var pitch = StrongestSemitone(host.Listen(0.1f));
            Assert.True(pitch > lastPitch, $"Tube {i + 1} rings at {pitch} after {lastPitch}");
            lastPitch = pitch;
            host.Advance(2, frameLength: 0.25f);
        }
    }

    [Fact]
    public void The_music_comes_round_after_a_minute_without_a_click_or_a_gap()
    {
        using var host = new TestHost();
        host.StageAudio();
        AudioEventID.BGMusic.Play();
        var opening = host.Listen(0.5f);
        host.Advance(59, frameLength: 0.25f);

        var heard = host.Listen(1);

        // Half a second was heard and 59 passed, so this recording starts at 59.5 seconds and the
        // loop's seam lies 22050 frames into it. Frame 1000 after the seam must equal frame 1000
        // of the opening.
        const int join = Rate / 2;
        Assert.Equal(opening[1000].X, heard[join + 1000].X, 0.001f);
        // The 200 frames before the seam must not be silent, which would be a gap.
        Assert.True(heard[(join - 200)..join].Max(frame => frame.Length()) > 0.005f);
        Assert.InRange(SharpestBend(heard[(join - 20)..(join + 20)]), 0, 0.002f);
    }

    /// <summary>
    /// The second difference is zero on a straight line and jumps at a click: 0, 0, 0.01 gives
    /// 0.01. It needs at least three frames.
    /// </summary>
    private static float SharpestBend(Vector2[] frames) =>
        Enumerable.Range(1, frames.Length - 2).Max(i => (frames[i - 1] - 2 * frames[i] + frames[i + 1]).Length());

    /// <summary>The loudest note, counted in semitones above 220 Hz.</summary>
    private static int StrongestSemitone(Vector2[] frames) => Enumerable.Range(0, 48).MaxBy(semitone =>
    {
        // Phase advance per frame for this note; semitone 12 is 440 Hz. Turning the samples back
        // by it and adding them up gives a large sum only if the note is present, whatever its
        // phase.
        var step = Math.Tau * 220 * Math.Pow(2, semitone / 12.0) / Rate;
        return frames.Select((frame, i) => Complex.FromPolarCoordinates(frame.X, step * i))
            .Aggregate(Complex.Add).Magnitude;
    });
}
