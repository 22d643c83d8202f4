using Korva.Audio;

namespace Korva.Lumiva;

/// <summary>The game's sounds. Each member's name is the id of an event in the audio database.</summary>
public enum AudioEventID
{
    Tick,
    TickOn,
    TickOff,
    Oblong,
    BGMusic,
    BoosterUndo,
    PopupOn,
    PopupOff,
    StackCompleted9,
    StackCompleted7,
    StackCompleted5,
    StackCompleted3,
    StackCompleted2,
    Congrats,
    GemCollision,
    WrongStack,
    Swoosh_short,
    SwooshTinkle,
    StackShake,
    Fingerclick,
}

/// <summary>Plays the game's sounds by their enumeration.</summary>
public static class AudioEventIDExtensions
{
    public static void Play(this AudioEventID id) => AudioManager.Play(id.ToString());
}
