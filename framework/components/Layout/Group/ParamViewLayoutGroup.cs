namespace Korva.Components;

/// <summary>The elements of a <see cref="LayoutGroupView"/> and how they are spread along its axis.</summary>
public sealed record ParamViewLayoutGroup : ParamView
{
    public bool MaxHeightEnabled { get; init; }
    public UIUtils.DeviceVariableSize MaxHeight { get; init; } = new(0, 0);
    public bool AdaptHeightToContent { get; init; }
    public bool AdaptWidthToContent { get; init; }
    public LayoutGroupView.Mode LayoutMode { get; init; }
    public LayoutGroupView.Alignment Alignment { get; init; }

    /// <summary>The gap between two objects that have no dynamic space between them.</summary>
    public float ElementsSpacing { get; init; }

    public IReadOnlyList<LayoutGroupView.ElementData> ElementsData { get; init; } = [];
}
