using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>The rating dialog and the online services, remembering their calls and failing when told to.</summary>
public sealed class RecordingStore : IReviewService, IOnlineServices
{
    /// <summary>"Prepare" and "Launch", in the order of the calls.</summary>
    public List<string> ReviewCalls { get; } = [];

    public List<string?> StartedEnvironments { get; } = [];
    public bool IsBroken { get; set; }

    public Task<ReviewInfo?> Prepare()
    {
        ReviewCalls.Add(nameof(Prepare));
        return Task.FromResult(IsBroken ? null : new ReviewInfo());
    }

    public Task Launch(ReviewInfo info)
    {
        ReviewCalls.Add(nameof(Launch));
        return Task.CompletedTask;
    }

    public Task Initialize(string? environmentName)
    {
        StartedEnvironments.Add(environmentName);
        return IsBroken ? Task.FromException(new IOException("The online services are down.")) : Task.CompletedTask;
    }
}
