namespace Korva.Engine.Services;

/// <summary>The store's rating dialog, which has to be prepared some time before it is shown.</summary>
public interface IReviewService
{
    /// <summary>Ends with null, or faults, when no dialog could be prepared.</summary>
    Task<ReviewInfo?> Prepare();

    /// <summary>Ends when the dialog is gone. The store does not tell whether it showed one.</summary>
    Task Launch(ReviewInfo info);
}

/// <summary>A prepared rating dialog.</summary>
public sealed class ReviewInfo;
