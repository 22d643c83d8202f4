/*
 * Gathers what the level list popup needs: the window around it, the template of its content and
 * the parameters of the list. PopupDebugLevelController reads these while it loads and again when
 * the list asks for row sizes.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The developer's level list, in a window that a tap beside it closes.</summary>
public sealed record ParamControllerPopupDebugLevel
    : ParamControllerBoardT<ParamViewPopupBackWindow, PopupBackViewWindow.IPopupBackViewWindowEvents>
{
    public static ParamControllerPopupDebugLevel Default => new()
    {
        Name = nameof(ParamControllerPopupDebugLevel),
        BoardViewTemplate = PopupBackViewWindow.Template,
        ParamViewBoardView = new()
        {
            UseBlurView = true,
            BackgroundClickActionEnabled = true,
            HasCrossClose = true,
            CrossSprite = Sprite.Load("icons/close"),
            ConstrainedInnerWidth = new(92, Max: 520),
            ConstrainedInnerHeight = new(76),
        },
        PopupDebugLevelViewTemplate = PopupDebugLevelView.Template,
        ParamViewPopupDebugLevel = new() { ParamViewLevelCollection = ParamViewLevelCollection.Default },
        UIViewParamLevelCollection = ParamViewLevelCollection.Default,
    };

    public required Template<PopupDebugLevelView> PopupDebugLevelViewTemplate { get; init; }
    public required ParamViewPopupDebugLevel ParamViewPopupDebugLevel { get; init; }
    /// <summary>
    /// Row heights are read from here, in the controller's ItemSizeFor. The list view itself is set
    /// up with the copy inside ParamViewPopupDebugLevel, so a new height must be set here to change
    /// the rows.
    /// </summary>
    public required ParamViewLevelCollection UIViewParamLevelCollection { get; init; }
}
