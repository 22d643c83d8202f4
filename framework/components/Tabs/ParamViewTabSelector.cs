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

/// <summary>The parameters of a <see cref="TabSelector"/>.</summary>
public sealed record ParamViewTabSelector : ParamViewTabSelectorBase<ParamViewTabButton>
{
    public static ParamViewTabSelector Default => new()
    {
        CustomizeId = nameof(TabSelector),
        MaxSize = new Vector2(520, 60),
        BackgroundColorTop = Color.Hex(0x070B24),
        BackgroundColorBottom = Color.Hex(0x121A4A),
    };
}
