using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korva.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Audio;

/// <summary>
/// Plays through the system's default audio device, which pulls its samples on its own thread so that a slow frame
/// leaves no gap in the music. Without a device the game runs silent and its sounds still end on time.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private AudioConfiguration? _configuration;
    private GCHandle<Feed> _feed;
    private SDL_AudioStream* _stream;
    private bool _isPaused;

    /// <summary>Whether a device is taking the sound.</summary>
    public bool IsOpen => _stream is not null;

    public void Update(AudioPlayback playback, float seconds)
    {
        if (_configuration != playback.Configuration)
            Open(playback);

        if (!IsOpen)
            playback.Skip(seconds);
    }

    /// <summary>Holds every sound where it is, or lets them go on.</summary>
    public void SetPaused(bool paused)
    {
        // Asking the device would wait for its thread to finish mixing.
        if (!IsOpen || _isPaused == paused)
            return;

        _isPaused = paused;
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (!IsOpen)
            return;

        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _isPaused = false;
        Release();
    }

    private void Open(AudioPlayback playback)
    {
        Dispose();
        var configuration = playback.Configuration;
        _configuration = configuration;
        SDL_SetHint(
            SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, configuration.BufferFrames.ToString(CultureInfo.InvariantCulture));
        // Without a sound card ALSA has nothing to offer but a page of complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = configuration.SampleRate };
        _feed = new GCHandle<Feed>(new Feed(playback, configuration));
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnSamplesNeeded, GCHandle<Feed>.ToIntPtr(_feed));
        if (IsOpen)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            Release();
    }

    private void Release()
    {
        _feed.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesNeeded(nint feed, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        GCHandle<Feed>.FromIntPtr(feed).Target.Fill(stream, missingBytes / sizeof(Vector2));

    /// <summary>What the device's thread works with.</summary>
    private sealed class Feed(AudioPlayback playback, AudioConfiguration configuration)
    {
        private readonly Vector2[] _buffer = new Vector2[configuration.BufferFrames];

        public void Fill(SDL_AudioStream* stream, int frameCount)
        {
            for (var left = frameCount; left > 0; left -= _buffer.Length)
            {
                var frames = _buffer.AsSpan(0, Math.Min(left, _buffer.Length));
                playback.Render(frames, configuration.SampleRate);
                fixed (Vector2* first = frames)
                    SDL_PutAudioStreamData(stream, (nint)first, frames.Length * sizeof(Vector2));
            }
        }
    }
}
