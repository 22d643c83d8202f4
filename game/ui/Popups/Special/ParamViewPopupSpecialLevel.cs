using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The texts and the buttons of a <see cref="PopupSpecialLevelView"/>, and how it shares its height.</summary>
public sealed record ParamViewPopupSpecialLevel : ParamView
{
    public static ParamViewPopupSpecialLevel Default => new()
    {
        TitleParams = PopupLook.Title("popup.special.title"),
        SubTitleParams = PopupLook.Text("popup.special.offer"),
        ParamViewBoardPuppetButtons = PopupLook.PuppetButtons(
            "point", PopupLook.Button("play", "popup.special.play"), PopupLook.Link("skip", "popup.special.skip")),
        TitleRatio = 0.6f,
        PuppetButtonsRatio = 0.4f,
    };

    public required ParamViewText TitleParams { get; init; }

    /// <summary>Its text places the coin as {0} and the multiplier as {1}.</summary>
    public required ParamViewText SubTitleParams { get; init; }

    public required ParamViewBoardPuppetButtons ParamViewBoardPuppetButtons { get; init; }
    public float TitleRatio { get; init; }
    public float PuppetButtonsRatio { get; init; }
}
