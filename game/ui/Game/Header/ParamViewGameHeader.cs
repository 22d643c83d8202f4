/*
 * Describes the header bar: its background, its row of elements and the parameters of the hint,
 * undo and gold buttons. The row mixes two kinds of element. The icon buttons bring their template
 * and parameters along, while gold, hint and undo are given only by id and size, and their
 * parameters travel in separate properties.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using static Korva.Components.LayoutGroupView;

namespace Korva.Lumiva;

/// <summary>The bar and the buttons of a <see cref="GameHeaderView"/>.</summary>
public sealed record ParamViewGameHeader : ParamView
{
    /// <summary>
    /// Each read builds a new record. The ids in the row and those passed to HeaderButtons.Booster
    /// must stay in step.
    /// </summary>
    public static ParamViewGameHeader Default => new()
    {
        CustomizeId = nameof(GameHeaderView),
        Background = Sprite.Load("game/header-bar"),
        HeaderParamViewLayoutGroup = new ParamViewLayoutGroup
        {
            Padding = new UIUtils.Padding(Left: 2, Right: 2),
            ElementsSpacing = 7,
            ElementsData =
            [
                IconElement(GameHeaderView.ProfileId, "settings"),
                IconElement(GameHeaderView.RestartId, "restart"),
                ElementData.Space(),
                ElementData.Existing(GameHeaderView.GoldId, new Vector2(110, 40)),
                ElementData.Space(),
                ElementData.Existing(GameHeaderView.HintId, new Vector2(HeaderButtons.Size)),
                ElementData.Existing(GameHeaderView.UndoId, new Vector2(HeaderButtons.Size)),
            ],
        },
        HintParams = HeaderButtons.Booster(GameHeaderView.HintId),
        UndoParams = HeaderButtons.Booster(GameHeaderView.UndoId),
        GoldResourceButtonParams = ParamViewResourceButton.Default,
    };

    public string CustomizeId { get; init; } = "";
    public Sprite? Background { get; init; }
    public required ParamViewLayoutGroup HeaderParamViewLayoutGroup { get; init; }
    public required ParamViewBoosterButton HintParams { get; init; }
    public required ParamViewBoosterButton UndoParams { get; init; }
    public required ParamViewResourceButton GoldResourceButtonParams { get; init; }

    /// <summary>
    /// One id goes to the element, the template and the parameters, so the three cannot drift
    /// apart.
    /// </summary>
    private static ElementData IconElement(string buttonId, string iconName) => ElementData.View(
        buttonId,
        HeaderButtons.IconTemplate(buttonId),
        HeaderButtons.Icon(buttonId, iconName),
        new Vector2(HeaderButtons.Size));
}
