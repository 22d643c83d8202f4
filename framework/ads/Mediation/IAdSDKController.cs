/*
 * Separates the ad facade from the mediation behind it: requests go down through these methods,
 * and what becomes of them comes back through the IAdSDKEvents given to SetSdkEventsDelegate.
 */
namespace Korva.Ad;

/// <summary>All that <see cref="AdController"/> asks of the ad mediation.</summary>
public interface IAdSDKController
{
    bool IsInitialised { get; }

    void SetSdkEventsDelegate(IAdSDKEvents sdkEvents);

    /// <summary>Creates the banner without showing it.</summary>
    void CreateBanner(string bannerAdUnitId, AdController.BannerPosition position);

    void SetBannerBackgroundColor(string bannerAdUnitId, Color color);

    bool IsRewardedAdReady(string rewardAdUnitId);

    /// <summary>
    /// Returns no outcome; that arrives through the events delegate.
    /// </summary>
    void ShowRewardedAd(string rewardAdUnitId, string? placement);

    void LoadRewardedAd(string rewardAdUnitId);

    bool IsInterstitialReady(string interstitialAdUnitId);

    void ShowInterstitial(string interstitialAdUnitId, string? placement);

    void LoadInterstitial(string interstitialAdUnitId);

    void SetVerboseLogging(bool state);

    void ShowMediationDebugger();
}
