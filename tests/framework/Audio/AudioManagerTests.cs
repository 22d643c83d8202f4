/*
 * Tests the static AudioManager against the game's audio content, or against content that a test
 * replaces or breaks. Each test makes a host and stages the audio, which loads the database and
 * groups, so replaced resources and damaged files must be in place before that. Sounds are then
 * started by id and judged by whether the mixed frames are anything but zero, by the completions
 * that ran, and by the errors or problems the host collected.
 */
using Korva.Audio;
using Korva.Engine.Storage;

namespace Korva.Framework.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The cases fit a volume limited to 0 to 1 and spread evenly over -80 to 0 decibels: 0.5 gives
    /// -80 + 0.5 * 80 = -40, while -1 counts as 0 and 2 as 1.
    /// </summary>
    [Theory]
    [InlineData(-1, -80)]
    [InlineData(0, -80)]
    [InlineData(0.5, -40)]
    [InlineData(2, 0)]
    public void A_volume_sets_the_decibels_of_its_own_group(float volume, float decibels)
    {
        using var host = new TestHost();
        host.StageAudio();

        AudioManager.SetSFXVolume(volume);

        Assert.Equal(decibels, AudioManager.GetMixer(MixerCategory.SFX)?.Decibels);
        Assert.Equal(0, AudioManager.GetMixer(MixerCategory.Music)?.Decibels);
    }

    [Fact]
    public void Muting_the_music_silences_it_at_once_and_leaves_the_effects()
    {
        using var host = new TestHost();
        host.StageAudio();
        AudioManager.Play("BGMusic");
        // Makes sure the music was sounding, or the silence after muting would prove nothing.
        Assert.True(IsAnythingHeard(host));

        AudioManager.SetMusicVolume(0);
        // A single frame is all the mute gets to take effect.
        host.Frame();
        Assert.False(IsAnythingHeard(host));

        AudioManager.Play("Tick");
        Assert.True(IsAnythingHeard(host));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_any_number_of_pauses_everything_goes_on_where_it_was(int pauses)
    {
        // The baseline is a run without a pause, though it too calls unpause once. The frames must
        // match it exactly, so a sound that lost or gained even one sample while paused fails the
        // test.
        var unbroken = HeardAfter(0);

        Assert.Contains(unbroken, frame => frame != Vector2.Zero);
        Assert.Equal(unbroken, HeardAfter(pauses));

        static Vector2[] HeardAfter(int pauses)
        {
            using var host = new TestHost();
            host.StageAudio();
            AudioManager.Play("BGMusic");
            AudioManager.Play("Congrats");
            host.Advance(0.5f);
            for (var i = 0; i < pauses; i++)
            {
                AudioManager.PauseAllSounds();
                // Listening here lets 0.2 s go by in the pause, which must not move the sounds on.
                Assert.False(IsAnythingHeard(host));
            }

            // One unpause ends any number of pauses; they are not counted.
            AudioManager.UnpauseAllSounds();
            return host.Listen(0.2f);
        }
    }

    [Fact]
    public void A_completion_waits_through_a_pause_of_everything()
    {
        using var host = new TestHost();
        host.StageAudio();
        var completions = 0;
        AudioManager.Play("Tick", onComplete: () => completions++);

        AudioManager.PauseAllSounds();
        // Long enough for the whole sound: the same second after the unpause is enough to complete
        // it.
        host.Listen(1);
        Assert.Equal(0, completions);

        AudioManager.UnpauseAllSounds();
        host.Listen(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_unmatched_unpause_does_not_unmute()
    {
        using var host = new TestHost();
        host.StageAudio();
        AudioManager.Play("BGMusic");
        AudioManager.PauseAllSounds();
        AudioManager.UnpauseAllSounds();
        AudioManager.SetMusicVolume(0);

        // With no pause to undo, this call must not put back a music level from before the mute.
        AudioManager.UnpauseAllSounds();

        Assert.False(IsAnythingHeard(host));
    }

    [Fact]
    public void Without_a_database_every_id_is_unknown_and_never_completes()
    {
        using var host = new TestHost();
        // Must come before the staging, which loads the database; null makes the resource missing.
        Resources.Provide("bundles/audio/AudioClipDatabase.json", () => null);
        host.StageAudio();

        // The completion logs an error, so if it ran, the exact list of errors below would no
        // longer match.
        AudioManager.Play("Tick", onComplete: () => EngineLog.Error("completed"));
        host.Advance(1);

        Assert.Equal(
            [
                "The AudioManager database loading has failed.",
                "The audio event id \"Tick\" doesn't exist Audio Clip Database! " +
                "You might also check if the assetbundle have been saved and loaded correctly",
            ],
            host.Logged(LogLevel.Error));
    }

    [Fact]
    public void Groups_that_are_unset_missing_damaged_or_repeated_do_not_stop_the_others()
    {
        using var host = new TestHost();
        Resources.Provide("bundles/audio/Damaged.json", () => "{");
        // The usable group stands behind the three bad ones, so it is reached only if loading goes
        // on after each of them, and its repetition must not break it.
        Resources.Provide("bundles/audio/AudioClipDatabase.json", () => """
            { "AudioClipGroups": [
                { "Id": "Unset" }, { "Path": "Missing" }, { "Path": "Damaged" },
                { "Path": "Music" }, { "Path": "Music" }
            ] }
            """);
        host.StageAudio();

        AudioManager.Play("BGMusic");

        Assert.True(IsAnythingHeard(host));
        // Exactly two errors are allowed: the missing group and the repeated one are passed over
        // without an error line.
        Assert.Collection(
            host.Logged(LogLevel.Error),
            line => Assert.Equal("AudioClipGroup 'Unset' path isn't set. It won't be loaded.", line),
            line => Assert.StartsWith("bundles/audio/Damaged cannot be read", line));
    }

    [Theory]
    [InlineData(Damage.CutToHalf, "is damaged and cannot be played")]
    [InlineData(Damage.RandomBytes, "is damaged and cannot be played")]
    [InlineData(Damage.Emptied, "is empty")]
    [InlineData(Damage.Deleted, "is missing")]
    public void A_damaged_clip_is_told_once_and_the_rest_of_its_group_plays(Damage damage, string problem)
    {
        using var content = new ContentCopy();
        // The files are broken in a copy before the host starts on it, and the copy is disposed
        // after the host, since using declarations end in reverse order.
        content.Break("bundles/audio/clips/wrong_stack.ogg", damage);
        content.Break("bundles/audio/clips/gem_collision_3.ogg", damage);
        using var host = new TestHost(configure: content.Use);
        host.StageAudio();

        string[] others = ["StackShake", "BoosterUndo", "StackCompleted2", "StackCompleted9"];
        Assert.All(others, id => Assert.True(IsHeardAlone(host, id), id));
        // One clip of this sound is broken, yet each of eight plays must be heard, so the choice
        // has to pass over it. WrongStack has no other clip to fall back on and stays silent.
        Assert.All(Enumerable.Range(0, 8), _ => Assert.True(IsHeardAlone(host, "GemCollision")));
        Assert.All(Enumerable.Range(0, 3), _ => Assert.False(IsHeardAlone(host, "WrongStack")));

        // Sorted in descending order, so it doesn't matter which clip was reported first. The
        // repeated plays above must not have added further messages.
        Assert.Equal(
            [
                $"The game's file content/bundles/audio/clips/wrong_stack.ogg {problem}. {ContentFaults.Remedy}",
                $"The game's file content/bundles/audio/clips/gem_collision_3.ogg {problem}. {ContentFaults.Remedy}",
            ],
            host.Problems.Order().Reverse());
    }

    [Theory]
    [InlineData(Damage.CutToHalf, "is damaged and part of it cannot be played")]
    [InlineData(Damage.RandomBytes, "is damaged and cannot be played")]
    [InlineData(Damage.Emptied, "is empty")]
    [InlineData(Damage.Deleted, "is missing")]
    public void Damaged_music_is_told_once_when_the_damage_shows_and_the_sounds_play_on(Damage damage, string problem)
    {
        using var content = new ContentCopy();
        content.Break("bundles/audio/clips/music.ogg", damage);
        using var host = new TestHost(configure: content.Use);
        host.StageAudio();

        // A cut file plays up to its cut, where it is found damaged; then again from the start.
        AudioManager.Play("BGMusic");
        // Has to last until playback reaches the cut, because that damage is reported only there.
        var heard = host.Listen(70);
        AudioManager.Stop("BGMusic");

        // Only the half file has a playable beginning; the other kinds of damage give silence
        // throughout.
        Assert.Equal(damage == Damage.CutToHalf, heard.Any(frame => frame != Vector2.Zero));
        Assert.True(IsHeardAlone(host, "Tick"));
        Assert.Equal(
            [$"The game's file content/bundles/audio/clips/music.ogg {problem}. {ContentFaults.Remedy}"],
            host.Problems);
    }

    /// <summary>
    /// Waits a second in four coarse frames so that the previous sound dies away, then plays the
    /// id. A sound that is still looping would make the answer true for any id, so the music test
    /// stops the music first.
    /// </summary>
    private static bool IsHeardAlone(TestHost host, string id)
    {
        host.Advance(1, frameLength: 0.25f);
        AudioManager.Play(id);
        return IsAnythingHeard(host);
    }

    private static bool IsAnythingHeard(TestHost host) => host.Listen(0.2f).Any(frame => frame != Vector2.Zero);
}
