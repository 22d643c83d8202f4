namespace Korva.Engine.Services;

/// <summary>The rating dialog and the online services on a desktop: answers at once, shows and sends nothing.</summary>
internal sealed class NoStore : IReviewService, IOnlineServices
{
    public Task<ReviewInfo?> Prepare() => Task.FromResult<ReviewInfo?>(new ReviewInfo());

    public Task Launch(ReviewInfo info) => Task.CompletedTask;

    public Task Initialize(string? environmentName) => Task.CompletedTask;
}
