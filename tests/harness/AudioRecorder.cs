using Korva.Engine.Audio;

namespace Korva.Harness;

/// <summary>The test host's loudspeaker: sounds advance on the virtual clock, and are mixed only on request.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private List<Vector2>? _recording;

    /// <summary>The stereo frames that are played while the action runs the host.</summary>
    public Vector2[] Record(Action action)
    {
        _recording = [];
        try
        {
            action();
            return [.. _recording];
        }
        finally
        {
            _recording = null;
        }
    }

    public void Update(AudioPlayback playback, float seconds)
    {
        if (_recording is null)
        {
            playback.Skip(seconds);
            return;
        }

        var sampleRate = playback.Configuration.SampleRate;
        var frames = new Vector2[(int)MathF.Round(seconds * sampleRate)];
        playback.Render(frames, sampleRate);
        _recording.AddRange(frames);
    }
}
