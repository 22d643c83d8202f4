/*
 * Places a level list below a row of world tabs and to the right of a column of jump buttons.
 * Build creates the parts, then Init hides the unused tabs, connects the clicks and restores the
 * stored tab's colour. A press on a tab goes through SelectTab, which stores it, recolours the row
 * and tells EventsHandler; a jump button tells EventsHandler directly. The owner calls
 * ApplyStoredTab once it is ready to hear of the restored tab, as Init does not report it.
 */
using System.Globalization;
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The level list, with world tabs above it and jump buttons beside it. It remembers its tab.</summary>
public sealed class PopupDebugLevelView
    : ViewT<ParamViewPopupDebugLevel, PopupDebugLevelView.IPopupDebugLevelViewEvents>, ITemplated<PopupDebugLevelView>
{
    public const string TabKey = "TAB_WORLD_PPID";

    /// <summary>
    /// ListTop and ListLeft are both the list's offsets and the pitch of the button grid, so
    /// changing one moves list and buttons together. Less the gap, a button is 95 by 45.
    /// </summary>
    private const float ListTop = 55;
    private const float ListLeft = 105;
    private const float Gap = 10;

    /// <summary>
    /// An index into ButtonsTabs, and also the number kept in Prefs.
    /// </summary>
    private int _selectedTab;

    /// <summary>The worlds that a tab can stand for.</summary>
    public enum TabWorlds
    {
        /// <summary>
        /// The value sets the tab's column, and the order of the values sets its index in
        /// ButtonsTabs. Renumbering would therefore move the buttons and change which world a
        /// stored tab means.
        /// </summary>
        Classic = 0,
        Special = 1,
        Dbg02 = 2,
        Dbg03 = 3,
        Dbg04 = 4,
        Dbg05 = 5,
    }

    /// <summary>Hears the tabs and the jump buttons.</summary>
    public interface IPopupDebugLevelViewEvents : IViewTEvents
    {
        void OnButtonTab(TabWorlds tabWorld);

        void OnButtonList(int offset);
    }

    public static Template<PopupDebugLevelView> Template { get; } = new(nameof(PopupDebugLevelView), Build);

    public static Color SelectedTabColor => new(0.65f, 0.65f, 1);

    public required LevelCollectionView LevelCollectionView { get; init; }

    /// <summary>A tab whose label is empty is not in use, and is hidden.</summary>
    public required IReadOnlyList<TabInfo> ButtonsTabs { get; init; }

    public override void Init()
    {
        base.Init();
        foreach (var (index, tab) in ButtonsTabs.Index())
        {
            tab.Button.Object.SetActive(tab.IsInUse);
            tab.Button.Clicked += () => SelectTab(index);
        }

        // A stored number may be out of range or belong to a hidden tab. With six tabs, 9 is cut
        // to 5, and as that tab has no label the next line falls back to 0. ButtonsTabs must not
        // be empty, since Clamp throws when its upper bound is below its lower.
        var stored = Math.Clamp(Prefs.GetInt(TabKey, 0), 0, ButtonsTabs.Count - 1);
        _selectedTab = ButtonsTabs[stored].IsInUse ? stored : 0;
        ApplyTabColors();
    }

    /// <summary>
    /// Tab 0 is not reported, so the listener has to start out on it by itself.
    /// </summary>
    public void ApplyStoredTab()
    {
        if (_selectedTab != 0)
            EventsHandler?.OnButtonTab(ButtonsTabs[_selectedTab].Id);
    }

    public override void SetLayout()
    {
        LevelCollectionView.RectTransform.Stretch(new Insets(ListLeft, 0, 0, ListTop));
        base.SetLayout();
    }

    private static PopupDebugLevelView Build()
    {
        var root = UIBuild.Stretched(nameof(PopupDebugLevelView), null, new Insets(Gap));
        var list = UIBuild.Stretched("Levels", root);
        list.Add(new Image { Color = Color.Clear });
        var view = root.Add(new PopupDebugLevelView
        {
            LevelCollectionView = list.Add<LevelCollectionView>(),
            ButtonsTabs = [.. Enum.GetValues<TabWorlds>().Select(world => AddTab(root, world))],
        });
        // Row 0 belongs to the tabs, so the jump buttons start at row 1. They use column 0, which
        // the tabs leave free by starting at column 1.
        foreach (var (row, offset) in new[] { 0, 10, 50, 100 }.Index())
        {
            var (name, text) = offset > 0
                ? ($"+{offset}", "popup.levels.jump".Localized(offset.ToString(CultureInfo.InvariantCulture)))
                : ("Top", "popup.levels.top".Localized());
            var jump = AddButton(root, name, text, column: 0, row + 1);
            // EventsHandler is read at the moment of the press, so it may be set after Build has
            // returned.
            jump.Clicked += () => view.EventsHandler?.OnButtonList(offset);
        }

        return view;
    }

    /// <summary>Only the worlds that the game has get a label; the others stay unused.</summary>
    private static TabInfo AddTab(SceneObject root, TabWorlds world)
    {
        var text = world switch
        {
            TabWorlds.Classic => "popup.levels.classic".Localized(),
            TabWorlds.Special => "popup.levels.special".Localized(),
            _ => "",
        };
        return new TabInfo(AddButton(root, world.ToString(), text, column: (int)world + 1, row: 0), world);
    }

    private static Button AddButton(SceneObject root, string name, string text, int column, int row)
    {
        var size = new Vector2(ListLeft - Gap, ListTop - Gap);
        // Going down is negative here: column 0, row 2 lands at (0, -110), and column 1, row 0 at
        // (105, 0).
        var face = UIBuild.Pinned(name, root, Anchor.TopLeft, size, new Vector2(column * ListLeft, -row * ListTop));
        face.Add(new Image { Sprite = Sprite.Load("popups/well"), Mode = ImageMode.Sliced });
        UIBuild.Stretched("Label", face).Add(new Label { Text = text, FontSize = 17, Color = UIPalette.Night });
        return face.Add<Button>();
    }

    private void SelectTab(int index)
    {
        _selectedTab = index;
        // Stored before the listener is told, so a listener that reads TabKey finds the new tab.
        Prefs.SetInt(TabKey, index);
        ApplyTabColors();
        EventsHandler?.OnButtonTab(ButtonsTabs[index].Id);
    }

    private void ApplyTabColors()
    {
        foreach (var (index, tab) in ButtonsTabs.Index())
            tab.Button.TargetGraphic?.Color = index == _selectedTab ? SelectedTabColor : Color.White;
    }

    /// <summary>A tab's button and the world that it stands for.</summary>
    public sealed record TabInfo(Button Button, TabWorlds Id)
    {
        /// <summary>
        /// Worked out from the labels at each read, so a tab whose text is emptied later counts as
        /// unused from then on.
        /// </summary>
        public bool IsInUse => Button.Object.GetAllInChildren<Label>().Any(label => label.Text != "");
    }
}
