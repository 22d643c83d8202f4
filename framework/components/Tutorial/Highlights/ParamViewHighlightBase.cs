using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The mask, the hole and the hand of a highlight.</summary>
public abstract record ParamViewHighlightBase : ParamView
{
    /// <summary>Passed back in every event.</summary>
    public string HighlightId { get; init; } = "";

    public UIUtils.Padding SafeAreaPadding { get; init; } = UIUtils.Padding.None;
    public Color MaskColor { get; init; } = new(0, 0, 0, 0.9f);

    /// <summary>Grows the hole's shorter side by this factor, and its longer side by the same length.</summary>
    public float FocusRectSizeRatio { get; init; } = 1;

    public bool CanBeClosedOnBackgroundClick { get; init; }
    public bool UseSquareMasker { get; init; }
    public bool UseTutorialHand { get; init; }
    public float TutorialHandSize { get; init; } = 1;
    public float TutorialHandRotation { get; init; }
    public string TutorialHandClickAudioEventId { get; init; } = "Tick";

    protected static Color Dusk => Color.Hex(0x04061A, 0.92f);
}

/// <summary>The parameters of a <see cref="HighlightView"/>.</summary>
public sealed record ParamViewHighlight : ParamViewHighlightBase
{
    /// <summary>A hand that clicks on a button.</summary>
    public static ParamViewHighlight Default => new()
    {
        MaskColor = Dusk,
        FocusRectSizeRatio = 1.4f,
        UseSquareMasker = true,
        UseTutorialHand = true,
    };
}

/// <summary>The parameters of a <see cref="HighlightPuppetView"/>, and of the views that its owner sets up.</summary>
public sealed record ParamViewHighlightPuppet : ParamViewHighlightBase
{
    /// <summary>A hand that clicks on a button, and the puppet pointing the way.</summary>
    public static ParamViewHighlightPuppet Default => new()
    {
        MaskColor = Dusk,
        FocusRectSizeRatio = 1.4f,
        UseSquareMasker = true,
        UseTutorialHand = true,
        ParamViewImageView = ParamViewImageView.Default with { Image = Sprite.Load("puppet/point") },
    };

    public ParamViewImageView ParamViewImageView { get; init; } = ParamViewImageView.Default;

    /// <summary>Dark and never themed, because the speech bubble is always ivory.</summary>
    public ParamViewText ParamViewText { get; init; } = ParamViewText.Default with
    {
        CustomizeId = "",
        FontStyle = "LinealLight",
        Color = UIPalette.Velvet,
        FontSizeMax = new(21),
    };
}

/// <summary>The parameters of a <see cref="HighlightSimpleTextView"/>, and of the texts that its owner sets up.</summary>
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
