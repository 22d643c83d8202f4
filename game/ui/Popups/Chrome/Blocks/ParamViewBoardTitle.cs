/*
 * Carries, for each of the three parts of a title block, its content, a switch and two shares of
 * the block's height.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The parts of a <see cref="BoardTitleView"/>. A position is that of a part's lower edge.</summary>
public sealed record ParamViewBoardTitle : ParamView
{
    public Sprite? Image { get; init; }
    public required ParamViewText TitleParams { get; init; }
    public required ParamViewText SubTitleParams { get; init; }

    public bool ImageEnabled { get; init; } = true;
    /// <summary>
    /// Left at 0, the picture has no height even when it is enabled; 0.4 in a block 200 high gives
    /// 80.
    /// </summary>
    public float ImageHeightRatio { get; init; }
    public float ImagePosRatio { get; init; }

    public bool TitleEnabled { get; init; } = true;
    public float TitleHeightRatio { get; init; }
    public float TitlePosRatio { get; init; }

    public bool SubTitleEnabled { get; init; } = true;
    public float SubTitleHeightRatio { get; init; }
    public float SubTitlePosRatio { get; init; }
}
