using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>An ad network that has the formats which the test stocks, and plays them as the test says.</summary>
public sealed class ScriptedAdNetwork : IAdMediation, IHeaderBidding
{
    private readonly HashSet<MediatedFormat> _loaded = [];
    private (MediatedFormat Format, AdInfo Info)? _shown;
    private Action? _onInitialized;

    /// <summary>The formats whose loads succeed. Empty at first, as on a desktop; stock it before the start.</summary>
    public HashSet<MediatedFormat> Stock { get; } = [];

    /// <summary>Every call that changes something, such as "Load Rewarded unit".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Keeps the network silent at the start, until <see cref="FinishInitialization"/>.</summary>
    public bool HoldsInitialization { get; set; }

    public BannerBid Bid { get; set; } = new(Succeeded: true, "bid");
    public bool IsShowing { get; internal set; }
    public bool IsTablet { get; set; }
    public IAdMediationListener? Listener { get; set; }

    /// <summary>Reports something about the ad shown last.</summary>
    public void Report(AdReport report)
    {
        var (format, info) = _shown ?? throw new InvalidOperationException("No ad has been shown.");
        if (report is AdReport.Hidden or AdReport.DisplayFailed)
            IsShowing = false;
        Listener?.OnAdReport(report, format, info);
    }

    /// <summary>The player watches to the end, or closes the ad before its reward.</summary>
    public void Finish(bool rewarded = true)
    {
        if (rewarded)
            Report(AdReport.RewardReceived);
        Report(AdReport.Hidden);
    }

    public void Initialize(Action onInitialized)
    {
        Calls.Add("Initialize");
        _onInitialized = onInitialized;
        if (!HoldsInitialization)
            FinishInitialization();
    }

    public void FinishInitialization() => _onInitialized?.Invoke();

    public bool IsReady(MediatedFormat format, string adUnitId) => _loaded.Contains(format);

    public void Load(MediatedFormat format, string adUnitId)
    {
        Calls.Add($"Load {format} {adUnitId}");
        if (Stock.Contains(format))
            _loaded.Add(format);
        Listener?.OnAdReport(Stock.Contains(format) ? AdReport.Loaded : AdReport.LoadFailed, format, new(adUnitId));
    }

    public void Show(MediatedFormat format, string adUnitId, string? placement)
    {
        Calls.Add($"Show {format} {adUnitId} {placement}");
        _loaded.Remove(format);
        _shown = (format, new AdInfo(adUnitId, "scripted", placement, Revenue: 0.25));
        IsShowing = true;
    }

    public void RequestBanner(int width, int height, string slotId, Action<BannerBid> onAnswer)
    {
        Calls.Add($"RequestBanner {width}x{height} {slotId}");
        onAnswer(Bid);
    }

    public void Initialize(string appId) => Calls.Add($"InitializeBidding {appId}");

    public void SetUserId(string userId) => Calls.Add($"SetUserId {userId}");

    public void SetVerboseLogging(bool verbose) => Calls.Add($"SetVerboseLogging {verbose}");

    public void SetDataProcessingOptions(IReadOnlyList<string> options) =>
        Calls.Add($"SetDataProcessingOptions [{string.Join(',', options)}]");

    public void ShowDebugger() => Calls.Add("ShowDebugger");

    public void SetBannerBid(string adUnitId, BannerBid bid) =>
        Calls.Add($"SetBannerBid {adUnitId} {bid.ResponseOrError}");

    public void CreateBanner(string adUnitId, BannerPlacement placement) =>
        Calls.Add($"CreateBanner {adUnitId} {placement}");

    public void SetBannerBackgroundColor(string adUnitId, Color color) =>
        Calls.Add($"SetBannerBackgroundColor {adUnitId}");
}
