/*
 * Declares settable playback settings together with GetNextClipData, so the choice among
 * AudioClips lies with the implementing event rather than with its caller.
 */
using Korva.Engine.Audio;

namespace Korva.Audio;

/// <summary>An audio event of an <see cref="IAudioClipDatabase"/>.</summary>
public interface IAudioClipPlayerData
{
    string Name { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    int MaxSimultaneous { get; set; }
    float MinTimeBetweenPlay { get; set; }
    SelectionMethod SelectionMethod { get; set; }
    IReadOnlyList<AudioClip> AudioClips { get; set; }
    MixerCategory Category { get; set; }

    AudioClip GetNextClipData();
}
