using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Utility;

/// <summary>What layouts and services know about the device, and its haptics. Sizes are logical units.</summary>
public static class DeviceUtility
{
    public const string ZERO_IDFA = "00000000-0000-0000-0000-000000000000";
    public const string AdvertisingIdKey = "AdvertisingId";
    public const string LimitAdTrackingKey = "LimitAdTracking";

    public enum DeviceOrientation
    {
        PORTRAIT = 0,
        LANDSCAPE = 1,
    }

    public enum Device
    {
        PHONE = 0,
        PAD = 1,
    }

    public enum HapticBehavior
    {
        Down = 0,
        Up = 1,
        Click = 2,
        Tick = 3,
        Success = 6,
        Failure = 7,
    }

    public static float ScaleFactor => Current.ScaleFactor;
    public static bool IsTablet => ComputeIsTablet();
    public static Device DeviceType => ComputeDevice();
    public static float Width => MathF.Ceiling(Screen.Current.Width / ScaleFactor);
    public static float Height => MathF.Ceiling(Screen.Current.Height / ScaleFactor);

    public static DeviceOrientation Orientation =>
        Screen.Current.IsPortrait ? DeviceOrientation.PORTRAIT : DeviceOrientation.LANDSCAPE;

    public static Rect SafeAreaRect =>
        new(Screen.Current.SafeArea.Min / ScaleFactor, Screen.Current.SafeArea.Size / ScaleFactor);

    /// <summary>The margins between the screen's edges and the safe area.</summary>
    public static (float Top, float Bottom, float Left, float Right) SafeAreaInset
    {
        get
        {
            var (screen, safe) = (Screen.Current.Size / ScaleFactor, SafeAreaRect);
            return (screen.Y - safe.Top, safe.Bottom, safe.Left, screen.X - safe.Right);
        }
    }

    [Obsolete("Use SafeAreaInset instead")]
    public static float TopMargin => SafeAreaInset.Top;

    [Obsolete("Use SafeAreaInset instead")]
    public static float BottomMargin => SafeAreaInset.Bottom;

    public static float LeftMargin => SafeAreaInset.Left;
    public static float RightMargin => SafeAreaInset.Right;

    /// <summary>The id last received from the device; setting it stores it at once.</summary>
    public static string AdvertisingId
    {
        get => Prefs.GetString(AdvertisingIdKey, ZERO_IDFA);
        set
        {
            Prefs.SetString(AdvertisingIdKey, value);
            Prefs.Flush();
        }
    }

    /// <summary>True until the device has said otherwise; setting it stores it at once.</summary>
    public static bool LimitAdTracking
    {
        get => Prefs.GetInt(LimitAdTrackingKey, 1) == 1;
        set
        {
            Prefs.SetInt(LimitAdTrackingKey, value ? 1 : 0);
            Prefs.Flush();
        }
    }

    public static bool IsHapticEnabled
    {
        get => Current.IsHapticEnabled;
        set => Current.IsHapticEnabled = value;
    }

    private static State Current => Host.State<State>();
    private static IDevice Machine => Host.Current.Services.Device;

    public static float ComputeScaleFactor() => GetAndroidScaleFactor();

    public static bool ComputeIsTablet() => GetAndroidIsTablet();

    public static Device ComputeDevice() => IsTablet ? Device.PAD : Device.PHONE;

    public static float GetAndroidScaleFactor() => Machine.ScaleFactor;

    public static bool GetAndroidIsTablet() => Host.Current.Options.Device == DeviceKind.Tablet;

    public static string AppVersion() => $"{AppInfo.Version} ({AppInfo.BuildCode})";

    public static string OsVersion() => Machine.OsVersion;

    public static bool IsAndroidAppInstalled(string packageName) => Machine.IsAppInstalled(packageName);

    /// <summary>The hook of a debug menu's page, which this game does not have.</summary>
    public static void DebugMenuPageUpdateDeviceInfo() { }

    public static string GetMessageForDebugReport() => "";

    /// <summary>Asks the device for its advertising id and stores the answer. Ends false on an error.</summary>
    public static Task<bool> RequestAdvertisingIdentifierAsync()
    {
        var completion = new TaskCompletionSource<bool>();
        var callback = new AdvertisingIdPluginCallback(completion, Host.Current.MainThread);
        Machine.RequestAdvertisingId(callback.OnSuccess, callback.OnError);
        return completion.Task;
    }

    /// <summary>Plays one short pulse; at most one a frame, however many callers ask.</summary>
    public static void PlayHapticFeedback(HapticBehavior behavior)
    {
        if (!IsHapticEnabled || !UpdateAndroidHapticTimer())
            return;

        Machine.PlayHaptic(behavior switch
        {
            HapticBehavior.Up => HapticPulse.KeyRelease,
            HapticBehavior.Click => HapticPulse.Click,
            HapticBehavior.Tick => HapticPulse.Tick,
            HapticBehavior.Success => HapticPulse.Confirm,
            HapticBehavior.Failure => HapticPulse.Reject,
            _ => HapticPulse.KeyPress,
        });
    }

    /// <summary>Takes this frame's one pulse; false when it is taken already.</summary>
    public static bool UpdateAndroidHapticTimer()
    {
        var isFree = Current.LastHapticFrame != Clock.FrameCount;
        Current.LastHapticFrame = Clock.FrameCount;
        return isFree;
    }

    /// <summary>Takes the device's answer on any thread and acts on it on the main one.</summary>
    private sealed class AdvertisingIdPluginCallback(
        TaskCompletionSource<bool> completion, MainThreadContext mainThread)
    {
        public void OnSuccess(string id, bool limitAdTracking) =>
            Finish($"onSuccess: {id} limitAdTracking {limitAdTracking}", id, limitAdTracking, succeeded: true);

        public void OnError(string errorMessage) =>
            Finish($"onError: {errorMessage}", ZERO_IDFA, limitAdTracking: true, succeeded: false);

        private void Finish(string report, string id, bool limitAdTracking, bool succeeded) => mainThread.Post(() =>
        {
            EngineLog.Info($"AdvertisingIdPluginCallback callback {report}");
            AdvertisingId = id;
            LimitAdTracking = limitAdTracking;
            completion.TrySetResult(succeeded);
        });
    }

    private sealed class State
    {
        public float ScaleFactor { get; } = ComputeScaleFactor();
        public bool IsHapticEnabled { get; set; } = true;
        public int LastHapticFrame { get; set; }
    }
}
