/*
 * Lays out a row of tabs and keeps one of them selected. A tap arrives through OnClick, is turned
 * into an index by way of the tab's id, and ends in the same SelectButton that the owner calls, so
 * both routes notify the handler alike. Init builds the id table from the tabs' own parameters,
 * which must therefore be set before it runs. SetLayout fixes the height first, because tab
 * heights, paddings and gaps are derived from it, and only then the widths.
 */
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The base of tab bars: a pill around a row of tabs, each as wide as its text. Texts that do not fit are narrowed in
/// proportion.
/// </summary>
public abstract class TabSelectorBase<TParams, TEvents, TButton, TButtonParams, TButtonEvents> : ViewT<TParams, TEvents>
    where TParams : ParamViewTabSelectorBase<TButtonParams>
    where TEvents : class, ITabSelectorBaseEvents
    where TButton : TabButtonBase<TButtonParams, TButtonEvents>
    where TButtonParams : ParamViewTabButtonBase
    where TButtonEvents : class, IViewTEvents
{
    private Dictionary<string, int> _buttonsId = [];
    /// <summary>
    /// The index last reported to the handler; -1 until the first selection, which is therefore
    /// never reported as already selected.
    /// </summary>
    private int _selectedCategory = -1;

    public required Oblong Oblong { get; init; }
    public required RectTransform PaddingContainer { get; init; }
    public required RectTransform ContentContainer { get; init; }

    /// <summary>The tabs, left to right.</summary>
    public required IReadOnlyList<TButton> Buttons { get; init; }

    public abstract string CustomizeIdFallback { get; }

    public override void Init()
    {
        base.Init();
        _selectedCategory = -1;
        // Two tabs with the same ButtonId make ToDictionary throw, so ids must be unique within a
        // bar.
        _buttonsId = Buttons.Index().ToDictionary(tab => tab.Item.Params.ButtonId, tab => tab.Index);
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        Oblong.TopColor = theme.GetColor(Params.BackgroundColorTop, "backgroundTop");
        Oblong.BottomColor = theme.GetColor(Params.BackgroundColorBottom, "backgroundBottom");
    }

    public override void SetLayout()
    {
        var area = Params.Padding.GetPaddedSize(RectTransform.Size());
        var room = Params.EnableMaxSize ? UIUtils.Fit(area, Params.MaxSize) : area;
        // SetButtonsLayout reads this height back, so it must be set before that call.
        ContentContainer.SetHeight(room.Y);
        SetButtonsLayout(room.X);
        if (Params.AdaptHeightToContent)
            RectTransform.SetHeight(room.Y + Params.Padding.Vertical);

        // The padding is filled only now, since the bar's own height may just have changed.
        PaddingContainer.FillPadded(Params.Padding);
        ContentContainer.Align(Params.Alignment);
        base.SetLayout();
    }

    public virtual void OnClick(TButton button) => SelectButton(button.Params.ButtonId, animated: true);

    /// <exception cref="KeyNotFoundException">No tab has that id.</exception>
    public void SelectButton(string buttonId, bool animated) => SelectButton(_buttonsId[buttonId], animated);

    /// <summary>
    /// Selects a tab and tells the handler. An index outside the bar deselects them all and tells nothing.
    /// </summary>
    public void SelectButton(int index, bool animated)
    {
        foreach (var (position, button) in Buttons.Index())
        {
            button.SetButtonSelected(position == index);
            if (position != index)
                continue;

            // Compares with the previous selection, so it has to run before _selectedCategory is
            // updated.
            EventsHandler?.OnTabSelected(button.Params.ButtonId, index == _selectedCategory, animated);
            _selectedCategory = index;
        }
    }

    private void SetButtonsLayout(float containerMaxWidth)
    {
        var height = ContentContainer.Height();
        var gap = height * Params.ButtonsSpaceBetweenRatio;
        // What the tabs leave of the height also serves as the space at both ends: a bar 60 high
        // with a ratio of 0.8 has 12, so 6 on each side.
        var margins = height * (1 - Params.ButtonsHeightRatio);
        // Heights come first because each tab's horizontal padding is a share of its height.
        foreach (var button in Buttons)
            button.RectTransform.SetHeight(height * Params.ButtonsHeightRatio);

        var textWidths = Buttons.Select(button => button.GetPreferredTextWidth()).ToArray();
        var paddings = Buttons.Sum(button => button.GetTextHorizontalPadding());
        var fixedWidth = margins + gap * Math.Max(0, Buttons.Count - 1) + paddings;
        var available = MathF.Max(0, containerMaxWidth - fixedWidth);
        var wanted = textWidths.Sum();
        // Only the texts give way; paddings and gaps keep their size. With 383.2 available and 479
        // wanted, each text gets 0.8 of its width. If nothing is wanted the factor is 1, which
        // also avoids dividing by zero.
        var narrowing = wanted > available ? available / wanted : 1;
        ContentContainer.SetWidth(fixedWidth + wanted * narrowing);

        var left = margins / 2;
        foreach (var (index, button) in Buttons.Index())
        {
            button.RectTransform.SetWidth(textWidths[index] * narrowing + button.GetTextHorizontalPadding());
            button.RectTransform.MoveToLeftMargin(left);
            left += button.RectTransform.Width() + gap;
        }
    }
}
