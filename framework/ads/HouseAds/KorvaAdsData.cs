using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Storage;
using Korva.Social;

namespace Korva.Ad;

/// <summary>One house ad of the catalogue.</summary>
/// <param name="AdId">Also the file name of its video.</param>
/// <param name="Tags">The ad is on offer while one of these is among the facade's tags.</param>
/// <param name="DeepLinkAppID">The game that it promotes.</param>
/// <param name="AdFormat">The kind of request that it serves.</param>
public sealed record KorvaAdsData(
    string AdId, IReadOnlyList<string> Tags, DeepLink.AppID DeepLinkAppID, AdFormat AdFormat)
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        Converters =
        {
            new JsonStringEnumConverter<DeepLink.AppID>(allowIntegerValues: false),
            new JsonStringEnumConverter<AdFormat>(allowIntegerValues: false),
        },
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = HouseAdsJson.Default,
    };

    private static JsonTypeInfo<KorvaAdsData[]> Catalogue =>
        (JsonTypeInfo<KorvaAdsData[]>)s_options.GetTypeInfo(typeof(KorvaAdsData[]));

    /// <summary>Where the ad's video lies on this machine.</summary>
    public string LocalURL() =>
        Resources.PathOf(Path.Combine(AdController.KORVA_ADS_PATH, $"{AdFormat}", $"{DeepLinkAppID}", AdId));

    /// <exception cref="JsonException">The text is not a list of whole ads.</exception>
    internal static KorvaAdsData[] ReadCatalogue(string json) =>
        JsonSerializer.Deserialize(json, Catalogue) is { } ads && ads.All(ad => ad is not null)
            ? ads
            : throw new JsonException("The catalogue, or an ad in it, is null.");
}
