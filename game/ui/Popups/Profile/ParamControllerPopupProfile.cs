/*
 * Sets up the settings screen from a board, the profile view's template and its look. It takes the
 * plain SortBoardView template and default board parameters, where the hint and message popups
 * take the popup versions.
 */
using Korva.Engine.Tweening;

namespace Korva.Lumiva;

/// <summary>The settings screen, which covers the game with the theme's own background.</summary>
public sealed record ParamControllerPopupProfile
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    /// <summary>
    /// The screen comes in fast and slows down, then leaves slowly and speeds up.
    /// </summary>
    public static ParamControllerPopupProfile Default => new()
    {
        Name = nameof(ParamControllerPopupProfile),
        AppearEase = Ease.OutCubic,
        DisappearEase = Ease.InCubic,
        BoardViewTemplate = SortBoardView.Template,
        ParamViewBoardView = ParamViewSortBoard.Default,
        PopupProfileViewTemplate = PopupProfileView.Template,
        ParamViewPopupProfile = ParamViewPopupProfile.Default,
    };

    public required Template<PopupProfileView> PopupProfileViewTemplate { get; init; }
    public required ParamViewPopupProfile ParamViewPopupProfile { get; init; }
}
