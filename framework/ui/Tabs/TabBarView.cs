/*
 * Builds the strip, keeps its items in the order they were added and holds the selected index. A
 * press on an item arrives at Item_OnSelected, which updates SelectedIndex if needed and then
 * raises OnIndexSelected. Setting SelectedIndex from code repaints the items but raises no event,
 * so such a caller must update its own content.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>The strip of tabs at the bottom of the screen, whose items share its width equally.</summary>
public class TabBarView : UIView, ITemplated<TabBarView>
{
    private const float StripHeight = 68;

    private readonly List<TabBarItem> _items = [];

    /// <summary>A tab was tapped: its index, and whether it was selected already.</summary>
    public event Action<int, bool>? OnIndexSelected;

    public static Template<TabBarView> Template { get; } = new(nameof(TabBarView), Build);

    public static Color SelectedTextTintColor => Color.White;
    public static Color UnselectedTextTintColor => Color.Hex(0x938D8D);

    public required RectTransform Container { get; init; }
    public ITemplate<TabBarItem> ItemTemplate { get; init; } = TabBarItem.Template;

    public int Count => _items.Count;

    /// <summary>-1 until a tab is selected. Selecting a tab clears its badge.</summary>
    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            foreach (var item in _items)
                item.IsSelected = item.Index == value;
            // For an index without an item, such as -1, this does nothing, and the loop above has
            // deselected every item.
            SetBadgeOn(value, 0);
        }
    } = -1;

    public virtual TabBarItem AddItem(string label, Sprite? selected, Sprite? unSelected)
    {
        var item = ItemTemplate.Instantiate(Container);
        // Count is read before the item joins the list, so the first gets 0 and each index equals
        // its list position, which GetItem relies on.
        item.Init(Count, label, selected, unSelected);
        item.OnSelected += Item_OnSelected;
        _items.Add(item);
        SpreadItems();
        return item;
    }

    public void SetSelectedIndex(int index) => SelectedIndex = index;

    public void SetBadgeOn(int index, int value) => GetItem(index)?.SetBadgeOn(value);

    public TabBarItem? GetItem(int index) => _items.ElementAtOrDefault(index);

    public void Item_OnSelected(int index)
    {
        // Must be read before SelectedIndex changes, or every press would look like a repeat. The
        // event comes last so that listeners already see the new index.
        var alreadySelected = index == SelectedIndex;
        if (!alreadySelected)
            SelectedIndex = index;
        OnIndexSelected?.Invoke(index, alreadySelected);
    }

    private static TabBarView Build()
    {
        var safeBottom = DeviceUtility.SafeAreaInset.Bottom;
        // With a bottom inset of 34 the strip is 102 high, and the container's equal inset leaves
        // the items 68.
        var root = UIBuild.Pinned(nameof(TabBarView), null, Anchor.Bottom, new Vector2(0, StripHeight + safeBottom));
        root.RectTransform.AnchorMin = Anchor.BottomLeft;
        root.RectTransform.AnchorMax = Anchor.BottomRight;
        root.Add(new Image { Sprite = Sprite.Load("ui/tab-bar"), Mode = ImageMode.Sliced });
        var container = UIBuild.Stretched("Items", root, new Insets(12, safeBottom, 12, 0));
        return root.Add(new TabBarView { Container = container.RectTransform });
    }

    private void SpreadItems()
    {
        foreach (var item in _items)
        {
            // The cast avoids integer division. Of four items, the one at index 1 spans 0.25 to
            // 0.5. Each addition changes Count, so all items are placed again.
            item.RectTransform.AnchorMin = new Vector2((float)item.Index / Count, 0);
            item.RectTransform.AnchorMax = new Vector2((item.Index + 1f) / Count, 1);
        }
    }
}
