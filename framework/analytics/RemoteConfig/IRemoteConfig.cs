namespace Korva.Analytics.RemoteConfig;

/// <summary>The consumer of the remote configuration.</summary>
public interface IRemoteConfig
{
    void OnConfigUpdate(IReadOnlyDictionary<string, string?> config);
}
