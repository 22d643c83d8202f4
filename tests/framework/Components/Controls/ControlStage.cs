/*
 * Gives control tests a root to place views on and a single owner that turns their events into
 * strings. Add creates a view from its template with the stage as handler and passes it to Place,
 * which also accepts views made elsewhere. Tests then tap or select and compare Reports, where
 * entries stand in the order the events came.
 */
using Korva.Components;
using Korva.Framework.Tests.UI.Widgets;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

/// <summary>A screen for the kit's controls, and their owner: it writes down what they report.</summary>
internal sealed class ControlStage :
    TextButtonView.ITextButtonViewEvents,
    KorvaButtonT.IKorvaButtonTEvents,
    KorvaButtonBullet.IKorvaButtonBulletEvents,
    IconButton.IIconButtonEvents,
    IconToggleButton.IIconToggleButtonEvents,
    BoosterButton.IBoosterButtonEvents,
    TabSelector.ITabSelectorEvents
{
    public SceneObject Root { get; } = WidgetStage.Create();
    public List<string> Reports { get; } = [];

    /// <summary>
    /// Makes a parameter view and lays it out while inactive, as a screen that is still loading does.
    /// </summary>
    public T Add<T>(ParamView parameters, Vector2 size, Vector2 at = default, DynamicParams? dynamic = null)
        where T : UIView, ITemplated<T> =>
        Place(ViewTFactory.CreateInstance(T.Template, parameters, this, dynamic, SetupTabs), size, at);

    /// <summary>
    /// The view is switched off before it gets its parent, size and first layout, and switched on
    /// last. Layout code therefore has to work on an inactive view. The position is measured from
    /// the root's centre.
    /// </summary>
    public T Place<T>(T view, Vector2 size, Vector2 at = default) where T : UIView
    {
        view.Object.SetActive(false);
        view.Transform.SetParent(Root.Transform);
        view.RectTransform.Pin(Anchor.Center, size, at);
        view.SetLayout();
        view.Object.SetActive(true);
        return view;
    }

    /// <summary>
    /// Each name serves as both the button's id and its text, so the strings in Reports match what
    /// the tab shows.
    /// </summary>
    public TabSelector AddTabs(Vector2 size, Vector2 at, string first, string second) => Add<TabSelector>(
        ParamViewTabSelector.Default with { ParamViewTabButtons = [Tab(first), Tab(second)] }, size, at);

    public void OnClick(TextButtonView button) => Reports.Add(button.Params.ButtonId);

    public void OnClick(IconButton button) => Reports.Add(button.Params.ButtonId);

    public void OnClick(BoosterButton button) => Reports.Add(button.Params.ButtonId);

    public void OnButtonClick(KorvaButtonT button) => Reports.Add(button.Params.ButtonId);

    public void OnButtonClick(KorvaButtonBullet button) => Reports.Add(button.Params.ButtonId);

    public void OnToggle(IconToggleButton button, bool isDown) => Reports.Add(isDown ? "down" : "up");

    /// <summary>
    /// Suffixes are added in a fixed order, so tapping the selected tab Themes gives "Themes again
    /// animated".
    /// </summary>
    public void OnTabSelected(string buttonId, bool alreadySelected, bool animated) =>
        Reports.Add(buttonId + (alreadySelected ? " again" : "") + (animated ? " animated" : ""));

    private static ParamViewTabButton Tab(string name) =>
        ParamViewTabButton.Default with { ButtonId = name, TextLocKey = name };

    /// <summary>
    /// Goes along with each view that Add creates but acts only on a tab selector, whose buttons
    /// have to be built during setup; for other views the cast gives null and nothing happens.
    /// </summary>
    private static void SetupTabs(UIView view) => (view as TabSelector)?.SetupButtons();
}
