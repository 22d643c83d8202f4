/*
 * Runs the SDL sound output with a working driver and with one that does not exist. OutputOn picks
 * the driver, HostWith puts the output into a host, and PlayATenthOfASecond starts a sound on the
 * current host, so they have to be called in this order.
 */
using Korva.Desktop.Audio;
using Korva.Engine.Audio;
using SDL;

namespace Korva.Platform.Tests.Audio;

/// <summary>The choice of audio driver holds for the whole process, so these tests run alone.</summary>
[CollectionDefinition(nameof(SdlAudioOutputTests), DisableParallelization = true)]
[Collection(nameof(SdlAudioOutputTests))]
public sealed class SdlAudioOutputTests
{
    [Fact]
    public void A_device_pulls_the_sound_at_its_own_pace()
    {
        using var output = OutputOn("dummy");
        using var host = HostWith(output);
        var source = PlayATenthOfASecond();

        // PumpUntil holds virtual time still, so only the device's own pulling can bring the sound
        // to its end.
        host.PumpUntil(() => !source.IsPlaying);

        Assert.True(output.IsOpen);
    }

    [Fact]
    public void Without_a_device_sounds_still_end_on_time()
    {
        using var output = OutputOn("no such driver");
        using var host = HostWith(output);
        var source = PlayATenthOfASecond();

        // The sound lasts 6 frames of 1/60 s: after 5 it still plays, after 7 it has ended.
        host.Frames(5);
        Assert.True(source.IsPlaying);
        host.Frames(2);

        Assert.False(source.IsPlaying);
        Assert.False(output.IsOpen);
        Assert.Empty(host.Problems);
    }

    private static SdlAudioOutput OutputOn(string driver)
    {
        // Override priority beats a driver named in the environment.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        return new SdlAudioOutput();
    }

    private static TestHost HostWith(IAudioOutput output) =>
        new(configure: options => options with { Services = options.Services with { AudioOutput = output } });

    private static AudioSource PlayATenthOfASecond()
    {
        var source = new SceneObject("source").Add<AudioSource>();
        source.PlayOneShot(new AudioClip("silence", new float[800], 8000));
        return source;
    }
}
