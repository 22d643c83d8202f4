namespace Korva.Engine.Services;

/// <summary>A service that bids for the banner ahead of the mediation.</summary>
public interface IHeaderBidding
{
    /// <summary>Starts the service as a bidder for the host's <see cref="IAdMediation"/>.</summary>
    void Initialize(string appId);

    /// <summary>Calls back exactly once, on the main thread.</summary>
    void RequestBanner(int width, int height, string slotId, Action<BannerBid> onAnswer);
}

/// <summary>The answer to a bid request: the bid, or the reason why there is none.</summary>
public sealed record BannerBid(bool Succeeded, string ResponseOrError);
