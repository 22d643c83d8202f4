using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="PopupBackViewWindow"/>.</summary>
public sealed record ParamViewPopupBackWindow : ParamViewBoardViewT
{
    public bool BackgroundClickActionEnabled { get; init; }
}
