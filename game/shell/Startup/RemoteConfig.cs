using Korva.Ad;
using Korva.Analytics.RemoteConfig;

namespace Korva.Lumiva;

/// <summary>Receives the remote configuration. It reads none of its keys, but resets the house ads' filter.</summary>
public sealed class RemoteConfig : IRemoteConfig
{
    public static event Action? OnUpdate
    {
        add => Shared.Updated += value;
        remove => Shared.Updated -= value;
    }

    /// <summary>A configuration came before the ads were set up.</summary>
    public static bool AdsOverridePending => Shared.AdsOverridePending;

    private static State Shared => Host.State<State>();

    public static void ApplyAdsOverride()
    {
        AdController.Instance.SetDefaultAdTags();
        Shared.AdsOverridePending = false;
    }

    public void OnConfigUpdate(IReadOnlyDictionary<string, string?> config)
    {
        if (AdController.IsInitialised)
            ApplyAdsOverride();
        else
            Shared.AdsOverridePending = true;
        Shared.Updated?.Invoke();
    }

    private sealed class State
    {
        public Action? Updated { get; set; }
        public bool AdsOverridePending { get; set; }
    }
}
