using Korva.Engine.Audio;

namespace Korva.Audio;

/// <summary>One audio event: its clips, the order they come in, and how it plays. Times are in seconds.</summary>
public sealed record AudioClipPlayerData
{
    private const int NoClipYet = -1;

    private int _lastAudioClipIndex = NoClipYet;

    public required string AudioEventId { get; init; }
    public required IReadOnlyList<AudioClip> AudioClips { get; init; }
    public SelectionMethod SelectionMethod { get; init; }
    public MixerCategory Category { get; init; }
    public float Volume { get; init; } = 1;
    public bool Loop { get; init; }

    /// <summary>Lets an event that does not loop be stopped and paused, by giving it a source of its own.</summary>
    public bool IsStoppable { get; init; }

    public float DelayBetweenLoops { get; init; }

    /// <summary>The fade-in of every round of a loop but the first.</summary>
    public float LoopFadeIn { get; init; }

    public float LoopFadeOut { get; init; }

    /// <summary>After a play, further plays are refused for this long.</summary>
    public float MinTimeBetweenPlay { get; init; }

    /// <summary>Further plays are refused while this many are sounding.</summary>
    public required int MaxSimultaneous { get; init; }

    public bool IsOneShot => !Loop && !IsStoppable;

    public bool IsCustomLoop => Loop && (DelayBetweenLoops != 0 || LoopFadeIn != 0 || LoopFadeOut != 0);

    public AudioClip GetNextClipData()
    {
        if (AudioClips.Count > 1)
            _lastAudioClipIndex = ChooseNextIndex();

        return GetLastClipData();
    }

    /// <summary>The clip chosen last, or the first when none has been chosen.</summary>
    public AudioClip GetLastClipData() => AudioClips[Math.Max(_lastAudioClipIndex, 0)];

    public void ResetSequencialIndex() => _lastAudioClipIndex = NoClipYet;

    private int ChooseNextIndex()
    {
        switch (SelectionMethod)
        {
            case SelectionMethod.Sequencial:
                return IndexAfterLast();
            case SelectionMethod.Random:
                return RandomIndex();
            case SelectionMethod.RandomExceptLast:
                var index = RandomIndex();
                return index == _lastAudioClipIndex ? IndexAfterLast() : index;
            case SelectionMethod.First:
                return 0;
            case SelectionMethod.AllAtOnce:
                return _lastAudioClipIndex;
            default:
                EngineLog.Warning($"Selection Method '{SelectionMethod}' not implemented to get next sound data");
                return _lastAudioClipIndex;
        }
    }

    private int IndexAfterLast() => (_lastAudioClipIndex + 1) % AudioClips.Count;

    private int RandomIndex() => Host.Current.Random.Next(AudioClips.Count);
}
