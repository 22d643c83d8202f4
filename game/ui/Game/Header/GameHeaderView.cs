/*
 * Lays out the game screen's header and turns taps on its buttons into events for the screen.
 * Build makes the coin, undo and hint buttons inside a layout group. SetupButtons then passes on
 * their parameters and names the header as their handler, and Init and SetLayout follow. A tap
 * arrives at the OnClick overload for the button's type, which picks the event by the ButtonId in
 * the button's parameters.
 */
using System.Globalization;
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The game screen's top bar: the profile, restart, hint and undo buttons and the coin counter.</summary>
public sealed class GameHeaderView : ViewT<ParamViewGameHeader, GameHeaderView.IGameHeaderViewEvents>,
    ITemplated<GameHeaderView>,
    LayoutGroupView.ILayoutGroupViewEvents,
    IconButton.IIconButtonEvents,
    BoosterButton.IBoosterButtonEvents,
    ResourceButton.IResourceButtonEvents
{
    /// <summary>
    /// A button's parameters must carry one of these as ButtonId for its tap to be recognised.
    /// Build also uses the last three as the reference ids of the elements it adds.
    /// </summary>
    public const string ProfileId = "profile";
    public const string RestartId = "restart";
    public const string HintId = "hint";
    public const string UndoId = "undo";
    public const string GoldId = "gold";

    /// <summary>
    /// The width kept free beside the group, both sides together, for each unit by which the header
    /// is higher than the group.
    /// </summary>
    private const float SideRoomRatio = 1.5f;

    /// <summary>Hears the header's five buttons.</summary>
    public interface IGameHeaderViewEvents : IViewTEvents
    {
        void OnClickProfile();

        void OnClickRestart();

        void OnClickBoosterHint();

        void OnClickBoosterUndo();

        void OnClickGold();
    }

    public static Template<GameHeaderView> Template { get; } = new(nameof(GameHeaderView), Build);

    public required LayoutGroupView LayoutGroup { get; init; }
    public required BoosterButton HintButton { get; init; }
    public required BoosterButton UndoButton { get; init; }
    public required ResourceButton GoldResourceButton { get; init; }
    public required Image Background { get; init; }
    public required UILayoutHorizontal3SlicePPUM BackgroundAutoPPUM { get; init; }

    /// <summary>
    /// Made anew on each read, so it follows the current Params, which must be set before Init.
    /// </summary>
    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(GameHeaderView));

    /// <summary>Gives the buttons their parameters, with this header as their handler. Call it before Init.</summary>
    public void SetupButtons()
    {
        // Passing this header as the handler is what brings the taps to the OnClick overloads
        // below.
        LayoutGroupView.SetupSubInstance(LayoutGroup, Params.HeaderParamViewLayoutGroup, this);
        BoosterButton.SetupSubInstance(HintButton, Params.HintParams, null, this);
        BoosterButton.SetupSubInstance(UndoButton, Params.UndoParams, null, this);
        ResourceButton.SetupSubInstance(GoldResourceButton, Params.GoldResourceButtonParams, null, this);
    }

    public override void Init()
    {
        base.Init();
        Background.Sprite = Theme.GetSprite(Params.Background, "background");
        GoldResourceButton.SetResourceVfxControllerDepth(LayersSorting.GAME.Name, LayersSorting.GAME.VfxTopOfLayer);
        // The header drives this component by hand: Init here, then ComputeLayout in SetLayout.
        BackgroundAutoPPUM.Init();
    }

    public override void SetLayout()
    {
        var group = LayoutGroup.RectTransform;
        // Build insets the group by 7 at top and bottom, so the heights differ by 14, and a header
        // 1000 wide gives a group of 1000 - 1.5 * 14 = 979.
        group.SetWidth(RectTransform.Width() - SideRoomRatio * (RectTransform.Height() - group.Height()));
        BackgroundAutoPPUM.ComputeLayout();
        base.SetLayout();
    }

    /// <summary>
    /// Takes effect at once, without a transition.
    /// </summary>
    public void EnableUndoButton(bool enable) => UndoButton.SetInteractable(enable, animated: false, 0);

    public void EnableGoldResourceButton(bool enable) => GoldResourceButton.SetInteractable(enable, animated: false, 0);

    /// <summary>
    /// The invariant culture keeps the text the same in any language: 12500 is shown as 12500,
    /// without group separators.
    /// </summary>
    public void SetGoldCoinsAmount(int amount) =>
        GoldResourceButton.SetText(amount.ToString(CultureInfo.InvariantCulture));

    public void OnClick(IconButton button)
    {
        // Any other id is ignored, and a tap is lost while no events handler is set.
        if (button.Params.ButtonId == ProfileId)
            EventsHandler?.OnClickProfile();
        else if (button.Params.ButtonId == RestartId)
            EventsHandler?.OnClickRestart();
    }

    public void OnClick(BoosterButton button)
    {
        if (button.Params.ButtonId == HintId)
            EventsHandler?.OnClickBoosterHint();
        else if (button.Params.ButtonId == UndoId)
            EventsHandler?.OnClickBoosterUndo();
    }

    public void OnClick(ResourceButton button)
    {
        if (button.Params.ButtonId == GoldId)
            EventsHandler?.OnClickGold();
    }

    private static GameHeaderView Build()
    {
        var root = SceneObject.CreateRect(nameof(GameHeaderView));
        var bar = UIBuild.Stretched("Background", root);
        var group = LayoutGroupView.Template.Instantiate(root.Transform);
        // Only the vertical part of this inset lasts, as SetLayout sets the width itself.
        group.RectTransform.Stretch(new Insets(7));
        var coins = AddElement(ResourceButton.Template, GoldId, group);
        // Only the object's name changes: the reference id added with it stays "gold".
        coins.Object.Name = "coins";
        return root.Add(new GameHeaderView
        {
            Background = bar.Add(new Image { IsHitTarget = false }).PaintTwoTone(ThemeRole.Panel, ThemeRole.PanelRim),
            BackgroundAutoPPUM = bar.Add<UILayoutHorizontal3SlicePPUM>(),
            LayoutGroup = group,
            GoldResourceButton = coins,

            // The later button is drawn in front: the hint's badges reach over to the undo button.
            UndoButton = AddElement(HeaderButtons.BoosterTemplate(UndoId), UndoId, group),
            HintButton = AddElement(HeaderButtons.BoosterTemplate(HintId), HintId, group),
        });
    }

    /// <summary>
    /// The reference id is added to the new instance and not to the template, so one template can
    /// serve elements with different ids.
    /// </summary>
    private static T AddElement<T>(ITemplate<T> template, string refId, LayoutGroupView group) where T : UIView
    {
        var view = template.Instantiate(group.Container);
        view.Object.Add(new LayoutGroupUIViewRefId(refId));
        return view;
    }
}
