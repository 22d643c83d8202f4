namespace Korva.Engine.Audio;

/// <summary>A volume shared by several sources. A change also reaches the sounds that are already playing.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At this volume and below, nothing is heard at all.</summary>
    public const float SilentDecibels = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
