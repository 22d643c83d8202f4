using System.Globalization;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// A progress bar that counts in whole numbers, with a counter over it, an optional round symbol on its left and an
/// optional icon on its right. It lays itself out from its height, in the late update after a change.
/// </summary>
public partial class KorvaGauge : UIView, ITemplated<KorvaGauge>
{
    public const float BumpTextDuration = 0.3f;

    private const string ValueId = "GaugeDOValue";
    private const string BumpId = "GaugeBump";
    private const string FadeId = "GaugeFade";

    private int _value;

    /// <summary>The style that the counters take with an override text; empty to keep theirs.</summary>
    public string TextFontStyle { get; init; } = "";

    public Action? OnClick { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;

            Gauge.Value = _value = value;
            RefreshCounterTexts();
        }
    }

    public int MaxValue
    {
        get;
        set
        {
            Gauge.MaxValue = field = value;
            Gauge.Value = _value;
            RefreshCounterTexts();
        }
    }

    public int SymbolValue
    {
        get;
        set
        {
            field = value;
            SymbolText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Unless null, it is shown in place of the value and the maximum.</summary>
    public string? OverrideText
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (TextFontStyle != "")
            {
                Counter.SetFontStyle(TextFontStyle);
                FilledCounter.SetFontStyle(TextFontStyle);
            }

            RefreshCounterTexts();
            _counterLayoutOutdated = true;
        }
    }

    public bool IsTextOverridden => !string.IsNullOrEmpty(OverrideText);
    public bool IsFull => Value >= MaxValue;
    public IReadOnlyList<Label> TextComponents => [SymbolText, Counter, FilledCounter];

    /// <summary>The colour of the texts that stand on the gauge's own colours.</summary>
    public Color TextColor
    {
        get => SymbolText.Color;
        set => SymbolText.Color = FilledCounter.Color = value;
    }

    public Color TopColor
    {
        get => Oblong.TopColor;
        set => Oblong.TopColor = SymbolContainerGradient.WhiteColor = IconGradient.WhiteColor = value;
    }

    public Color BottomColor
    {
        get => Oblong.BottomColor;
        set => Oblong.BottomColor = SymbolContainerGradient.BlackColor = IconGradient.BlackColor = value;
    }

    public bool Interactable
    {
        get => Button.Enabled;
        set => Button.Enabled = value;
    }

    public override void Init()
    {
        base.Init();
        Button.OnClick += () => OnClick?.Invoke();
    }

    /// <summary>Slides the bar to the value, with the counter following it number by number.</summary>
    public virtual Tween DOValue(int value, float duration, bool counterBumpOnChange)
    {
        Tweens.Kill(this, ValueId);
        return Tweens.Value(Gauge.Value, value, duration, step => ShowStep(step, counterBumpOnChange))
            .WithId(ValueId)
            .BoundTo(this);
    }

    public Sequence DOFadeInText(float duration) => DOFadeText(1, duration);

    public Sequence DOFadeOutText(float duration) => DOFadeText(0, duration);

    public Sequence DOFadeText(float endValue, float duration)
    {
        Tweens.Kill(this, FadeId);
        return Tweens.Sequence(this, FadeId)
            .Append(Counter.TweenAlpha(endValue, duration))
            .Join(FilledCounter.TweenAlpha(endValue, duration));
    }

    public void SetTextAlpha(float alpha) => Counter.Alpha = FilledCounter.Alpha = alpha;

    public void TextBump(float duration, bool hapticFeedback)
    {
        Tweens.Kill(this, BumpId);
        var bump = Tweens.Sequence(this, BumpId);
        if (hapticFeedback)
            bump.AppendCallback(() => DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Down));

        bump.Append(Tweens.Value(2, 1, duration, ScaleCounters));
    }

    /// <summary>Brings the counters' text up to date, and tells whether it changed.</summary>
    public bool RefreshCounterTexts()
    {
        var text = OverrideText ?? FormattableString.Invariant($"{Value} / {MaxValue}");
        if (text == Counter.Text)
            return false;

        Counter.Text = FilledCounter.Text = text;
        _counterLayoutOutdated = true;
        return true;
    }

    private void ShowStep(float step, bool bumpOnChange)
    {
        var previous = _value;
        Gauge.Value = step;
        _value = (int)MathF.Round(step);
        if (RefreshCounterTexts())
            UpdateCountersLayout();
        if (bumpOnChange && _value != previous)
            TextBump(BumpTextDuration, hapticFeedback: true);
    }

    private void ScaleCounters(float scale) =>
        Counter.Transform.LocalScale = FilledCounter.Transform.LocalScale = new Vector2(scale);
}
