using Korva.Ad;
using Korva.Analytics;
using Korva.Analytics.RemoteConfig;
using Korva.Audio;
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Gems;
using Korva.Utility;
using Korva.Utility.Logging;

namespace Korva.Lumiva;

/// <summary>
/// The services that start side by side, on the main thread. No outside service can keep the game from starting by
/// staying silent.
/// </summary>
internal static class StartupTasks
{
    private const float SecondsToAnswer = 3;

    private static PlatformServices Services => Host.Current.Services;

    /// <summary>Starts every task. The result ends when all have, and faults if one did.</summary>
    /// <param name="gemsBundle">Ends once the gems can be read, which is before the rest as a rule.</param>
    public static Task StartAll(Action onRemoteConfigUpdate, out Task gemsBundle)
    {
        var onlineServices = StartOnlineServices();
        var analytics = StartAnalytics(onlineServices, onRemoteConfigUpdate);
        gemsBundle = Routine.Start(AssetBundleManagerForGemsExtensions.LoadAllGemsBundleEnumerator()).Task;
        var audioBundle = Routine.Start(AssetBundleExtensionsForAudio.LoadAsyncAssetBundle()).Task;
        var audio = StartAudio(audioBundle);
        var mediation = StartMediation(StartAdFacade(analytics));
        return Task.WhenAll(analytics, mediation, onlineServices, gemsBundle, audioBundle, audio);
    }

    /// <summary>Asks for the advertising identifier, then lets the analytics send, with an answer or without.</summary>
    public static async Task LoadAdvertisingIdentifier()
    {
        await WaitBriefly(DeviceUtility.RequestAdvertisingIdentifierAsync(), "The advertising identifier");
        AWSManager.SetAdvertisingLoaded();
    }

    private static async Task<bool> StartOnlineServices()
    {
        try
        {
            await Services.OnlineServices.Initialize(BuildConfig.Environment);
            return true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return false;
        }
    }

    private static async Task StartAnalytics(Task onlineServices, Action onRemoteConfigUpdate)
    {
        RemoteConfigManager.RemoteConfig = new RemoteConfig();
        RemoteConfig.OnUpdate += onRemoteConfigUpdate;
        var analytics =
            AWSManager.Instance.InitAsync(BuildConfig.AWSApiKey, setupAnalytics: true, setupRemoteConfig: true);
        // The first remote configuration is used whenever it comes; the user id is known at once.
        await WaitBriefly(analytics, "The remote configuration");
        MaxSDKController.Instance.SetUserId(AWSManager.Uid);
        await onlineServices;
        Log.SetCrashMetadata("uid", AWSManager.Uid);
    }

    private static async Task StartAudio(Task audioBundle)
    {
        await audioBundle;
        AudioManager.Init();
        AudioManager.SetMusicVolume(UserSettingsManager.IsMusicMuted ? 0 : 1);
        AudioManager.SetSFXVolume(UserSettingsManager.IsSFXMuted ? 0 : 1);
    }

    private static async Task StartAdFacade(Task analytics)
    {
        await analytics;
        var ads = AdController.Instance;
        ads.BackgroundColor = Color.Clear;
        ads.BannerAdUnitID = BuildConfig.BannerAdUnitID;
        ads.InterstitialAdUnitID = BuildConfig.InterstitialAdUnitID;
        ads.RewardAdUnitID = BuildConfig.RewardedAdUnitID;
        AdController.TimerFontStyle = nameof(FontStyle.Colored);
        ads.InitializeLocal();
        if (RemoteConfig.AdsOverridePending)
            RemoteConfig.ApplyAdsOverride();
    }

    private static async Task StartMediation(Task adFacade)
    {
        var ready = new TaskCompletionSource();
        MaxSDKController.Instance.InitializeSdk(
            BuildConfig.AmazonAppID,
            BuildConfig.AmazonLeaderSlotID,
            BuildConfig.AmazonBannerSlotID,
            () => ready.TrySetResult());
        await WaitBriefly(ready.Task, "The ad mediation");
        await adFacade;
        Routine.Start(AttachMediationWhen(ready.Task));
        Services.Attribution.Start(new AttributionConfig(
            BuildConfig.AdjustAPIKey, "production", "error", Services.Social.AppId, AWSManager.Uid));
        await LoadAdvertisingIdentifier();
    }

    /// <summary>Until a late mediation is ready, house ads serve every request.</summary>
    private static IEnumerable<Wait> AttachMediationWhen(Task ready)
    {
        if (!ready.IsCompleted)
            yield return Wait.For(ready);
        AdController.Instance.SetMediation(MaxSDKController.Instance);
    }

    /// <summary>Fails as the answer does when it comes in time, and logs a failure that comes later.</summary>
    private static async Task WaitBriefly(Task answer, string service)
    {
        if (await Task.WhenAny(answer, Clock.Delay(SecondsToAnswer)) == answer)
        {
            await answer;
            return;
        }

        EngineLog.Warning($"{service} has not answered within {SecondsToAnswer} s; starting without it.");
        LogLateFailure(answer);
    }

    private static async void LogLateFailure(Task answer)
    {
        try
        {
            await answer;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
