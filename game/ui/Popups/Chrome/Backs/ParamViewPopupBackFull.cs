using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="PopupBackViewFull"/>.</summary>
public sealed record ParamViewPopupBackFull : ParamViewBoardViewT;
