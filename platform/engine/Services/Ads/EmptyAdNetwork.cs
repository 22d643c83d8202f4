/*
 * Answers each load, show and bid request with a failure from within the call itself, so that a
 * caller waiting for a report or a callback is not left hanging.
 */
namespace Korva.Engine.Services;

/// <summary>The ad network of a desktop: it starts, then never has an ad or a bid, and sends nothing.</summary>
internal sealed class EmptyAdNetwork : IAdMediation, IHeaderBidding
{
    public IAdMediationListener? Listener { get; set; }

    public bool IsTablet => Host.Current.Options.Device == Device.DeviceKind.Tablet;

    public void Initialize(Action onInitialized) => onInitialized();

    public bool IsReady(MediatedFormat format, string adUnitId) => false;

    /// <summary>
    /// The listener hears of the failure before this returns, so a retry made straight from the
    /// report would recurse; without a listener the report is dropped.
    /// </summary>
    public void Load(MediatedFormat format, string adUnitId) =>
        Listener?.OnAdReport(AdReport.LoadFailed, format, new AdInfo(adUnitId));

    public void Show(MediatedFormat format, string adUnitId, string? placement) =>
        Listener?.OnAdReport(AdReport.DisplayFailed, format, new AdInfo(adUnitId, Placement: placement));

    /// <summary>
    /// Answers once, before returning; as the bid failed, the text is the reason and not a bid.
    /// </summary>
    public void RequestBanner(int width, int height, string slotId, Action<BannerBid> onAnswer) =>
        onAnswer(new BannerBid(Succeeded: false, "No bidder"));

    public void Initialize(string appId) { }

    public void SetUserId(string userId) { }

    public void SetVerboseLogging(bool verbose) { }

    public void SetDataProcessingOptions(IReadOnlyList<string> options) { }

    public void ShowDebugger() { }

    public void SetBannerBid(string adUnitId, BannerBid bid) { }

    public void CreateBanner(string adUnitId, BannerPlacement placement) { }

    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
}
