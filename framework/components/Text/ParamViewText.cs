using Korva.UI;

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

/// <summary>The parameters of a <see cref="TextView"/>.</summary>
public sealed record ParamViewText : ParamViewTextBase
{
    /// <summary>Body text, which wraps.</summary>
    public static ParamViewText Default => new()
    {
        CustomizeId = nameof(TextView),
        EnableTextWrapping = true,
        FontSizeMax = new(19, Phone: 19, Tablet: 26, UseDeviceType: true),
        Color = UIPalette.Ivory,
    };

    /// <summary>A heading on one line.</summary>
    public static ParamViewText Title => Default with
    {
        FontStyle = "Colored",
        EnableTextWrapping = false,
        FontSizeMax = new(32, Phone: 32, Tablet: 44, UseDeviceType: true),
    };
}

/// <summary>The parameters of a <see cref="TextButtonView"/>.</summary>
public sealed record ParamViewTextButton : ParamViewTextBase
{
    public static ParamViewTextButton Default => new()
    {
        CustomizeId = nameof(TextButtonView),
        FontSizeMax = new(18, Phone: 18, Tablet: 24, UseDeviceType: true),
        Color = UIPalette.Mist,
        Underlined = true,
    };

    public string ButtonId { get; init; } = "";
}
