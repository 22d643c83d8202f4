/*
 * Carries the facts about one mediated ad from the adapter to the ad facade as an immutable value;
 * the factories fix the format and share the constructor that fills in defaults.
 */
using Korva.Engine.Services;

namespace Korva.Ad;

/// <summary>Describes the mediated ad to which something happened. The revenue is in US dollars.</summary>
public readonly record struct AdEvent(
    AdFormat AdFormat, double Revenue, string AdUnitId, string NetworkName, string? Placement)
{
    private const string NotAvailable = "NA";

    /// <summary>
    /// Without info the revenue is 0 and the texts are NA, but info that has no placement keeps its
    /// null.
    /// </summary>
    public AdEvent(AdFormat format, AdInfo? info = null) : this(
        format, info?.Revenue ?? 0, info?.AdUnitId ?? NotAvailable, info?.NetworkName ?? NotAvailable,
        info is null ? NotAvailable : info.Value.Placement)
    {
    }

    public static AdEvent Rewarded(AdInfo? info = null) => new(AdFormat.Rewarded, info);

    public static AdEvent Interstitial(AdInfo? info = null) => new(AdFormat.Interstitial, info);

    public static AdEvent Banner(AdInfo? info = null) => new(AdFormat.Banner, info);
}
