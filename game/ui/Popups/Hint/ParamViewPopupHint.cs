using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The look of a <see cref="PopupHintView"/>.</summary>
public sealed record ParamViewPopupHint : ParamViewPopupOneButton
{
    public static ParamViewPopupHint Default => new()
    {
        Padding = PopupLook.Margins(top: 54, bottom: 26),
        Puppet = PopupLook.Puppet("point"),
        TextParams = PopupLook.Text(size: 21) with { Alignment = LayoutGroupView.Alignment.Bottom },
        ButtonLocKey = "popup.hint.button",
        PlayAreaWidthRatio = 0.6f,
        PlayAreaVerticalMargin = PopupLook.Scaled(20),
    };

    public ParamViewLayoutGroup? ParamViewLayoutGroup { get; init; }

    /// <summary>The side of the small board's square, as a share of the padded width.</summary>
    public float PlayAreaWidthRatio { get; init; } = 0.5f;

    public float PlayAreaVerticalMargin { get; init; } = 24;
}
