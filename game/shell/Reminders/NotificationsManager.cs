using System.Globalization;
using Korva.Analytics;
using Korva.Engine.Storage;
using Korva.Engine.Timing;
using Korva.Loc;
using Korva.Utility;
using ReminderData = Korva.Lumiva.NotificationData<Korva.Analytics.KorvaAnalyticsEvents.NotificationType>;

namespace Korva.Lumiva;

/// <summary>
/// The daily reminders: scheduled when the player leaves, cancelled when the player is back, and counted in a streak
/// when one of them brought the player back. It sits beside <see cref="Main"/>.
/// </summary>
public sealed class NotificationsManager : Component
{
    public const string DefaultChannelId = "default";
    public const string DefaultChannelTitleKey = "sort.notification.channel.default.title";
    public const string DefaultChannelDescriptionKey = "sort.notification.channel.default.description";
    public const string EnabledKey = "AreNotificationsEnabled";
    public const string LastClickDateKey = "OpenNotificationLastClickDate";
    public const string StreakKey = "OpenNotificationStreak";

    private const string DateFormat = "yyyy-MM-dd";
    private const int DaysAhead = 15;
    private const int TextCount = 7;

    private static readonly TimeSpan s_timeOfDay = new(hours: 18, minutes: 2, seconds: 0);

    private Main? _main;
    private bool _isPaused;
    private ReminderData? _cachedIntentData;

    public static NotificationsManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no notifications manager.");

    private bool HasGameStarted => _main is { IsInitialized: true };

    public static string GetDailyTitleKey(int number) => $"sort.notification.daily.title{number}";

    public static string GetDailyTextKey(int number) => $"sort.notification.daily.description{number}";

    /// <summary>The reminder from which the game was last launched or brought back, if it was.</summary>
    public static bool TryGetLastIntentData(out ReminderData data)
    {
        data = Instance._cachedIntentData.GetValueOrDefault();
        return Instance._cachedIntentData.HasValue;
    }

    /// <summary>Counts today as a day on which a reminder was opened; gives the number of such days in a row.</summary>
    public static int CalculateStreak()
    {
        var today = DateOnly.FromDateTime(DateTimeUtility.GameToday);
        var streak = (today.DayNumber - ReadLastClickDate()?.DayNumber) switch
        {
            null or >= 2 => 1,
            1 => Prefs.GetInt(StreakKey) + 1,
            _ => Prefs.GetInt(StreakKey),
        };
        Prefs.SetString(LastClickDateKey, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(StreakKey, streak);
        Prefs.Flush();
        return streak;
    }

    public bool ShouldSendNotifications() => HasGameStarted && NotificationsUtils.CheckNotificationsEnabled();

    public void CreateNotifications()
    {
        if (!ShouldSendNotifications())
            return;

        var now = DateTimeUtility.GameNow;
        var dueTimes = Enumerable.Range(0, DaysAhead).Select(days => now.Date.AddDays(days) + s_timeOfDay);
        foreach (var due in dueTimes.Where(due => due > now))
            Schedule(due, textNumber: Host.Current.Random.Next(1, TextCount + 1));
    }

    /// <param name="debugOrigin">0 at a launch, 1 at a return from the background.</param>
    public IEnumerable<Wait> Reload(int debugOrigin)
    {
        if (!NotificationsUtils.IsInitialized)
        {
            EngineLog.Error($"NotificationsUtils is not initialized! - Origin: {debugOrigin}");
            yield break;
        }

        var (wasOpened, reminder) = NotificationsUtils.QueryLastIntentData<KorvaAnalyticsEvents.NotificationType>();
        NotificationsUtils.CancelAllNotifications();
        _cachedIntentData = wasOpened ? reminder : null;
        if (!wasOpened)
            yield break;

        while (!HasGameStarted)
            yield return Wait.NextFrame;
        KorvaAnalyticsEvents.LogOpenNotification(reminder.NotificationType, reminder.SentAt, CalculateStreak());
    }

    protected override void OnWake()
    {
        Host.State<State>().Instance = this;
        _main = Object.Get<Main>();
    }

    protected override void OnStart()
    {
        NotificationsUtils.Initialize(
            [new(DefaultChannelId, DefaultChannelTitleKey.Localized(), DefaultChannelDescriptionKey.Localized())],
            () => Prefs.GetInt(EnabledKey) == 1,
            StoreEnabled);
        _isPaused = false;
        this.StartRoutine(Reload(0));
    }

    /// <summary>A return that comes before this component's start finds nothing to reload, and says so.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused == _isPaused)
            return;

        _isPaused = paused;
        if (paused)
            CreateNotifications();
        else
            this.StartRoutine(Reload(1));
    }

    protected override void OnAppQuit()
    {
        if (!_isPaused)
            CreateNotifications();
    }

    private static void Schedule(DateTime due, int textNumber) => NotificationsUtils.ScheduleNotification(
        DefaultChannelId,
        GetDailyTitleKey(textNumber).Localized(),
        GetDailyTextKey(textNumber).Localized(),
        due,
        KorvaAnalyticsEvents.NotificationType.Daily);

    private static void StoreEnabled(bool isEnabled)
    {
        Prefs.SetInt(EnabledKey, isEnabled ? 1 : 0);
        Prefs.Flush();
    }

    /// <summary>Besides the form written here, reads the device culture's date and time of the day's midnight.</summary>
    private static DateOnly? ReadLastClickDate()
    {
        var text = Prefs.GetString(LastClickDateKey);
        if (DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var midnight)
            ? DateOnly.FromDateTime(midnight)
            : null;
    }

    private sealed class State
    {
        public NotificationsManager? Instance { get; set; }
    }
}
