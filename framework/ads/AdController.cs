using Korva.Audio;
using Korva.Engine.Device;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Ad;

/// <summary>
/// The game's one entry to full-screen ads: the mediation's rewarded ad, else its interstitial, else a house ad.
/// While a request is pending, no tap gets through, sounds are paused and the screen stays awake. Every request
/// completes exactly once.
/// </summary>
public sealed partial class AdController
{
    private const int CanvasSortingOrder = 10100;

    private SceneObject? _topCanvas;
    private Request? _request;
    private double _lastEndAdTime;

    /// <summary>The same kinds, under the same numbers, as <see cref="AdFormat"/>.</summary>
    public enum AdType
    {
        Banner,
        Rewarded,
        Interstitial,
    }

    public static AdController Instance => Host.State<AdController>();

    /// <summary>True once <see cref="InitializeLocal"/> has run and found the house ads' catalogue.</summary>
    public static bool IsInitialised => Shared.IsInitialised;

    /// <summary>The least game time, in seconds, between two ads that do not ignore the timer.</summary>
    public static float MinAdDelay
    {
        get => Shared.MinAdDelay;
        set => Shared.MinAdDelay = value;
    }

    /// <summary>The font style of a house ad's countdown.</summary>
    public static string? TimerFontStyle
    {
        get => Shared.TimerFontStyle;
        set => Shared.TimerFontStyle = value;
    }

    public static bool HasTimerStyle => !string.IsNullOrEmpty(TimerFontStyle);

    public float TimeSinceLastAd
    {
        get => (float)(Clock.Time - _lastEndAdTime);
        set => _lastEndAdTime = Clock.Time - value;
    }

    private static State Shared => Host.State<State>();

    private SceneObject TopCanvas => _topCanvas ??= CreateCanvas();

    public static void Initialize(IAdSDKController mediation)
    {
        Instance.InitializeLocal();
        Instance.SetMediation(mediation);
    }

    /// <summary>
    /// Sets up what house ads need. Until a mediation is attached, they serve every request. Without their catalogue
    /// the package is not initialised, but is set up all the same, so that every request still ends.
    /// </summary>
    public void InitializeLocal()
    {
        var hasCatalogue = ReadKorvaAdsDatabase();
        _topCanvas ??= CreateCanvas();
        SetDefaultAdTags();
        Host.Current.Services.AdMediation.SetDataProcessingOptions([]);
        Shared.IsInitialised = hasCatalogue;
    }

    public bool CanShowAd() => MinAdDelay < TimeSinceLastAd;

    public void FullScreenAd(
        AdType type, Action<bool>? onComplete, bool ignoreTimer = false, string? placement = null) =>
        FullScreenAd((AdFormat)type, onComplete, ignoreTimer, placement);

    /// <summary>
    /// Shows an ad, then tells whether its reward is earned. The callback runs when the screen takes taps again and
    /// before the sounds resume; it may ask for the next ad. A request made while one is pending is refused.
    /// </summary>
    public void FullScreenAd(
        AdFormat format, Action<bool>? onComplete, bool ignoreTimer = false, string? placement = null)
    {
        if (_request is not null || format == AdFormat.Banner)
        {
            EngineLog.Guard(onComplete, false);
            return;
        }

        try
        {
            Begin(onComplete, placement);
            if (format == AdFormat.Rewarded)
                ShowReward(adId: null, forceKorvaAd: false, ignoreTimer, placement);
            else
                ShowInterstitial(adId: null, forceKorvaAd: false, ignoreTimer, forceKorvaRewarded: false, placement);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            NotifyCurrentAdIsCompleted(false);
        }
    }

    /// <param name="adId">The house ad to show if it comes to one; null for any.</param>
    /// <param name="forceKorvaAd">Skips the mediation.</param>
    public void ShowReward(string? adId, bool forceKorvaAd, bool ignoreTimer, string? placement)
    {
        _rewardCollected = false;
        if (!ignoreTimer && !CanShowAd())
            NotifyCurrentAdIsCompleted(true);
        else if (!forceKorvaAd && IsRewardedAdReady())
            _adMediation?.ShowRewardedAd(RewardAdUnitID, placement);
        else
            ShowInterstitial(adId, forceKorvaAd, ignoreTimer: true, forceKorvaRewarded: true, placement);
    }

    /// <param name="forceKorvaRewarded">Falls back on a rewarded house ad rather than an interstitial one.</param>
    public void ShowInterstitial(
        string? adId, bool forceKorvaAd, bool ignoreTimer, bool forceKorvaRewarded, string? placement)
    {
        if (!ignoreTimer && !CanShowAd())
            NotifyCurrentAdIsCompleted(true);
        else if (!forceKorvaAd && _adMediation?.IsInterstitialReady(InterstitialAdUnitID) == true)
            _adMediation.ShowInterstitial(InterstitialAdUnitID, placement);
        else
            ShowKorvaAd(forceKorvaRewarded ? AdFormat.Rewarded : AdFormat.Interstitial, adId);
    }

    /// <summary>Ends the pending request, if there is one.</summary>
    public void NotifyCurrentAdIsCompleted(bool success)
    {
        if (_request is not { } request)
            return;

        _request = null;
        RemoveAdView();
        TopCanvas.SetActive(false);
        EngineLog.Guard(request.OnComplete, success);
        // If the callback asked for another ad, it is that one's end which gives the sound back.
        if (_request is null)
            EngineLog.Guard(ResumeGame);
        if (success)
            EngineLog.Guard(request.AfterSuccess);
    }

    private static SceneObject CreateCanvas()
    {
        var canvas = SceneObject.CreateRect("AdViewCanvas", UIViewController.RootCanvas.Transform);
        canvas.SetActive(false);
        canvas.RectTransform.SetFullScreen();
        canvas.AddSortingCanvas(SortingLayerExtensions.GetTopLayer(), CanvasSortingOrder);
        canvas.Add(new RawImage { Color = Color.Clear });
        return canvas;
    }

    private static void ResumeGame()
    {
        Screen.Current.KeepAwake = false;
        AudioManager.UnpauseAllSounds();
        MessageBus.Send(new ShouldPauseUnpauseMusic(shouldPause: false));
    }

    private Request Begin(Action<bool>? onComplete, string? placement)
    {
        var request = _request = new Request(onComplete, placement);
        MessageBus.Send(new ShouldPauseUnpauseMusic(shouldPause: true));
        AudioManager.PauseAllSounds();
        TopCanvas.SetActive(true);
        Screen.Current.KeepAwake = true;
        return request;
    }

    private void OnAdEnded(bool success)
    {
        TimeSinceLastAd = 0;
        NotifyCurrentAdIsCompleted(success);
    }

    /// <summary>Sent on the message bus when a full-screen ad begins and when it is over.</summary>
    public sealed class ShouldPauseUnpauseMusic(bool shouldPause) : Message
    {
        public bool ShouldPause { get; } = shouldPause;
    }

    private sealed record Request(Action<bool>? OnComplete, string? Placement)
    {
        public Action? AfterSuccess { get; set; }
    }

    private sealed class State
    {
        public bool IsInitialised { get; set; }
        public float MinAdDelay { get; set; }
        public string? TimerFontStyle { get; set; }
        public bool TagFilterEnabled { get; set; } = true;
        public IReadOnlyList<KorvaAdsData> KorvaAds { get; set; } = [];
        public IReadOnlyList<KorvaAdsData> KorvaAdsFiltered { get; set; } = [];
    }
}
