using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Engine.Timing;
using Korva.Utility;
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Analytics;

/// <summary>
/// The analytics pipeline, a component of the start scene: keeps the sessions, writes each event to the offline
/// cache, and sends the cache on a timer and when the focus is lost. It needs a <see cref="GameTimeManager"/> and a
/// <see cref="Network.KorvaNetwork"/> in the scene.
/// </summary>
public sealed partial class AWSManager : Component, IAnalyticsLogger
{
    private const float FirstSendDelay = 10;
    private const float SendInterval = 60;
    private const long SessionTimeoutSeconds = 600;

    private readonly BatchSender _sender = new();
    private AWSUserData? _userData;
    private bool _initialized;

    /// <summary>What the sender waits for.</summary>
    [Flags]
    public enum AWSStatus : byte
    {
        None = 0,
        AdvertisingLoaded = 1,
        RemoteConfigReceived = 2,
        RequestInProgress = 4,
    }

    public static AWSManager Instance =>
        Shared.Instance ?? throw new InvalidOperationException("The scene has no AWSManager.");

    /// <summary>The analytics user id, known once <see cref="InitAsync"/> has been called.</summary>
    public static string Uid => Instance.UserData.UserId;

    public static AWSStatus Status
    {
        get => Shared.Status;
        internal set => Shared.Status = value;
    }

    public static bool CanSendAnalytics => Status == (AWSStatus.AdvertisingLoaded | AWSStatus.RemoteConfigReceived);

    public static string AnalyticsInstallationID
    {
        get => Shared.AnalyticsInstallationID;
        set => Shared.AnalyticsInstallationID = value;
    }

    public static string KorvaConnectID
    {
        get => Shared.KorvaConnectID;
        set => Shared.KorvaConnectID = value;
    }

    public static Dictionary<string, string> AttributionData => Shared.AttributionData;

    public static bool UserHasAgreedPrivacyPolicy => Shared.UserHasAgreedPrivacyPolicy;

    public AWSUserData UserData => _userData ?? throw new InvalidOperationException("InitAsync has not been called.");

    private static State Shared => Host.State<State>();

    public static void SetUserHasAgreedPrivacyPolicy(bool agreed) => Shared.UserHasAgreedPrivacyPolicy = agreed;

    public static void SetAdvertisingLoaded() => Status |= AWSStatus.AdvertisingLoaded;

    /// <summary>The hook of a debug menu page, which this game does not have.</summary>
    public static void DebugMenuPageUpdateAnalytics() { }

    /// <summary>Completes when the first fetch of the remote configuration has ended, well or badly.</summary>
    public async Task InitAsync(string apiKey, bool setupAnalytics, bool setupRemoteConfig)
    {
        _userData = AWSUserData.Init();
        AWSApi.Init(_userData.UserId, apiKey);
        ReportExceptions();
        GotFocus();
        this.Every(FirstSendDelay, SendInterval, SendPackOfEvents);
        if (setupAnalytics)
            SetupAnalyticsLogger(this);

        if (setupRemoteConfig)
            await StartRemoteConfigAsync();
        else
            Status |= AWSStatus.RemoteConfigReceived;
        _initialized = true;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Log("custom", name, DateTimeUtility.UtcNowUnixTime, parameters);

    public void LogAutomaticEvent(AWSAutomaticEventName name, params AnalyticsParameter[] parameters) =>
        LogBackdatedAutomaticEvent(name, DateTimeUtility.UtcNowUnixTime, parameters);

    public void LogBackdatedAutomaticEvent(
        AWSAutomaticEventName name, long eventTimestamp, params AnalyticsParameter[] parameters) =>
        Log("automatic", name.ToString(), eventTimestamp, parameters);

    /// <summary>Caches the event. One that cannot be cached is sent alone, and never again.</summary>
    public void Log(string eventType, string name, long eventTimestamp, params AnalyticsParameter[] parameters)
    {
        var logged = new AWSEvent(UserData, eventType, name, eventTimestamp, parameters);
        if (!logged.WriteToDisk(whenLost: () => SendAlone(logged)))
            SendAlone(logged);
    }

    public void SendPackOfEvents()
    {
        if (CanSendAnalytics && AWSEvent.CachingEnabled && Http.IsReachable)
            _sender.SendEventsInBatches(AWSEvent.EnumerateEventsOnDisk());
    }

    protected override void OnWake()
    {
        if (Shared.Instance is null)
            Shared.Instance = this;
        else
            EngineLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton!");
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!_initialized)
            return;

        if (focused)
        {
            GotFocus();
            return;
        }

        UserData.ApplicationLostFocus();
        SendPackOfEvents();
    }

    private static void SendAlone(AWSEvent logged) => AWSApi.Send([logged], callback: null);

    private void GotFocus()
    {
        if (DateTimeUtility.UtcNowUnixTime - UserData.CurrentSessionStop > SessionTimeoutSeconds)
            StartNextSession();

        if (UserData.AppVersion == AppInfo.Version)
            return;

        UserData.UpdateAppVersion();
        LogAutomaticEvent(AWSAutomaticEventName.app_update);
    }

    private void StartNextSession()
    {
        // A session that was killed before it ever lost the focus still holds the stop of the one before it.
        var lastEnd = Math.Max(UserData.CurrentSessionStop, UserData.CurrentSessionStart);
        if (UserData.NumTotalSession > 0)
            LogBackdatedAutomaticEvent(AWSAutomaticEventName.session_end, lastEnd);

        UserData.NewSession();
        LogAutomaticEvent(AWSAutomaticEventName.session_start);
        if (UserData.NumTotalSession == 1)
            LogAutomaticEvent(AWSAutomaticEventName.first_open);
    }

    private void ReportExceptions()
    {
        var mainThread = Host.Current.MainThread;
        Host.Current.Logger.Written += entry =>
        {
            // Posted, because the line may come from another thread, or from the middle of logging an event.
            if (entry.Level == LogLevel.Exception)
                mainThread.Post(() => LogException(entry));
        };
    }

    private void LogException(LogEntry entry)
    {
        try
        {
            LogAutomaticEvent(
                AWSAutomaticEventName.app_exception,
                Parameter("log_string", entry.Message),
                Parameter("stack_trace", entry.StackTrace));
        }
        catch (Exception error)
        {
            // Logged as an exception, it would come back here in every frame.
            EngineLog.Error($"Cannot report an exception: {error}");
        }
    }

    private sealed class State
    {
        public AWSManager? Instance { get; set; }
        public AWSStatus Status { get; set; }
        public string AnalyticsInstallationID { get; set; } = "";
        public string KorvaConnectID { get; set; } = "";
        public Dictionary<string, string> AttributionData { get; } = [];
        public bool UserHasAgreedPrivacyPolicy { get; set; } = true;
    }
}
