using Korva.UI;

namespace Korva.Components;

// Which parts show, and where they stand. Every ratio is one of the gauge's height.
public partial class KorvaGauge
{
    private const float SymbolRatio = 0.8f;
    private const float BarRatio = 0.6f;
    private const float EdgeMarginRatio = 0.125f;
    private const float BarMarginRatio = 0.25f;

    private bool _layoutOutdated = true;
    private bool _counterLayoutOutdated = true;

    /// <summary>Centres the counter on the whole gauge, however much of it the symbol and the icon take.</summary>
    public bool CenterText
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>The icon stands in the middle of the bar, in place of the counter.</summary>
    public bool CenteredIcon
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public bool TextAutoSize
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>
    /// The counter's left (x) and right (y) margins in the bar, when it sizes itself and is not centred.
    /// </summary>
    public Vector2 TextAutoSizeMarginLeftRight
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = new(20, 10);

    /// <summary>The smallest (x) and largest (y) font size of a counter that sizes itself.</summary>
    public Vector2 TextAutoSizeMarginMinMax
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = new(6, 40);

    public bool DisplaySymbol
    {
        get => SymbolContainer.Object.IsActiveSelf;
        set => Display(SymbolContainer.Object, value);
    }

    public bool DisplayIcon
    {
        get => Icon.Object.IsActiveSelf;
        set => Display(Icon.Object, value);
    }

    /// <summary>The symbol shows its icon in place of its number. Turning this on also shows the symbol.</summary>
    public bool DisplaySymbolIcon
    {
        get => SymbolIcon.Object.IsActiveSelf;
        set
        {
            SymbolIcon.Object.SetActive(value);
            SymbolText.Object.SetActive(!value);
            DisplaySymbol |= value;
        }
    }

    private RectTransform Bar => Gauge.Object.RectTransform;

    public void UpdateLayout()
    {
        var height = RectTransform.Height();
        var margin = height * EdgeMarginRatio;
        var symbolCentre = margin + height * SymbolRatio / 2;
        SymbolContainer.SetSize(new Vector2(height * SymbolRatio));
        SymbolContainer.MoveToLeftMargin(margin);

        var left = DisplaySymbol ? symbolCentre : height * BarMarginRatio;
        var right = DisplayIcon && !CenteredIcon ? height + margin : height * BarMarginRatio;
        Bar.SetSize(MathF.Max(0, RectTransform.Width() - left - right), height * BarRatio);
        Bar.MoveToLeftMargin(left);

        var centredMargin = (RectTransform.Width() - (DisplaySymbol ? symbolCentre : 0) - height) / 2;
        Icon.RectTransform.SetSize(height, height);
        Icon.RectTransform.MoveToRightMargin(CenteredIcon ? centredMargin : margin);

        Counter.Object.SetActive(!CenteredIcon);
        FilledCounter.Object.SetActive(!CenteredIcon);
        Counter.RectTransform.AnchoredPosition = new Vector2(CenterText ? (right - left) / 2 : 0, 0);
        BackgroundEmboss.FitSlicesToHeight();
        _layoutOutdated = false;
    }

    public void UpdateCountersLayout()
    {
        Counter.AutoSize = FilledCounter.AutoSize = TextAutoSize;
        Counter.FontSizeMin = FilledCounter.FontSizeMin = TextAutoSizeMarginMinMax.X;
        Counter.FontSizeMax = FilledCounter.FontSizeMax = TextAutoSizeMarginMinMax.Y;

        var counter = Counter.RectTransform;
        if (TextAutoSize && !CenterText)
        {
            counter.SetWidth(MathF.Max(0, Bar.Width() - TextAutoSizeMarginLeftRight.X - TextAutoSizeMarginLeftRight.Y));
            counter.MoveToLeftMargin(TextAutoSizeMarginLeftRight.X);
        }
        else
        {
            counter.SetWidth(Counter.PreferredWidth);
        }

        // The filled counter hangs on the fill's left edge, the one that stays put while the value changes.
        FilledCounter.RectTransform.SetWidth(counter.Width());
        FilledCounter.RectTransform.AnchoredPosition = counter.AnchoredPosition + new Vector2(Bar.Width() / 2, 0);
        _counterLayoutOutdated = false;
    }

    protected override void OnRectChanged() => _layoutOutdated = true;

    protected override void OnLateUpdate()
    {
        _counterLayoutOutdated |= _layoutOutdated;
        if (_layoutOutdated)
            UpdateLayout();
        if (_counterLayoutOutdated)
            UpdateCountersLayout();
    }

    private void Display(SceneObject part, bool display)
    {
        part.SetActive(display);
        _layoutOutdated = true;
    }

    private void SetLayoutInput<T>(ref T input, T value)
    {
        input = value;
        _layoutOutdated = true;
    }
}
