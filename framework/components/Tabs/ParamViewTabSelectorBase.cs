namespace Korva.Components;

/// <summary>The size, place and colours of a tab bar, and its tabs. The ratios are of the bar's height.</summary>
public abstract record ParamViewTabSelectorBase<TButtonParams> : ParamView where TButtonParams : ParamViewTabButtonBase
{
    public string CustomizeId { get; init; } = "";
    public LayoutGroupView.Alignment Alignment { get; init; }
    public Vector2 MaxSize { get; init; }
    public bool EnableMaxSize { get; init; } = true;
    public Color BackgroundColorTop { get; init; }
    public Color BackgroundColorBottom { get; init; }
    public float ButtonsHeightRatio { get; init; } = 0.8f;
    public float ButtonsSpaceBetweenRatio { get; init; }
    public bool AdaptHeightToContent { get; init; }
    public IReadOnlyList<TButtonParams> ParamViewTabButtons { get; init; } = [];
}
