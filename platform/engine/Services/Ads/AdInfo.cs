namespace Korva.Engine.Services;

/// <summary>What the mediation knows of one ad. The revenue is in US dollars.</summary>
public readonly record struct AdInfo(
    string AdUnitId, string NetworkName = "", string? Placement = null, double Revenue = 0);

/// <summary>The kinds of ad that the mediation serves.</summary>
public enum MediatedFormat
{
    Banner,
    Rewarded,
    Interstitial,
}

/// <summary>Where on the screen the mediation can put a banner.</summary>
public enum BannerPlacement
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
