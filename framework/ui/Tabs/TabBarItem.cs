/*
 * Draws one tab and reports presses on it, while its owner decides which tab is selected. Init has
 * to run first, since it supplies the index, the caption and the two sprites. A press raises
 * OnSelected with that index; the strip answers by setting IsSelected, whose setter repaints the
 * icon and the label through UpdateState.
 */
using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// One tab of the strip: an icon with a badge over a label. It reacts to the press, not to the click.
/// </summary>
public class TabBarItem : UIView, ITemplated<TabBarItem>, IPointerDownHandler
{
    private Sprite? _selectedSprite;
    private Sprite? _unselectedSprite;

    public event Action<int>? OnSelected;

    public static Template<TabBarItem> Template { get; } = new(nameof(TabBarItem), Build);

    public required Label Label { get; init; }
    public required Image Image { get; init; }
    public required Badge Badge { get; init; }

    public int Index { get; private set; }

    public bool IsSelected
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            UpdateState();
        }
    }

    public void Init(int index, string label, Sprite? selected, Sprite? unSelected)
    {
        Init();
        Index = index;
        Label.Text = label;
        (_selectedSprite, _unselectedSprite) = (selected, unSelected);
        // Called directly because the IsSelected setter returns early on an unchanged value: a new
        // item is already unselected, so the setter would not paint it.
        UpdateState();
        SetBadgeOn(0);
    }

    /// <summary>
    /// Badge.SetLayout hides the base method instead of overriding it, so the badge needs this
    /// explicit call.
    /// </summary>
    public override void SetLayout() => Badge.SetLayout();

    public void SetStates(bool state) => IsSelected = state;

    public void UpdateState()
    {
        Image.Sprite = IsSelected ? _selectedSprite : _unselectedSprite;
        Image.Enabled = Image.Sprite is not null;
        Label.Color = IsSelected ? TabBarView.SelectedTextTintColor : TabBarView.UnselectedTextTintColor;
    }

    /// <summary>Shows the value on the badge; zero hides it.</summary>
    public void SetBadgeOn(int value)
    {
        // Setting the value also resizes the pill, so it has its new text and size before it
        // shows. A negative number is shown too.
        Badge.Value = value;
        if (value == 0)
            Badge.Hide();
        else
            Badge.Show();
    }

    public void OnPointerDown(PointerEvent pointer) => OnSelected?.Invoke(Index);

    private static TabBarItem Build()
    {
        var root = UIBuild.Stretched(nameof(TabBarItem));
        root.Add(new Image { Color = Color.Clear });
        var icon = UIBuild.Pinned("Icon", root, Anchor.Top, new Vector2(30), new Vector2(0, -11));
        var caption = UIBuild.Stretched("Label", root, new Insets(4, 7, 4, 43));
        var badge = Badge.Template.Instantiate(icon.Transform);
        // With its pivot on the left, the badge grows to the right as its text gets longer.
        badge.RectTransform.Pin(Anchor.TopRight, new Vector2(16), new Vector2(-7, -6)).Pivot = Anchor.Left;
        return root.Add(new TabBarItem
        {
            Image = icon.Add(new Image { PreserveAspect = true }),
            Label = caption.Add(new Label { AutoSize = true, FontSizeMax = 12 }),
            Badge = badge,
        });
    }
}
