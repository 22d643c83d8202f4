using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.Utility.Logging;

/// <summary>
/// Sets the log's filter and feeds the crash reporter: the run's first error, keyed entries and a ring of context.
/// </summary>
public static class LogTools
{
    public const string CrashMetadataCategory = "crash_metadata";
    public const string CrashContextKey = "crash_context";
    public const string FirstErrorKey = "first_error";
    public const int MaxCrashContextMessages = 15;
    public const int MaxCrashMetadataKeyLength = 255;
    public const int MaxCrashMetadataValueLength = 1024;
    public const int CustomMetadataMaxCount = 20;

    /// <summary>The stored key of the verbose categories that are switched on, separated by commas.</summary>
    public const string EditorPrefKey = AppInfo.ProductName + "_VerboseKeys";

    public static bool IsInitialized => Current.IsInitialized;

    private static State Current => Host.State<State>();

    /// <summary>Drops information lines from now on and watches for the first error. Acts only once.</summary>
    public static void Init()
    {
        if (IsInitialized)
            return;

        Current.IsInitialized = true;
        Current.ContextCount = 0;
        var logger = Host.Current.Logger;
        logger.Filter = LogLevel.Warning;
        logger.Written += entry => HandleLog(entry.Message, entry.StackTrace, entry.Level);
    }

    public static void SetCrashMetadata(string key, string value) => Host.Current.Services.CrashReporter?.SetMetadata(
        key, value[..Math.Min(value.Length, MaxCrashMetadataValueLength)]);

    /// <summary>Overwrites the oldest context slot. The prefix keeps counting, so the slots can be ordered.</summary>
    public static void AddToCrashContextMetadata(string message)
    {
        var index = Current.ContextCount++;
        SetCrashMetadata($"{CrashContextKey}_{index % MaxCrashContextMessages:d2}", $"{index % 256:x2}: {message}");
    }

    /// <summary>The log's hook. It may run on any thread; the crash reporter is written on the main one only.</summary>
    public static void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        if (!IsInitialized || Current.FirstErrorLogged || type is LogLevel.Warning or LogLevel.Log)
            return;

        var text = $"{logString}\n{stackTrace}";
        var mainThread = Host.Current.MainThread;
        if (SynchronizationContext.Current == mainThread)
            HandleFirstError(text);
        else
            mainThread.Post(HandleFirstError, text);
    }

    public static void HandleFirstError(object? state)
    {
        if (Current.FirstErrorLogged)
            return;

        SetCrashMetadata(FirstErrorKey, state?.ToString() ?? "");
        Current.FirstErrorLogged = true;
    }

    internal static bool IsVerbose(string category) => Prefs.GetString(EditorPrefKey).Split(',').Contains(category);

    private sealed class State
    {
        public bool IsInitialized { get; set; }
        public bool FirstErrorLogged { get; set; }
        public int ContextCount { get; set; }
    }
}
