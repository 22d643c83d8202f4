using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The puppet and the two buttons of a <see cref="BoardPuppetButtonsView"/>.</summary>
public sealed record ParamViewBoardPuppetButtons : ParamView
{
    public string CustomizeId { get; init; } = nameof(BoardPuppetButtonsView);
    public required ParamViewImageView ParamViewImageView { get; init; }

    /// <summary>The width of the main button and of the puppet, from the block's.</summary>
    public UIUtils.SizePercentageConstrained ButtonWidth { get; init; }

    public required ParamViewKorvaButtonBullet ParamViewKorvaButtonBullet { get; init; }
    public bool TextButtonEnabled { get; init; } = true;
    public required ParamViewTextButton ParamViewTextButton { get; init; }
}
