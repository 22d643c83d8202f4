namespace Korva.Audio;

/// <summary>Which of the player's two volumes a sound obeys.</summary>
public enum MixerCategory
{
    Music = 0,
    SFX = 1,
}
