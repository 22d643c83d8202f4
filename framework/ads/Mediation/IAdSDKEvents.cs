namespace Korva.Ad;

/// <summary>What the mediation adapter reports, always on the main thread.</summary>
public interface IAdSDKEvents
{
    void OnAdWillDisplayEvent(AdFormat adFormat, string adUnitId, string? placement);

    void OnAdClickedEvent(AdEvent adEvent);

    void OnAdRevenuePaidEvent(AdEvent adEvent);

    void OnRewardedAdReceivedRewardEvent(string adUnitId);

    void OnAdDisplayedEvent(AdEvent adEvent);

    void OnAdDismissedEvent(AdEvent adEvent);

    /// <summary>The ad never appeared, so no dismissal will follow.</summary>
    void OnAdDisplayFailedEvent(AdEvent adEvent);
}
