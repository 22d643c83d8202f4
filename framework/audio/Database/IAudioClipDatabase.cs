namespace Korva.Audio;

/// <summary>A source of audio events other than the audio bundle.</summary>
public interface IAudioClipDatabase
{
    Dictionary<string, IAudioClipPlayerData> GenerateDataDictionnary();
}
