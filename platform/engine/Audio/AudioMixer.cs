namespace Korva.Engine.Audio;

/// <summary>A set of groups that sounds are routed through, each found by the name of its volume parameter.</summary>
public sealed class AudioMixer(params string[] volumeParameters)
{
    private readonly Dictionary<string, AudioMixerGroup> _groups =
        volumeParameters.ToDictionary(name => name, _ => new AudioMixerGroup());

    public AudioMixerGroup this[string volumeParameter] => _groups[volumeParameter];
}

/// <summary>A volume shared by several sources. A change also reaches the sounds that are already playing.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At this volume and below, nothing is heard at all.</summary>
    public const float SilentDecibels = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
