/*
 * Holds the two looks of a tab and switches between them. Init resolves both looks from the theme
 * once, and SetButtonSelected then only picks one, so a later selection needs no lookup. The bar
 * drives the rest: it sets the tab's height, asks for the text width and padding, and sets the
 * tab's width from them. Subclasses decide what a click does.
 */
using Korva.Audio;
using Korva.Engine.Text;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>The base of a bar's tabs: a text, with a pill behind it while it is selected.</summary>
public abstract class TabButtonBase<TParams, TEvents> : ViewT<TParams, TEvents>
    where TParams : ParamViewTabButtonBase
    where TEvents : class, IViewTEvents
{
    /// <summary>
    /// Both looks are filled by Init and only read afterwards.
    /// </summary>
    private (Color Color, string FontStyle) _textOn;
    private (Color Color, string FontStyle) _textOff;

    public required BetterButton Button { get; init; }
    public required Oblong Oblong { get; init; }
    public required Label Text { get; init; }
    public bool IsSelected { get; private set; }

    public abstract string CustomizeIdFallback { get; }

    public override void Init()
    {
        base.Init();
        Button.OnClick += OnClick;
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        Oblong.TopColor = theme.GetColor(Params.ButtonColorTop, "buttonTop");
        Oblong.BottomColor = theme.GetColor(Params.ButtonColorBottom, "buttonBottom");
        _textOn.Color = theme.GetColor(Params.ButtonOnTextColor, "text_buttonOn");
        _textOff.Color = theme.GetColor(Params.ButtonOffTextColor, "text_buttonOff");
        _textOn.FontStyle = theme.GetString(Params.TextFontStyleOn, "fontStyleOn");
        _textOff.FontStyle = theme.GetString(Params.TextFontStyleOff, "fontStyleOff");
        SetTextHeightAnchors();
        Text.SetLocalizedContent(Params.TextLocKey);
        // Comes after the looks are filled, because it applies _textOff; each tab thus starts
        // unselected, without telling a handler.
        SetButtonSelected(false);
    }

    public override void SetLayout()
    {
        // The text gets what the padding leaves, and never a negative width when the tab is
        // narrower than its padding.
        Text.RectTransform.SetWidth(MathF.Max(0, RectTransform.Width() - GetTextHorizontalPadding()));
        base.SetLayout();
    }

    public void SetButtonSelected(bool selected)
    {
        IsSelected = selected;
        Oblong.Image.Enabled = selected;
        var look = selected ? _textOn : _textOff;
        Text.Color = look.Color;
        Text.SetFontStyle(look.FontStyle);
    }

    /// <summary>
    /// Measures the label as it is now, so the text and font style must be set first.
    /// </summary>
    public float GetPreferredTextWidth() => TextSizeCalculator.GetPreferredWidth(Text);

    /// <summary>The room on both sides of the text together.</summary>
    public float GetTextHorizontalPadding() => RectTransform.Height() * Params.TextHorizontalPaddingRatio * 2;

    public void PlayClickSound()
    {
        if (!string.IsNullOrEmpty(Params.ClickSoundId))
            AudioManager.Play(Params.ClickSoundId);
    }

    public void SetTextHeightAnchors()
    {
        var rect = Text.RectTransform;
        // Splits the free height evenly above and below: a ratio of 0.69 gives a margin of 0.155,
        // so the text spans from 0.155 to 0.845 of the height.
        var margin = (1 - Params.TextHeightRatio) / 2;
        rect.AnchorMin = rect.AnchorMin with { Y = margin };
        rect.AnchorMax = rect.AnchorMax with { Y = 1 - margin };
    }

    protected abstract void OnClick();
}
