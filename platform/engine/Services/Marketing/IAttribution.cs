namespace Korva.Engine.Services;

/// <summary>A service that ties an installation, and what it earns, to the campaign that brought it.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    void TrackAdRevenue(AdRevenue revenue);
}

/// <summary>What the attribution service is started with.</summary>
public sealed record AttributionConfig(
    string? AppToken, string Environment, string LogLevel, string SocialAppId, string ExternalDeviceId);

/// <summary>What one impression earned, and who reported it.</summary>
public sealed record AdRevenue(
    string Source, double Amount, string Currency, string Network, string AdUnitId, string? Placement);
