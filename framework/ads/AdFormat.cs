namespace Korva.Ad;

/// <summary>The kinds of ad. Analytics events and the house-ad catalogue carry their names.</summary>
public enum AdFormat
{
    Banner,
    Rewarded,
    Interstitial,
}
