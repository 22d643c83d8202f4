namespace Korva.Components;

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
