/*
 * Shows one tag as a button, and computes the size a tag needs without having a cell for it.
 * SetData stores the item and, through the base class, calls SetState, which copies the style of
 * the state onto the button. A tap goes first to the action delegate, which decides the new state,
 * and then to the item's own callback with the states before and after.
 */
using Korva.Components.SelectableSelector;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>A tag: a small pill button in the style of its state.</summary>
public sealed class HorizontalTagSelectorCell
    : SelectableSelectorCell<
        HorizontalTagSelectorState,
        HorizontalTagSelectorCellData,
        HorizontalTagSelectorClickParams>, ITemplated<HorizontalTagSelectorCell>
{
    public static Template<HorizontalTagSelectorCell> Template { get; } = new(nameof(HorizontalTagSelectorCell), Build);

    /// <summary>
    /// Read by SetState, so it must be set before SetData; a later change shows only at the next
    /// state or data.
    /// </summary>
    public HorizontalTagSelectorStateConfiguration Config { get; set; } =
        HorizontalTagSelectorStateConfiguration.Default;

    public required KorvaButton Button { get; init; }

    public static Vector2 GetPreferredSize(HorizontalTagSelectorCellData data, HorizontalTagSelectorStateStyle style)
    {
        var height = style.CellHeight;
        // The padding is taken off at top and bottom: a height of 40 with a ratio of 0.25 leaves
        // 20 for the text.
        var textHeight = height * (1 - 2 * style.ButtonTextRelativeHeightPadding);
        var textWidth = TextSizeCalculator.GetPreferredWidth(data.Text, textHeight, style.FontStyle);
        if (data.IconOption == IconOption.None)
            return new Vector2(textWidth + height, height);

        var iconMargin = style.ButtonExternIconPaddingRatio * style.ButtonExternIconMarginModifier;
        var iconSide = 1 - 2 * style.ButtonExternIconPaddingRatio;
        // Sums, in units of the height, what stands beside the text. With an icon padding of 0.2,
        // a modifier of 1 and an inner padding of 0.1, it is 0.5 + 0.1 + 0.6 + 0.2 = 1.4, so a
        // height of 40 adds 56.
        var sideRoom = 0.5f + style.ButtonInternIconPaddingRatio + iconSide + iconMargin;
        return new Vector2(textWidth + height * sideRoom, height);
    }

    public override void Init()
    {
        base.Init();
        // Init must run once per cell, since a second subscription would handle each tap twice.
        Button.OnClick += OnButtonClick;
    }

    public override void SetData(HorizontalTagSelectorCellData data)
    {
        base.SetData(data);
        Button.Text = data.Text;
        Button.IconOption = data.IconOption;
        if (data.Icon is not null)
            Button.SetIconSprite(data.Icon);

        // A scroll may fill the cell after the button's own late update, too late for this frame.
        Button.ForceLayoutRebuild(immediate: true);
    }

    public override void SetState(HorizontalTagSelectorState newState)
    {
        base.SetState(newState);
        var style = Config.GetStyle(newState);
        Button.RelativeHeightPadding = style.ButtonTextRelativeHeightPadding;
        Button.ExternIconPaddingRatio = style.ButtonExternIconPaddingRatio;
        Button.ExternIconMarginModifier = style.ButtonExternIconMarginModifier;
        Button.InternIconPaddingRatio = style.ButtonInternIconPaddingRatio;
        Button.TextComponent.SetFontStyle(style.FontStyle);
        Button.SetGradient(style.OblongTopColor, style.OblongBottomColor);
        Button.TextColor = style.TextColor;
        // A colour set on the item wins over the one of its state.
        Button.IconComponent.Color = Data?.IconColor ?? style.IconColor;
        Button.ForceLayoutRebuild();
    }

    private static HorizontalTagSelectorCell Build()
    {
        var root = UIBuild.Pinned(nameof(HorizontalTagSelectorCell), null, Anchor.TopLeft, new(80, 34));
        var button = KorvaButton.AddTo(UIBuild.Stretched("Button", root));
        button.MinimumTouchSize = (0, 50);
        return root.Add(new HorizontalTagSelectorCell { Button = button });
    }

    private void OnButtonClick()
    {
        // Selecting reloads the row, which may give this cell to another tag.
        if (Data is not { } tapped)
            return;

        // Must be read before the delegate runs, because selecting changes State on this same
        // object.
        var previous = tapped.State;
        ActionDelegate?.OnCellClick(tapped.CellIndex);
        tapped.OnClick?.Invoke(new HorizontalTagSelectorClickParams(tapped.CellIndex, previous, tapped.State));
    }
}
