/*
 * Fetches the remote configuration, checks it, stores it in the user data and tells subscribers.
 * Each answer passes through ReadConfig, and only an accepted one reaches Apply, so a refused one
 * leaves the stored configuration as it was. At start one fetch is awaited before
 * RemoteConfigManager gets this object as its source, and polling takes over if that fetch did not
 * succeed. UserData throws until InitAsync has set it, so no fetch can come earlier.
 */
using System.Text.Json;
using Korva.Analytics.RemoteConfig;
using Korva.Network;
using static Korva.Analytics.RemoteConfig.IConfigDataSource;

namespace Korva.Analytics;

// The analytics service as the source of the remote configuration.
public sealed partial class AWSManager : IConfigDataSource
{
    private const string NotUpdated = "Won't update locally";

    private readonly ServiceFailureLog _configFailures = new();

    public event Action<IReadOnlyDictionary<string, string?>>? OnConfigUpdated;

    public IReadOnlyDictionary<string, string?> CurrentConfig => UserData.RemoteConfigDataSource();

    public bool IsConfigUpToDate { get; private set; }

    public void Fetch(FetchDataSourceCompletionCallback? onComplete, bool makePreviousConfigOutdated) =>
        FetchDataSource(onComplete, makePreviousConfigOutdated);

    public void FetchDataSource(FetchDataSourceCompletionCallback? onComplete, bool makePreviousConfigOutdated)
    {
        // Without this, a configuration already marked fresh stays so even when the new fetch
        // fails.
        if (makePreviousConfigOutdated)
            IsConfigUpToDate = false;

        FetchRemoteConfig(response =>
        {
            // Set whatever the answer was: CanSendAnalytics requires this flag, so setting it on
            // success alone would hold back every batch while the configuration fails.
            Status |= AWSStatus.RemoteConfigReceived;
            var config = ReadConfig(response);
            if (config is not null)
                Apply(config);
            onComplete?.Invoke(config is not null);
        });
    }

    public Task<bool> FetchDataSourceAsync(bool makePreviousConfigOutdated)
    {
        var completion = new TaskCompletionSource<bool>();
        // A refused answer completes the task with false instead of faulting it. SetResult throws
        // on a second call, so the callback must run once for each fetch.
        FetchDataSource(completion.SetResult, makePreviousConfigOutdated);
        return completion.Task;
    }

    public void FetchRemoteConfig(KorvaNetwork.ReqCallback callback) => AWSApi.FetchRemoteConfig(UserData, callback);

    private async Task StartRemoteConfigAsync()
    {
        // Without a service there is nothing to ask, to warn about or to poll for.
        if (AWSApi.IsConfigured)
            await FetchDataSourceAsync(makePreviousConfigOutdated: true);

        // Assigning the source pushes the current configuration to the consumer, so doing it after
        // the awaited fetch hands over the new values if there are any. It also stops polling, and
        // has to precede the FetchDataSource call below, which throws without a source.
        RemoteConfigManager.DataSource = this;
        if (AWSApi.IsConfigured && !IsConfigUpToDate)
            RemoteConfigManager.FetchDataSource(this);
    }

    private void Apply(Dictionary<string, RemoteConfigSetting> config)
    {
        _configFailures.Succeeded();
        // Stored and marked fresh before the event is raised, so that handlers reading
        // CurrentConfig or IsConfigUpToDate see the new state.
        UserData.UpdateRemoteConfig(config);
        IsConfigUpToDate = true;
        EngineLog.Guard(OnConfigUpdated, CurrentConfig);
    }

    /// <summary>
    /// Null means the answer was refused or never came, and the reason has already been passed to
    /// the failure log.
    /// </summary>
    private Dictionary<string, RemoteConfigSetting>? ReadConfig(ServerResponseString response)
    {
        // Its replacement characters would be stored, and sent with every event.
        if (response is { Result: ResponseResult.Success, IsInvalidUtf8: true })
            return Refuse("AWS RemoteConfig received is not valid UTF-8.");
        if (response.Result == ResponseResult.Success)
            return ParseConfig(response.Text);

        const string unable = "Unable to fetch AWS remoteConfig";
        if (response.HasNetwork)
            _configFailures.Error($"{unable}, request ended with status code {response.StatusCode}. {NotUpdated}");
        else
            _configFailures.Warning($"{unable}, {CauseOf(response)}. {NotUpdated}");
        return null;
    }

    private Dictionary<string, RemoteConfigSetting>? ParseConfig(string text)
    {
        const string invalid = "Invalid format received for AWS RemoteConfig.";
        var maxKiB = AWSUserData.MaxRemoteConfigBytes / 1024;
        try
        {
            if (!NetworkJson.TryRead(text, AnalyticsJson.Default.DictionaryStringRemoteConfigSetting, out var config))
                return Refuse("Empty AWS RemoteConfig received.");
            if (RemoteConfigSetting.HasNullEntry(config))
                return Refuse(invalid);
            // The limit itself is allowed; one byte more is refused.
            if (RemoteConfigSetting.SizeOf(config) > AWSUserData.MaxRemoteConfigBytes)
                return Refuse($"AWS RemoteConfig received is larger than {maxKiB} KiB.");
            return config;
        }
        catch (JsonException)
        {
            return Refuse(invalid);
        }
    }

    /// <summary>
    /// Its result is null in every case, which lets the callers log and reject in one return
    /// statement.
    /// </summary>
    private Dictionary<string, RemoteConfigSetting>? Refuse(string reason)
    {
        _configFailures.Error($"{reason} {NotUpdated}");
        return null;
    }

    // A request that found no network has no error text of its own.
    private static string CauseOf(ServerResponseString response) =>
        response.ErrorText is { Length: > 0 } cause ? OutsideText.Quote(cause) : "no network";
}
