namespace Korva.Components;

/// <summary>What a highlight reports to its owner.</summary>
public interface IHighlightViewBaseEvents : IViewTEvents
{
    /// <summary>A tap went through the hole to the target, which has already handled it.</summary>
    void OnClickMaskTarget(string highlightId);

    void OnHideHighlightCompleted(string highlightId);
}
