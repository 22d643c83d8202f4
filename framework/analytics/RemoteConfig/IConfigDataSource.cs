namespace Korva.Analytics.RemoteConfig;

/// <summary>Fetches the remote configuration and keeps the last one received.</summary>
public interface IConfigDataSource
{
    delegate void FetchDataSourceCompletionCallback(bool success);

    event Action<IReadOnlyDictionary<string, string?>>? OnConfigUpdated;

    IReadOnlyDictionary<string, string?> CurrentConfig { get; }

    /// <summary>True once a fetch has succeeded and no later one has marked its result outdated.</summary>
    bool IsConfigUpToDate { get; }

    void Fetch(FetchDataSourceCompletionCallback? onComplete, bool makePreviousConfigOutdated);
}
