/*
 * Meets four service interfaces with empty bodies; the one state it keeps is whether the social
 * network's start, the overload with callbacks, has run.
 */
namespace Korva.Engine.Services;

/// <summary>Attribution, analytics and the social network on a desktop: answers at once, sends nothing.</summary>
internal sealed class SilentMarketing : IAttribution, IAppAnalytics, IGameAnalytics, ISocialNetwork
{
    public string AppId => "";
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized, Action<bool> onGameShownChanged)
    {
        // Set before the callback, so that code run by it already reads true.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() { }

    public void Start(AttributionConfig config) { }

    public void TrackAdRevenue(AdRevenue revenue) { }

    public void LogEvent(string name, params (string Name, object Value)[] parameters) { }

    /// <summary>
    /// The game analytics' start, which leaves IsInitialized as it was.
    /// </summary>
    public void Initialize(string customId, string build) { }

    public void DesignEvent(string name, float? value) { }

    public void ProgressionEvent(ProgressionStatus status, string first, string? second) { }

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) { }
}
