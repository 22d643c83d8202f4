using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Net;
using Korva.Engine.Timing;
using Korva.Network;
using Korva.Utility.Logging;

namespace Korva.Analytics.RemoteConfig;

/// <summary>Joins the source of the remote configuration to its one consumer, and polls until it is fresh.</summary>
public static class RemoteConfigManager
{
    public const string KeyNotFound = "'{0}' has not been found in the ABTest payload config";

    public const string InvalidKeyValuePair =
        "'{0}' has been found in the ABTest payload config but the value '{1}' does not correspond to any " +
        "currently implemented strategy";

    private const float NetworkCheckInterval = 1;
    private const float RetryDelay = 10;

    /// <summary>A new source ends the polling of the old one, and its configuration is pushed at once.</summary>
    public static IConfigDataSource? DataSource
    {
        get => Current.DataSource;
        set
        {
            Current.DataSource?.OnConfigUpdated -= OnConfigUpdate;
            StopFetchingDataSource();
            Current.DataSource = value;
            PushCurrentConfig();
            value?.OnConfigUpdated += OnConfigUpdate;
        }
    }

    /// <summary>A new consumer is given the current configuration at once, if there is a source.</summary>
    public static IRemoteConfig? RemoteConfig
    {
        get => Current.Consumer;
        set
        {
            Current.Consumer = value;
            PushCurrentConfig();
        }
    }

    public static bool IsFetchingDataSource => Current.Polling is { IsDone: false };

    private static State Current => Host.State<State>();

    public static void OnConfigUpdate(IReadOnlyDictionary<string, string?> config) =>
        RemoteConfig?.OnConfigUpdate(config);

    /// <summary>Waits for a network, then fetches until a fetch succeeds, in a routine of the holder.</summary>
    public static void FetchDataSource(Component holder)
    {
        var source = DataSource ?? throw new InvalidOperationException(
            "The data source to fetch is null, set RemoteConfigManager.DataSource before trying to fetch data.");

        StopFetchingDataSource();
        Current.Polling = holder.StartRoutine(Poll(source));
    }

    public static void StopFetchingDataSource()
    {
        Current.Polling?.Stop();
        Current.Polling = null;
    }

    public static string? Get(IReadOnlyDictionary<string, string?> config, string key)
    {
        if (!config.TryGetValue(key, out var value))
            LogKeyNotFound(key);
        return value;
    }

    /// <param name="type">Generated code that reads the value, in the network's dialect.</param>
    public static T? GetJson<T>(IReadOnlyDictionary<string, string?> config, string key, JsonTypeInfo<T> type)
        where T : struct
    {
        try
        {
            return Get(config, key) is { } json && NetworkJson.TryRead(json, type, out var value) ? value : null;
        }
        catch (JsonException error)
        {
            Log.Error(OutsideText.Quote(error.Message));
            return null;
        }
    }

    public static void LogKeyNotFound(string key) => EngineLog.Warning(string.Format(KeyNotFound, key));

    public static void LogInvalidKeyValuePair(string key, string? value) =>
        EngineLog.Warning(string.Format(InvalidKeyValuePair, key, OutsideText.Quote(value)));

    /// <summary>The hook of a debug menu page, which this game does not have.</summary>
    public static void DebugMenuPageUpdateRemoteConfig() { }

    public static string GetMessageForDebugReport() => "";

    private static void PushCurrentConfig()
    {
        if (DataSource is { } source)
            RemoteConfig?.OnConfigUpdate(source.CurrentConfig);
    }

    private static IEnumerable<Wait> Poll(IConfigDataSource source)
    {
        if (!Http.IsReachable)
            EngineLog.Info("Waiting for network to be reachable to fetch remote config...");
        while (!Http.IsReachable)
            yield return Wait.Seconds(NetworkCheckInterval);

        yield return Wait.For(Fetch(source, makePreviousConfigOutdated: true));
        while (!source.IsConfigUpToDate)
        {
            yield return Wait.Seconds(RetryDelay);
            if (!source.IsConfigUpToDate)
                yield return Wait.For(Fetch(source, makePreviousConfigOutdated: false));
        }
    }

    private static Task Fetch(IConfigDataSource source, bool makePreviousConfigOutdated)
    {
        var answered = new TaskCompletionSource();
        source.Fetch(_ => answered.TrySetResult(), makePreviousConfigOutdated);
        return answered.Task;
    }

    private sealed class State
    {
        public IConfigDataSource? DataSource { get; set; }
        public IRemoteConfig? Consumer { get; set; }
        public Routine? Polling { get; set; }
    }
}
