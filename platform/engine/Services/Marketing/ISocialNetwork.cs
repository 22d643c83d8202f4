namespace Korva.Engine.Services;

/// <summary>A social network's client, which wants to hear of every launch.</summary>
public interface ISocialNetwork
{
    string AppId { get; }
    bool IsInitialized { get; }

    /// <param name="onInitialized">Called when the attempt has ended, well or badly.</param>
    /// <param name="onGameShownChanged">Called with false when a dialog of the network hides the game.</param>
    void Initialize(Action onInitialized, Action<bool> onGameShownChanged);

    void ActivateApp();
}
