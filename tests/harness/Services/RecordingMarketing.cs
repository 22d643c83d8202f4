using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>Attribution, app analytics and the social network, remembering what they were told.</summary>
public sealed class RecordingMarketing : IAttribution, IAppAnalytics, ISocialNetwork
{
    public List<AttributionConfig> AttributionStarts { get; } = [];
    public List<AdRevenue> Revenues { get; } = [];
    public List<(string Name, (string Name, object Value)[] Parameters)> AppEvents { get; } = [];

    /// <summary>Makes the app analytics throw.</summary>
    public bool AppAnalyticsIsBroken { get; set; }

    public string AppId => "social-app";
    public bool IsInitialized { get; set; }
    public int Activations { get; private set; }

    /// <summary>Call it to play a dialog of the social network hiding and showing the game.</summary>
    public Action<bool>? GameShownChanged { get; private set; }

    public void Start(AttributionConfig config) => AttributionStarts.Add(config);

    public void TrackAdRevenue(AdRevenue revenue) => Revenues.Add(revenue);

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (AppAnalyticsIsBroken)
            throw new InvalidOperationException("The app analytics are broken.");
        AppEvents.Add((name, parameters));
    }

    public void Initialize(Action onInitialized, Action<bool> onGameShownChanged)
    {
        IsInitialized = true;
        GameShownChanged = onGameShownChanged;
        onInitialized();
    }

    public void ActivateApp() => Activations++;
}
