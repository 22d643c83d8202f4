/*
 * Keeps the sound ids in a State object obtained from Host, so the static properties hold nothing
 * themselves, and plays an id only if it has been set.
 */
using Korva.Audio;

namespace Korva.Connect;

/// <summary>The sounds of the account screens, which stay silent until the game names them.</summary>
public static class AudioEventIds
{
    public static string? Tick
    {
        get => Host.State<State>().Tick;
        set => Host.State<State>().Tick = value;
    }

    public static string? Scroll
    {
        get => Host.State<State>().Scroll;
        set => Host.State<State>().Scroll = value;
    }

    public static string? PopupShowAnim
    {
        get => Host.State<State>().PopupShowAnim;
        set => Host.State<State>().PopupShowAnim = value;
    }

    internal static void PlayIfSet(string? id)
    {
        // Null alone counts as unset; an empty id would still go to the audio manager.
        if (id is not null)
            AudioManager.Play(id);
    }

    private sealed class State
    {
        public string? Tick { get; set; }
        public string? Scroll { get; set; }
        public string? PopupShowAnim { get; set; }
    }
}
