/*
 * Describes the shop screen as data: view templates, each with the parameters for its view, added
 * to the board's pair that the base record declares. ControllerBank lists Default among the game's
 * screens, and Rehearsal creates ShopBoardController with the same nameof string that Default
 * stores in Name, so the two have to stay equal.
 */
using Korva.Components;
using Korva.Engine.Tweening;

namespace Korva.Lumiva;

/// <summary>The templates and the parameters of the shop's views.</summary>
public sealed record ParamControllerShopBoard
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    /// <summary>Opaque: the shop is rebuilt without animation, which leaves no time to blur anything.</summary>
    public static ParamControllerShopBoard Default => new()
    {
        Name = nameof(ParamControllerShopBoard),
        AppearEase = Ease.OutCubic,
        DisappearEase = Ease.InCubic,
        BoardViewTemplate = SortBoardView.Template,
        ParamViewBoardView = ParamViewSortBoard.Default,
        ShopBoardViewTemplate = ShopBoardView.Template,
        ParamViewShopBoard = ParamViewShopBoard.Default,
        ShopFooterViewTemplate = ShopFooterView.Template,
        ParamViewShopFooter = ParamViewShopFooter.Default,
        ParamViewHighlight = ParamViewHighlight.Default with { TutorialHandRotation = 40 },
        HighlightViewTemplate = HighlightView.Template,
    };

    /// <summary>
    /// Required, like the members below: an initializer that leaves one out does not compile, so a
    /// member added this way must also be set in Default.
    /// </summary>
    public required ITemplate<ShopBoardView> ShopBoardViewTemplate { get; init; }
    public required ParamViewShopBoard ParamViewShopBoard { get; init; }
    public required ITemplate<ShopFooterView> ShopFooterViewTemplate { get; init; }
    public required ParamViewShopFooter ParamViewShopFooter { get; init; }
    /// <summary>
    /// Default sets the hand's rotation to 40 on a copy made by the with expression, so
    /// ParamViewHighlight.Default itself keeps its own value.
    /// </summary>
    public required ParamViewHighlight ParamViewHighlight { get; init; }
    public required ITemplate<HighlightView> HighlightViewTemplate { get; init; }
}
