/*
 * Reads the catalogue of house ads, narrows it by tag, picks an ad at random or by id, and plays
 * it in an AdView for the pending request. The catalogue and the filtered list live in the shared
 * State, while the tags and the view belong to the controller. The filtered list is not recomputed
 * on reading: after ReadKorvaAdsDatabase, RefreshFilteredAds or a call that sets tags must run, as
 * InitializeLocal does. When the view reports its end, OnAdEnded restarts the ad timer, completes
 * the request and removes the view.
 */
using System.Text.Json;
using Korva.Analytics;
using Korva.Engine.Storage;
using Korva.UI;

namespace Korva.Ad;

// The maker's own ads: their catalogue, the choice of one, and its showing.
public sealed partial class AdController
{
    public const string KORVA_ADS_PATH = "ads";
    public const string KORVA_ADS_CONFIG_FILE = "KorvaAds";
    public const string DefaultTag = "DEFAULT";

    private const string CataloguePath = $"{KORVA_ADS_PATH}/{KORVA_ADS_CONFIG_FILE}.json";

    private const string MissingCatalogue =
        "KorvaAds database does not exist !. Generate it through Korva > Packages > Advertising > Generate KorvaAds " +
        "database. Please note that the database is automatically re-generated during build process";

    private string[] _korvaTags = [];
    private AdView? _adView;

    public static IReadOnlyList<KorvaAdsData> KorvaAds => Shared.KorvaAds;

    /// <summary>The ads among which a random one is chosen.</summary>
    public static IReadOnlyList<KorvaAdsData> KorvaAdsFiltered => Shared.KorvaAdsFiltered;

    public static bool KorvaTagFilterEnabled
    {
        get => Shared.TagFilterEnabled;
        set
        {
            Shared.TagFilterEnabled = value;
            Instance.RefreshFilteredAds();
        }
    }

    /// <summary>
    /// A missing or malformed catalogue is logged and leaves the list as it was, empty at first. False when there is
    /// no catalogue.
    /// </summary>
    public bool ReadKorvaAdsDatabase()
    {
        try
        {
            if (Resources.ReadText(CataloguePath) is not { } json)
            {
                EngineLog.Error(MissingCatalogue);
                return false;
            }

            Shared.KorvaAds = KorvaAdsData.ReadCatalogue(json);
        }
        catch (Exception error) when (error is JsonException || OwnerFiles.IsFileError(error))
        {
            EngineLog.Error($"KorvaAds database cannot be read: {error.Message}");
        }

        // Reached after a failed read too, so InitializeLocal counts a catalogue that is present
        // but unreadable as found.
        return true;
    }

    /// <summary>
    /// One shared tag is enough: with the tag DEFAULT set, an ad tagged A and DEFAULT stays and one
    /// tagged only A drops out. An empty tag set lets no ad through while the filter is on.
    /// </summary>
    public void RefreshFilteredAds() => Shared.KorvaAdsFiltered = KorvaTagFilterEnabled
        ? [.. KorvaAds.Where(ad => ad.Tags.Any(_korvaTags.Contains))]
        : KorvaAds;

    public void SetAdTags(IEnumerable<string> tags)
    {
        _korvaTags = [.. tags];
        RefreshFilteredAds();
    }

    public void SetDefaultAdTags() => SetAdTags([DefaultTag]);

    /// <summary>Null when no ad of that format is on offer.</summary>
    public KorvaAdsData? GetRandomKorvaAds(AdFormat format)
    {
        var offered = KorvaAdsFiltered.Where(ad => ad.AdFormat == format).ToList();
        return offered.Count == 0 ? null : offered[Host.Current.Random.Next(offered.Count)];
    }

    /// <summary>Looks through the whole catalogue, whatever the tags.</summary>
    public KorvaAdsData? GetKorvaAdsById(AdFormat format, string adId) =>
        KorvaAds.FirstOrDefault(ad => ad.AdId == adId && ad.AdFormat == format);

    public void ShowKorvaRewardedAd(string? adId) => ShowKorvaAd(AdFormat.Rewarded, adId);

    public void PlayVideoById(AdFormat format, string adId) => PlayVideo(GetKorvaAdsById(format, adId));

    public void PlayRandomVideo(AdFormat format) => PlayVideo(GetRandomKorvaAds(format));

    /// <summary>Plays a house ad. Having none is not the player's fault, so it earns the reward too.</summary>
    public void PlayVideo(KorvaAdsData? adData)
    {
        if (adData is null)
        {
            EngineLog.Error("Failed to load video: there is no house ad to show");
            // Ends by the usual path, so the time since the last ad restarts here as well.
            OnKorvaAdHidden();
            return;
        }

        // FullScreenAd has already begun a request, but a direct call has not. Without one,
        // NotifyCurrentAdIsCompleted would return early and leave the view on the canvas.
        var request = _request ?? Begin(onComplete: null, placement: null);
        _adView ??= CreateAdView();
        LogKorvaAdEvent("will_display_korva_ad", adData, request.Placement);
        // Runs from NotifyCurrentAdIsCompleted after a successful end. By then _request is null or
        // a newer request, so the lambda holds on to the local one.
        request.AfterSuccess += () => LogKorvaAdEvent("did_display_korva_ad", adData, request.Placement);
        _adView.PlayKorvaAd(adData, request.Placement);
    }

    public void OnKorvaAdHidden() => OnAdEnded(success: true);

    internal static void LogKorvaAdEvent(string name, KorvaAdsData adData, string? placement) =>
        LogAdEvent(name, adData.AdFormat, KorvaAnalytics.Parameter("ad_korva_id", adData.AdId), placement);

    /// <summary>
    /// A null id draws from the filtered ads, while a given id is sought in the whole catalogue. An
    /// unknown id gives null, which PlayVideo ends as a success.
    /// </summary>
    private void ShowKorvaAd(AdFormat format, string? adId) =>
        PlayVideo(adId is null ? GetRandomKorvaAds(format) : GetKorvaAdsById(format, adId));

    private AdView CreateAdView()
    {
        var view = UIFactory.Create<AdView>(TopCanvas.Transform);
        view.SetLayout();
        view.OnAdVideoHidden += OnKorvaAdHidden;
        return view;
    }

    private void RemoveAdView()
    {
        if (_adView is not { } view)
            return;

        _adView = null;
        // Unsubscribed before the destruction, because AdView.OnDestroyed calls OnAdEnd, and a
        // view removed in mid-play would otherwise report an end for a request that is already
        // over.
        view.OnAdVideoHidden -= OnKorvaAdHidden;
        view.Object.SetActive(false);
        view.Object.Destroy();
    }
}
