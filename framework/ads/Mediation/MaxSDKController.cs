/*
 * Turns load, show and banner calls into requests to the host's mediation, and turns its reports
 * back into events for one delegate. InitializeSdk has to run first, because its callback
 * registers this component as the mediation's listener. A report enters at OnAdReport: paid
 * revenue waits in a queue for OnUpdate, while a full-screen report is handled at once and may
 * load the next ad or book a retry, which OnUpdate starts when it is due. The instance and the
 * banner slot ids live in state held by the host.
 */
using System.Collections.Concurrent;
using Korva.Engine.Services;
using Korva.Engine.Timing;

namespace Korva.Ad;

/// <summary>
/// The mediation adapter, a component of the start scene. It keeps both full-screen formats loaded, backing off
/// after failures, and passes the mediation's reports on to the ad facade on the main thread.
/// </summary>
public sealed class MaxSDKController : Component, IAdSDKController, IAdMediationListener
{
    /// <summary>
    /// Caps the wait at 2 to the power 6, or 64 seconds, and keeps the shift in range however long
    /// the failures go on.
    /// </summary>
    private const int LongestBackOffExponent = 6;

    /// <summary>
    /// A concurrent queue, so a revenue report may come in on another thread than the one that runs
    /// OnUpdate.
    /// </summary>
    private readonly ConcurrentQueue<AdEvent> _adRevenuePaidEvents = new();
    // By format. A table keyed by the enum would box it at each retry in code compiled ahead of time.
    private readonly int[] _retryAttempts = new int[Enum.GetValues<AdFormat>().Length];
    /// <summary>
    /// Not sorted by due time: a rewarded retry 64 seconds away can stand before an interstitial
    /// one that is due in 2.
    /// </summary>
    private readonly List<Retry> _retries = [];
    /// <summary>
    /// Null until SetSdkEventsDelegate is called; until then events reach no one, though loading
    /// and retrying go on.
    /// </summary>
    private IAdSDKEvents? _sdkEventsDelegate;

    public static MaxSDKController Instance => Shared.Instance ??= CreateMissingInstance();

    public bool IsInitializing { get; private set; }
    public bool IsInitialised { get; private set; }

    private static State Shared => Host.State<State>();
    private static IAdMediation Mediation => Host.Current.Services.AdMediation;
    private static IHeaderBidding Bidding => Host.Current.Services.HeaderBidding;

    public void InitializeSdk(
        string amazonAppId, string amazonLeaderSlotId, string amazonBannerSlotId, Action? onInitialized)
    {
        IsInitializing = true;
        InitAmazon(amazonAppId);
        // CreateBanner reads these slot ids, so a banner created earlier would ask for its bid
        // with NA.
        Shared.TabletSlotId = amazonLeaderSlotId;
        Shared.PhoneSlotId = amazonBannerSlotId;
        SetVerboseLogging(false);
        Mediation.Initialize(() =>
        {
            // The listener is set before the caller's callback runs, so that the reports of loads
            // started there are heard.
            Mediation.Listener = this;
            IsInitializing = false;
            IsInitialised = true;
            onInitialized?.Invoke();
        });
    }

    public void InitAmazon(string amazonAppId) => Bidding.Initialize(amazonAppId);

    public void SetUserId(string userId) => Mediation.SetUserId(userId);

    public void SetSdkEventsDelegate(IAdSDKEvents sdkEvents) => _sdkEventsDelegate = sdkEvents;

    public void SetVerboseLogging(bool state) => Mediation.SetVerboseLogging(state);

    public void ShowMediationDebugger() => Mediation.ShowDebugger();

    public bool IsRewardedAdReady(string rewardAdUnitId) => Mediation.IsReady(MediatedFormat.Rewarded, rewardAdUnitId);

    public void LoadRewardedAd(string rewardAdUnitId) => Load(AdFormat.Rewarded, rewardAdUnitId);

    public void ShowRewardedAd(string rewardAdUnitId, string? placement) =>
        Show(AdFormat.Rewarded, rewardAdUnitId, placement);

    public bool IsInterstitialReady(string interstitialAdUnitId) =>
        Mediation.IsReady(MediatedFormat.Interstitial, interstitialAdUnitId);

    public void LoadInterstitial(string interstitialAdUnitId) => Load(AdFormat.Interstitial, interstitialAdUnitId);

    public void ShowInterstitial(string interstitialAdUnitId, string? placement) =>
        Show(AdFormat.Interstitial, interstitialAdUnitId, placement);

    /// <summary>Asks for a bid first, and creates the banner whether or not it gets one.</summary>
    public void CreateBanner(string bannerAdUnitId, AdController.BannerPosition position)
    {
        // The two enums are matched by name, so their numbers may differ. An undefined position
        // has no name, fails to parse and ends in the error.
        if (!Enum.TryParse<BannerPlacement>(Enum.GetName(position), ignoreCase: true, out var placement))
        {
            EngineLog.Error($"The mediation has no banner position '{position}'.");
            return;
        }

        // Size and slot are chosen together, so that the bid asked for fits the banner: 728 by 90
        // on a tablet, 320 by 50 on a phone.
        var (width, height, slotId) = Mediation.IsTablet
            ? (728, 90, Shared.TabletSlotId)
            : (320, 50, Shared.PhoneSlotId);
        Bidding.RequestBanner(width, height, slotId, bid =>
        {
            // The bid goes in first, so the mediation already holds it when it creates the banner.
            Mediation.SetBannerBid(bannerAdUnitId, bid);
            Mediation.CreateBanner(bannerAdUnitId, placement);
        });
    }

    public void SetBannerBackgroundColor(string bannerAdUnitId, Color color) =>
        Mediation.SetBannerBackgroundColor(bannerAdUnitId, color);

    /// <summary>
    /// The format's number is the index, so the enum's values must run from zero without gaps.
    /// </summary>
    public void ResetRetryAttemptCounter(AdFormat format) => _retryAttempts[(int)format] = 0;

    /// <summary>Loads again after 2, 4, 8 and at most 64 seconds, by the number of failures in a row.</summary>
    public void RetryAdLoadingAfterFail(string adUnitId, AdFormat format)
    {
        // A banner must stop here, because ToMediated would turn its retry into the load of an
        // interstitial.
        if (format == AdFormat.Banner)
            return;

        // Raised before use: the first failure gives attempt 1 and 2 seconds, the third gives 8,
        // and the seventh still gives 64.
        var attempt = ++_retryAttempts[(int)format];
        var seconds = 1 << Math.Min(attempt, LongestBackOffExponent);
        _retries.Add(new Retry(Clock.UnscaledTime + seconds, format, adUnitId));
    }

    void IAdMediationListener.OnAdReport(AdReport report, MediatedFormat format, AdInfo info)
    {
        var adEvent = format switch
        {
            MediatedFormat.Rewarded => AdEvent.Rewarded(info),
            MediatedFormat.Interstitial => AdEvent.Interstitial(info),
            _ => AdEvent.Banner(info),
        };

        // Revenue is passed on for banners too; their other reports are dropped.
        if (report == AdReport.RevenuePaid)
            _adRevenuePaidEvents.Enqueue(adEvent);
        else if (format != MediatedFormat.Banner)
            OnFullScreenReport(report, adEvent);
    }

    protected override void OnWake() => Shared.Instance = this;

    protected override void OnUpdate()
    {
        // Emptied on each update, even without a delegate, in which case the events are lost.
        while (_adRevenuePaidEvents.TryDequeue(out var paid))
            _sdkEventsDelegate?.OnAdRevenuePaidEvent(paid);
        RunDueRetries();
    }

    private static MaxSDKController CreateMissingInstance()
    {
        EngineLog.Warning($"{nameof(MaxSDKController)} belongs in the scene. One is created for this run.");
        return new SceneObject(nameof(MaxSDKController)).Add<MaxSDKController>();
    }

    /// <summary>
    /// Whatever is not rewarded becomes an interstitial, so callers must keep banners out.
    /// </summary>
    private static MediatedFormat ToMediated(AdFormat format) =>
        format == AdFormat.Rewarded ? MediatedFormat.Rewarded : MediatedFormat.Interstitial;

    private static void Load(AdFormat format, string adUnitId) => Mediation.Load(ToMediated(format), adUnitId);

    // With no ad to be had this goes on for as long as the game runs, so it must not allocate as a routine would.
    private void RunDueRetries()
    {
        // A retry leaves the list before its load starts, because a load that fails at once adds a
        // new entry. That entry is due at least 2 seconds later, so it does not keep this loop
        // going.
        while (_retries.FindIndex(static retry => retry.DueTime <= Clock.UnscaledTime) is var index and >= 0)
        {
            var (_, format, adUnitId) = _retries[index];
            _retries.RemoveAt(index);
            Load(format, adUnitId);
        }
    }

    private void Show(AdFormat format, string adUnitId, string? placement)
    {
        // Announced before the mediation is asked, so the delegate also hears this ahead of a
        // display that then fails.
        _sdkEventsDelegate?.OnAdWillDisplayEvent(format, adUnitId, placement);
        Mediation.Show(ToMediated(format), adUnitId, placement);
    }

    private void OnFullScreenReport(AdReport report, AdEvent adEvent)
    {
        switch (report)
        {
            case AdReport.Loaded:
                // A loaded ad ends the run of failures, so the next failure waits 2 seconds again.
                ResetRetryAttemptCounter(adEvent.AdFormat);
                break;
            case AdReport.LoadFailed:
                RetryAdLoadingAfterFail(adEvent.AdUnitId, adEvent.AdFormat);
                break;
            case AdReport.Displayed:
                _sdkEventsDelegate?.OnAdDisplayedEvent(adEvent);
                break;
            case AdReport.Clicked:
                _sdkEventsDelegate?.OnAdClickedEvent(adEvent);
                break;
            // A reward reported for an interstitial matches no case and is ignored.
            case AdReport.RewardReceived when adEvent.AdFormat == AdFormat.Rewarded:
                _sdkEventsDelegate?.OnRewardedAdReceivedRewardEvent(adEvent.AdUnitId);
                break;
            case AdReport.DisplayFailed:
                // The delegate hears of the end before the replacement is requested. That load
                // starts without a delay, as back-off applies to failed loads and not to failed
                // displays.
                _sdkEventsDelegate?.OnAdDisplayFailedEvent(adEvent);
                Load(adEvent.AdFormat, adEvent.AdUnitId);
                break;
            case AdReport.Hidden:
                _sdkEventsDelegate?.OnAdDismissedEvent(adEvent);
                Load(adEvent.AdFormat, adEvent.AdUnitId);
                break;
        }
    }

    private readonly record struct Retry(double DueTime, AdFormat Format, string AdUnitId);

    private sealed class State
    {
        public MaxSDKController? Instance { get; set; }
        public string TabletSlotId { get; set; } = "NA";
        public string PhoneSlotId { get; set; } = "NA";
    }
}
