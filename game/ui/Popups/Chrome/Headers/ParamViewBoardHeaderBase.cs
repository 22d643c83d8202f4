using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The picture and the title of a header. Without a picture the title stands on the screen itself.</summary>
public abstract record ParamViewBoardHeaderBase : ParamView
{
    public Sprite? Background { get; init; }
    public required ParamViewText TitleParamViewText { get; init; }
}

/// <summary>The parameters of a <see cref="BoardHeaderView"/>.</summary>
public sealed record ParamViewBoardHeader : ParamViewBoardHeaderBase;

/// <summary>Adds the close button to a header's parameters.</summary>
public abstract record ParamViewClosableBoardHeaderBase : ParamViewBoardHeaderBase
{
    public required ParamViewIconButton CloseParamViewIconButton { get; init; }

    /// <summary>The button's distance from the edge, as a share of the header's height.</summary>
    public float CloseButtonMarginRatio { get; init; } = 0.23f;
}

/// <summary>The parameters of a <see cref="ClosableBoardHeaderView"/>.</summary>
public sealed record ParamViewClosableBoardHeader : ParamViewClosableBoardHeaderBase;
