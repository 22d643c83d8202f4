/*
 * Tests AudioClipPlayer by ear: a test derives its data from three presets, builds a player on a
 * fresh source, and reads the level of the last mixed sample once some host time has gone by. Clip
 * levels add up when clips overlap, so one number names the clips that sound. Listening itself
 * moves the host's time on, so the durations in a test add up from call to call and must be read
 * against the one-second clips.
 */
using Korva.Audio;
using Korva.Engine.Audio;

namespace Korva.Framework.Tests.Audio;

/// <summary>Each clip here is one second of a steady level, so a mixed sample tells which clips are sounding.</summary>
public sealed class AudioClipPlayerTests
{
    /// <summary>
    /// A new object on each access, so tests share no sequence position. The levels are picked so
    /// that each combination has its own sum: 0.3 can only be the first two clips, 0.7 all three.
    /// </summary>
    private static AudioClipPlayerData OneShot =>
        new() { AudioEventId = "test", AudioClips = Clips(0.1f, 0.2f, 0.4f), MaxSimultaneous = 2 };

    /// <summary>
    /// The limit of two plays is kept from OneShot; the single clip leaves only the level 0.5 or
    /// silence to tell apart.
    /// </summary>
    private static AudioClipPlayerData Stoppable => OneShot with { AudioClips = Clips(0.5f), IsStoppable = true };

    private static AudioClipPlayerData Looping => OneShot with { AudioClips = Clips(0.5f), Loop = true };

    [Theory]
    [InlineData(SelectionMethod.Sequencial, new[] { 0.1f, 0.2f, 0.4f, 0.1f })]
    [InlineData(SelectionMethod.First, new[] { 0.1f, 0.1f })]
    [InlineData(SelectionMethod.AllAtOnce, new[] { 0.7f, 0.7f })]
    public void Clips_come_in_the_order_of_the_selection_method(SelectionMethod method, float[] expected)
    {
        using var host = new TestHost();
        var player = NewPlayer(OneShot with { SelectionMethod = method });

        // One full play per expected entry, whose value is ignored while playing. The fourth
        // sequential play wraps to 0.1, and AllAtOnce gives 0.1 + 0.2 + 0.4 = 0.7 although the
        // limit is two, so the clips of one play don't count separately.
        Assert.Equal(expected, expected.Select(_ => PlayThrough(host, player)).ToArray());
    }

    [Fact]
    public void A_sequence_can_repeat_its_last_clip_and_start_over()
    {
        using var host = new TestHost();
        var player = NewPlayer(OneShot);

        // With nothing played yet, a repeat gives the first clip and does not advance: the next
        // two plays are 0.1 and 0.2, which is why the later repeat gives 0.2.
        Assert.Equal(0.1f, PlayThrough(host, player, again: true));
        PlayThrough(host, player);
        PlayThrough(host, player);
        Assert.Equal(0.2f, PlayThrough(host, player, again: true));
        player.ResetSequencialIndex();
        Assert.Equal(0.1f, PlayThrough(host, player));
    }

    [Fact]
    public void Random_except_last_uses_every_clip_and_none_twice_in_a_row()
    {
        using var host = new TestHost();
        var data = OneShot with { SelectionMethod = SelectionMethod.RandomExceptLast };

        var picks = Enumerable.Range(0, 50).Select(_ => data.GetNextClipData()).ToList();

        // Fifty picks make it practically impossible for a random choice to leave out one of three
        // clips.
        Assert.Equal(3, picks.Distinct().Count());
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void A_play_over_the_limit_is_not_heard_but_advances_the_sequence()
    {
        using var host = new TestHost();
        var player = NewPlayer(OneShot);

        player.Play();
        player.Play();
        player.Play();
        // OneShot is not stoppable, so this stop must leave both sounds playing; the 0.3 below
        // proves it.
        player.Stop();

        Assert.Equal(0.3f, LevelAfter(host, 0.5f));
        Assert.Equal(0, LevelAfter(host, 0.6f));
        // The refused third play used up the 0.4 clip, so the sequence is back at its start.
        Assert.Equal(0.1f, PlayThrough(host, player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_minimum_gap_runs_out_also_after_a_stop_or_a_pause(bool pause)
    {
        using var host = new TestHost();
        var player = NewPlayer(Stoppable with { MinTimeBetweenPlay = 0.5f });
        player.Play();
        if (pause)
            player.Pause();
        else
            player.Stop();

        // Refused, as no time has passed since the first play. In the pause case the silence also
        // shows that Play does not resume the paused sound.
        player.Play();
        Assert.Equal(0, LevelAfter(host, 0.6f));
        player.Play();
        Assert.Equal(0.5f, LevelAfter(host, 0.1f));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_resumed_sound_plays_its_rest_and_does_not_loop()
    {
        using var host = new TestHost();
        var player = NewPlayer(Stoppable);
        player.Play();
        host.Advance(0.6f);

        player.Pause();
        // Two seconds are longer than the clip, so paused time must not count: 0.6 s were played,
        // 0.95 s is still heard and 1.05 s is past the end.
        Assert.Equal(0, LevelAfter(host, 2));
        player.UnPause();

        Assert.Equal(0.5f, LevelAfter(host, 0.35f));
        Assert.Equal(0, LevelAfter(host, 0.1f));
    }

    [Fact]
    public void A_fade_in_ends_at_full_volume_and_a_fade_out_with_the_clip()
    {
        using var host = new TestHost();
        var player = NewPlayer(Looping with { Volume = 0.8f });

        player.Play(volume: 0.5f, fadeDuration: 0.2f);
        Assert.InRange(LevelAfter(host, 0.1f), 0.07f, 0.11f);
        // Clip level 0.5 times data volume 0.8 times play volume 0.5 is 0.2. At 1.5 s the clip is
        // in its second round.
        Assert.Equal(0.2f, LevelAfter(host, 1.4f));

        // Only 0.5 s of this round remain, so the fade is shortened to that: about half of 0.2
        // after 0.25 s, silence after 0.55 s.
        player.Stop(fadeDuration: 10);
        Assert.InRange(LevelAfter(host, 0.25f), 0.09f, 0.12f);
        Assert.Equal(0, LevelAfter(host, 0.3f));
    }

    [Fact]
    public void A_pause_finishes_a_fading_stop_and_a_resume_cancels_a_fading_pause()
    {
        using var host = new TestHost();
        var player = NewPlayer(Looping);

        player.Play();
        player.Stop(1);
        // The pause ends the fading stop at once, so the resume finds nothing to bring back.
        player.Pause();
        player.UnPause();
        Assert.Equal(0, LevelAfter(host, 0.1f));

        player.Play();
        player.Pause(0.5f);
        host.Advance(0.2f);
        player.UnPause();
        Assert.Equal(0.5f, LevelAfter(host, 1));
    }

    [Fact]
    public void A_custom_loop_fades_out_rests_and_fades_in_again()
    {
        using var host = new TestHost();
        var player = NewPlayer(Looping with { LoopFadeIn = 0.5f, LoopFadeOut = 0.5f, DelayBetweenLoops = 1 });

        player.Play();

        // The first round starts at full level without a fade. The later checks fall at 0.75 s,
        // halfway through the fade out, at 1.95 s, in the rest, and at 2.25 s, halfway through the
        // fade in.
        Assert.Equal(0.5f, LevelAfter(host, 0.25f));
        Assert.InRange(LevelAfter(host, 0.5f), 0.22f, 0.28f);
        Assert.Equal(0, LevelAfter(host, 1.2f));
        Assert.InRange(LevelAfter(host, 0.3f), 0.19f, 0.28f);
    }

    [Fact]
    public void The_completion_runs_once_when_the_sound_has_ended()
    {
        using var host = new TestHost();
        var completions = 0;

        NewPlayer(OneShot).Play(onComplete: () => completions++);

        host.Advance(0.9f);
        Assert.Equal(0, completions);
        host.Advance(0.5f);
        Assert.Equal(1, completions);
    }

    private static AudioClip[] Clips(params float[] levels) =>
        [.. levels.Select(level => new AudioClip("steady", [.. Enumerable.Repeat(level, 1000)], 1000))];

    private static AudioClipPlayer NewPlayer(AudioClipPlayerData data) =>
        new(data, new SceneObject("source").Add<AudioSource>());

    /// <summary>
    /// Rounded to three digits so that float sums from the mixer can be compared exactly.
    /// </summary>
    private static float LevelAfter(TestHost host, float seconds) => MathF.Round(host.Listen(seconds)[^1].X, 3);

    private static float PlayThrough(TestHost host, AudioClipPlayer player, bool again = false)
    {
        player.Play(playLastSound: again);
        var level = LevelAfter(host, 0.1f);
        // Lets the one-second clip run out, or it would add its level to the next play.
        host.Advance(1);
        return level;
    }
}
