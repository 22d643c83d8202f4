using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="HighlightSimpleTextView"/>, and of the texts in it.</summary>
public sealed record ParamViewHighlightSimpleText : ParamViewHighlightBase
{
    /// <summary>An explanation, which any tap closes.</summary>
    public static ParamViewHighlightSimpleText Default => new()
    {
        MaskColor = Dusk,
        FocusRectSizeRatio = 1.4f,
        UseSquareMasker = true,
        CanBeClosedOnBackgroundClick = true,
    };

    /// <summary>A text that suits the card, which is always dark.</summary>
    public static ParamViewText Body => ParamViewText.Default with
    {
        CustomizeId = "",
        FontSizeMax = new(19),
        AdaptHeightToContent = true,
    };

    public static ParamViewText Heading =>
        Body with { FontStyle = "Colored", FontSizeMax = new(26), Color = UIPalette.Gold };

    public static ParamViewText Footnote => Body with { FontSizeMax = new(15), Color = UIPalette.Mist };

    public IReadOnlyList<ParamViewText> ParamViewTexts { get; init; } = [];
}
