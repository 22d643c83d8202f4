using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="HighlightPuppetView"/>, and of the views in it.</summary>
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
