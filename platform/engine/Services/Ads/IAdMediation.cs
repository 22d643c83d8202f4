namespace Korva.Engine.Services;

/// <summary>A service that picks, loads and shows the ads of outside networks.</summary>
public interface IAdMediation
{
    /// <summary>Hears of everything that happens to an ad.</summary>
    IAdMediationListener? Listener { get; set; }

    bool IsTablet { get; }

    /// <summary>Calls back on the main thread, perhaps before it returns.</summary>
    void Initialize(Action onInitialized);

    void SetUserId(string userId);

    void SetVerboseLogging(bool verbose);

    /// <summary>The privacy options that are passed on to the networks which ask for them.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void ShowDebugger();

    bool IsReady(MediatedFormat format, string adUnitId);

    void Load(MediatedFormat format, string adUnitId);

    void Show(MediatedFormat format, string adUnitId, string? placement);

    /// <summary>Hands over what header bidding answered, for the banner that is about to be created.</summary>
    void SetBannerBid(string adUnitId, BannerBid bid);

    /// <summary>Creates a banner without showing it.</summary>
    void CreateBanner(string adUnitId, BannerPlacement placement);

    void SetBannerBackgroundColor(string adUnitId, Color color);
}
