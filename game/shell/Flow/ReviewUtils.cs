/*
 * Runs the rating dialog in two steps that share one ReviewInfo in the host's state: the pre-warm
 * routine stores it, and the request routine launches the dialog with it. Both are gated by a
 * stored earliest time, which moves seven days ahead after a launch.
 */
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The routines that prepare and show the store's rating dialog, at most once a week.</summary>
public static class ReviewUtils
{
    private const int DaysBetweenRequests = 7;

    private static IReviewService Service => Host.Current.Services.Review;

    public static bool ShouldAskForReview() =>
        DateTimeUtility.UtcNowUnixTime >= UserProgression.GetMinimalDateTimeToAskForReview();

    public static void DidAskedForReview() => UserProgression.SetMinimalDateTimeToAskForReview(
        DateTimeUtility.GameUtcNow.AddDays(DaysBetweenRequests).ToUtcUnixTime());

    /// <summary>
    /// The date is checked when the routine is requested, not when it runs; too early gives an
    /// empty routine.
    /// </summary>
    public static IEnumerable<Wait> GetPreWarmReviewRequestRoutine() =>
        ShouldAskForReview() ? PreWarmInAppReview() : [];

    public static IEnumerable<Wait> GetReviewRequestRoutine() => ShouldAskForReview() ? RequestInappReview() : [];

    public static IEnumerable<Wait> PreWarmInAppReview()
    {
        var preparation = Service.Prepare();
        yield return Wait.For(preparation);
        // A preparation that fails or yields null stores nothing, so the request step finds only
        // what was stored earlier, if anything.
        if (preparation is { IsCompletedSuccessfully: true, Result: { } info })
            Host.State<State>().ReviewInfo = info;
    }

    /// <summary>Shows the dialog that was prepared; without one it does nothing.</summary>
    public static IEnumerable<Wait> RequestInappReview()
    {
        if (Host.State<State>().ReviewInfo is not { } info)
            yield break;

        yield return Wait.For(Service.Launch(info));
        // Reached only after a launch, so a request without a prepared dialog leaves the earliest
        // time unchanged.
        DidAskedForReview();
    }

    private sealed class State
    {
        public ReviewInfo? ReviewInfo { get; set; }
    }
}
