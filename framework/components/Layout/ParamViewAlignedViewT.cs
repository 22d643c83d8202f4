namespace Korva.Components;

/// <summary>How large the one element of an <see cref="AlignedViewT{P, D, I}"/> may get, and where it sits.</summary>
public record ParamViewAlignedViewT : ParamView
{
    public LayoutGroupView.Alignment Alignment { get; init; }

    /// <summary>The element's largest size and, with <see cref="PreserveRatio"/>, its proportions.</summary>
    public Vector2 MaxSize { get; init; }

    public bool PreserveRatio { get; init; }
    public bool AdaptHeightToContent { get; init; }

    /// <summary>The size that the element takes in an area.</summary>
    public Vector2 Fit(Vector2 area) => UIUtils.Fit(area, MaxSize, PreserveRatio);
}
