namespace Korva.UI;

// The layout of the label, the icon and the ring. Every ratio is one of the button's height.
public partial class KorvaButton
{
    private const float UnlimitedFontSize = 10000;

    private bool _isLayoutOutdated = true;

    public float RelativeHeightPadding { get; set; } = 0.185f;
    public float ExternIconPaddingRatio { get; set; } = 0.1f;
    public float ExternIconMarginModifier { get; set; } = 1;
    public float InternIconPaddingRatio { get; set; } = 0.25f;

    public IconOption IconOption
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public ButtonAdaptation ButtonAdaptation
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>The largest size that adapting to the text may give the button.</summary>
    public Vector2 ButtonMaxSize
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = new(300, 50);

    /// <summary>The font size from which <see cref="ButtonAdaptation.TextSize"/> works out the height.</summary>
    public float PreferredFontSize
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = 30;

    private float TextHeightRatio => 1 - 2 * RelativeHeightPadding;

    public void ForceLayoutRebuild(bool immediate = false)
    {
        _isLayoutOutdated = !immediate;
        if (immediate)
            UpdateLayout();
    }

    public Sizes GetSizes(float buttonHeight) => new(
        LabelMargin: buttonHeight / 2,
        TextHeight: TextHeightRatio * buttonHeight,
        IconMargin: ExternIconPaddingRatio * buttonHeight * ExternIconMarginModifier,
        IconGap: InternIconPaddingRatio * buttonHeight,
        IconSize: (1 - 2 * ExternIconPaddingRatio) * buttonHeight,
        RingHeight: buttonHeight / 2);

    public virtual void UpdateLayout()
    {
        if (ButtonAdaptation != ButtonAdaptation.None)
            AdaptButtonSizeToText();

        if (RectTransform.Width() < 0 || RectTransform.Height() < 0)
        {
            EngineLog.Warning("Button size should not be negative");
            return;
        }

        var sizes = GetSizes(RectTransform.Height());
        LoadingRingComponent.Rect.SetHeight(sizes.RingHeight);
        LoadingRingComponent.Rect.SetLeftMargin(0);
        LoadingRingComponent.Rect.SetRightMargin(0);
        PlaceIcon(sizes);
        PlaceLabel(sizes);
        AdaptTouchSize(MinimumTouchSize.Width, MinimumTouchSize.Height);
    }

    public void AdaptButtonSizeToText()
    {
        var textHeight = Math.Min(WantedTextHeight(), ButtonMaxSize.Y * TextHeightRatio);
        var height = textHeight / TextHeightRatio;
        var sizes = GetSizes(height);
        var sideRoom = sizes.LabelMargin
            + (IconOption == IconOption.None ? sizes.LabelMargin : sizes.IconMargin + sizes.IconGap + sizes.IconSize);

        TextComponent.RectTransform.SetSize(ButtonMaxSize.X - sideRoom, textHeight);
        AutoSizeLabelUpTo(UnlimitedFontSize);
        RectTransform.SetSize(Math.Min(ButtonMaxSize.X, sideRoom + TextComponent.RenderedSize.X), height);
    }

    protected override void OnRectChanged() => _isLayoutOutdated = true;

    protected override void OnLateUpdate()
    {
        if (_isLayoutOutdated)
            ForceLayoutRebuild(immediate: true);
    }

    private void SetLayoutInput<T>(ref T input, T value)
    {
        _isLayoutOutdated |= !EqualityComparer<T>.Default.Equals(input, value);
        input = value;
    }

    private float WantedTextHeight()
    {
        if (ButtonAdaptation != ButtonAdaptation.TextSize)
            return RectTransform.Height() * TextHeightRatio;

        TextComponent.AutoSize = false;
        TextComponent.FontSize = PreferredFontSize;
        return TextComponent.GetPreferredSize(0, 0).Y;
    }

    private void AutoSizeLabelUpTo(float fontSize)
    {
        TextComponent.AutoSize = true;
        TextComponent.FontSizeMin = 0;
        TextComponent.FontSizeMax = fontSize;
    }

    private void PlaceIcon(Sizes sizes)
    {
        IconComponent.Enabled = IconOption != IconOption.None;
        if (!IconComponent.Enabled)
            return;

        var icon = IconComponent.RectTransform;
        icon.SetSize(new Vector2(sizes.IconSize));
        if (Text == "")
        {
            icon.SetXPivotAndAnchors(0.5f);
            icon.AnchoredPosition = Vector2.Zero;
        }
        else if (IconOption == IconOption.Left)
        {
            icon.SetXPivotAndAnchors(0);
            icon.SetLeftMargin(sizes.IconMargin);
        }
        else
        {
            icon.SetXPivotAndAnchors(1);
            icon.SetRightMargin(sizes.IconMargin);
        }
    }

    private void PlaceLabel(Sizes sizes)
    {
        var label = TextComponent.RectTransform;
        AutoSizeLabelUpTo(sizes.TextHeight);
        label.SetHeight(sizes.TextHeight);
        label.SetLeftMargin(sizes.LabelMargin);
        label.SetRightMargin(sizes.LabelMargin);
        if (IconOption == IconOption.None || ClearsIconWhenCentred(sizes))
            return;

        if (IconOption == IconOption.Right)
        {
            label.SetAtLeftOf(IconComponent.RectTransform, sizes.IconGap);
            return;
        }

        label.SetAtRightOf(IconComponent.RectTransform, sizes.IconGap);
        label.SetRightMargin(sizes.LabelMargin);
    }

    private bool ClearsIconWhenCentred(Sizes sizes)
    {
        var freeOnEachSide = (RectTransform.Width() - TextComponent.GetPreferredSize(0, sizes.TextHeight).X) / 2;
        return sizes.LabelMargin + sizes.IconMargin + sizes.IconGap < freeOnEachSide;
    }

    /// <summary>The lengths that follow from a button's height.</summary>
    public readonly record struct Sizes(
        float LabelMargin, float TextHeight, float IconMargin, float IconGap, float IconSize, float RingHeight);
}
