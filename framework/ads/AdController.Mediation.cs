/*
 * Passes requests to the attached mediation adapter and turns its reports into analytics, revenue
 * records and the end of the pending request. SetMediation loads ads and creates the banner at
 * once, so the ad unit ids and the background colour must be set before it. Until then
 * _adMediation is null and the calls here do nothing, which leaves requests to the house ads. A
 * dismissal or a display failure ends the request only while no house ad's view exists.
 */
using Korva.Engine.Services;
using Korva.Engine.Timing;
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Ad;

// What the facade asks of the mediation, and what it makes of the mediation's reports.
public sealed partial class AdController : IAdSDKEvents
{
    private const string RevenueSource = "mediation_sdk";
    private const string RevenueCurrency = "USD";

    private IAdSDKController? _adMediation;
    /// <summary>
    /// ShowReward clears this before it tries an ad, the reward report sets it, and the dismissal
    /// reads it to decide success.
    /// </summary>
    private bool _rewardCollected;

    /// <summary>Where on the screen a banner stands.</summary>
    public enum BannerPosition
    {
        TopLeft,
        TopCenter,
        TopRight,
        Centered,
        CenterLeft,
        CenterRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    public string BannerAdUnitID { get; set; } = "";
    public string InterstitialAdUnitID { get; set; } = "";
    public string RewardAdUnitID { get; set; } = "";

    /// <summary>The colour behind the banner.</summary>
    public Color BackgroundColor { get; set; }

    public bool BannerCreated { get; set; }

    public void SetBannerAdUnitID(string id) => BannerAdUnitID = id;

    public void SetInterstitialAdUnitID(string id) => InterstitialAdUnitID = id;

    public void SetRewardedAdUnitID(string id) => RewardAdUnitID = id;

    public void SetBackgroundColor(Color color) => BackgroundColor = color;

    /// <summary>Attaches the adapter, starts loading ads and creates the banner, which stays hidden.</summary>
    public void SetMediation(IAdSDKController mediation)
    {
        _adMediation = mediation;
        // Listening starts before the first load, so that the adapter has somewhere to send its
        // reports.
        mediation.SetSdkEventsDelegate(this);
        LoadInterstitial();
        LoadRewardedAd();
        CreateBanner(BannerPosition.BottomCenter);
    }

    /// <summary>
    /// The comparison turns the null of a missing adapter into false, and ShowReward then falls
    /// through to an interstitial or a house ad.
    /// </summary>
    public bool IsRewardedAdReady() => _adMediation?.IsRewardedAdReady(RewardAdUnitID) == true;

    public void LoadRewardedAd() => _adMediation?.LoadRewardedAd(RewardAdUnitID);

    public void LoadInterstitial() => _adMediation?.LoadInterstitial(InterstitialAdUnitID);

    public void ShowMediationDebugger() => _adMediation?.ShowMediationDebugger();

    public void CreateBanner(BannerPosition position)
    {
        if (_adMediation is null)
            return;

        _adMediation.CreateBanner(BannerAdUnitID, position);
        // The colour is handed over only here, so a later SetBackgroundColor does not reach a
        // banner that already exists.
        _adMediation.SetBannerBackgroundColor(BannerAdUnitID, BackgroundColor);
        BannerCreated = true;
    }

    /// <summary>A routine that tells whether a rewarded ad is there within that many real seconds.</summary>
    public IEnumerable<Wait> SyncWaitRewardedAd(int timeout, Action<bool> callback)
    {
        // Only polls, and starts no load itself. With a timeout of 5 at time 12 it gives up at 17;
        // with 0 it calls back without waiting a frame.
        var deadline = Clock.UnscaledTime + timeout;
        while (Clock.UnscaledTime < deadline && !IsRewardedAdReady())
            yield return Wait.NextFrame;
        // Asked afresh, so an ad that became ready just as the time ran out still counts.
        callback(IsRewardedAdReady());
    }

    public void OnAdWillDisplayEvent(AdFormat adFormat, string adUnitId, string? placement) =>
        LogAdEvent("will_display_ad", adFormat, Parameter("ad_unit_id", adUnitId), placement);

    public void OnAdClickedEvent(AdEvent adEvent) =>
        LogAdEvent("click_ad", adEvent.AdFormat, Parameter("ad_unit_id", adEvent.AdUnitId), adEvent.Placement);

    public void OnAdRevenuePaidEvent(AdEvent adEvent)
    {
        // Deconstruction goes by position, so these names must keep the order of AdEvent's parts.
        var (format, revenue, adUnitId, network, placement) = adEvent;
        LogEvent(
            "did_display_ad",
            Parameter("ad_format", format.ToString()),
            Parameter("revenue_usd", revenue),
            Parameter("ad_unit_id", adUnitId),
            Parameter("network_name", network),
            Parameter("placement", placement ?? ""));
        Host.Current.Services.Attribution.TrackAdRevenue(
            new AdRevenue(RevenueSource, revenue, RevenueCurrency, network, adUnitId, placement));
        ReportImpression(adEvent);
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId) => _rewardCollected = true;

    /// <summary>
    /// Nothing is logged here: "did_display_ad" is sent from OnAdRevenuePaidEvent, where the
    /// revenue is known.
    /// </summary>
    public void OnAdDisplayedEvent(AdEvent adEvent) { }

    /// <summary>
    /// A rewarded ad succeeds only if its reward was reported before the dismissal; other formats
    /// succeed on being dismissed. An interstitial shown in place of a rewarded ad therefore earns
    /// the reward.
    /// </summary>
    public void OnAdDismissedEvent(AdEvent adEvent)
    {
        // A late report about a mediated ad says nothing about the house ad that is playing.
        if (_adView is null)
            OnAdEnded(adEvent.AdFormat != AdFormat.Rewarded || _rewardCollected);
    }

    public void OnAdDisplayFailedEvent(AdEvent adEvent)
    {
        // Bypasses OnAdEnded, so an ad that failed to show does not restart the time since the
        // last ad.
        if (_adView is null)
            NotifyCurrentAdIsCompleted(false);
    }

    private static void LogAdEvent(string name, AdFormat format, AnalyticsParameter id, string? placement) =>
        LogEvent(name, Parameter("ad_format", format.ToString()), id, Parameter("placement", placement ?? ""));

    private static void ReportImpression(AdEvent adEvent)
    {
        try
        {
            Host.Current.Services.AppAnalytics.LogEvent(
                "ad_impression",
                ("ad_source", adEvent.NetworkName),
                ("ad_unit_name", adEvent.AdUnitId),
                ("ad_format", adEvent.AdFormat.ToString()),
                ("value", adEvent.Revenue),
                ("currency", RevenueCurrency));
        }
        catch (Exception)
        {
            // The revenue is already on record twice; this third copy is not worth an error.
        }
    }
}
