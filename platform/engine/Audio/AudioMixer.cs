namespace Korva.Engine.Audio;

/// <summary>A set of groups that sounds are routed through, each found by the name of its volume parameter.</summary>
public sealed class AudioMixer(params string[] volumeParameters)
{
    private readonly Dictionary<string, AudioMixerGroup> _groups =
        volumeParameters.ToDictionary(name => name, _ => new AudioMixerGroup());

    public AudioMixerGroup this[string volumeParameter] => _groups[volumeParameter];
}
