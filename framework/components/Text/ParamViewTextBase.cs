namespace Korva.Components;

/// <summary>What a text view says and how it looks where the theme is silent.</summary>
public abstract record ParamViewTextBase : ParamView
{
    public string CustomizeId { get; init; } = "";
    public string TextLocId { get; init; } = "";
    public string FontStyle { get; init; } = "White";
    public bool EnableTextWrapping { get; init; }
    public bool EnableAutoSize { get; init; } = true;
    public UIUtils.OptionalDeviceVariableSize FontSizeMax { get; init; } = new(30);
    public LayoutGroupView.Alignment Alignment { get; init; }
    public Color Color { get; init; } = Color.Black;
    public bool Underlined { get; init; }

    /// <summary>The view shrinks to the height of its text; it never grows.</summary>
    public bool AdaptHeightToContent { get; init; }
}
