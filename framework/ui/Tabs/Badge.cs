using System.Globalization;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>A small pill that grows with the text on it, and that can pop in, bump and count up.</summary>
public class Badge : UIView, ITemplated<Badge>
{
    private const float ChangeDuration = 0.2f;
    private const float SqueezedScale = 0.75f;

    public static Template<Badge> Template { get; } = new(nameof(Badge), Build);

    public required Label Label { get; init; }
    public required Oblong Background { get; init; }

    /// <summary>
    /// The room beside the text as a share of the pill's height, and above it as a share of the text's.
    /// </summary>
    public Vector2 MarginRatio { get; init; } = new(0.3f, 0.1f);

    public float MinLength { get; init; } = 16;

    public float PreferredFontSize
    {
        get;
        set
        {
            field = value;
            SetLayout();
        }
    } = 14;

    public string StringValue
    {
        get => Label.Text;
        set
        {
            Label.Text = value;
            SetLayout();
        }
    }

    /// <summary>The text as a number, or <see cref="int.MaxValue"/> when it is none.</summary>
    public int Value
    {
        get => int.TryParse(StringValue, CultureInfo.InvariantCulture, out var number) ? number : int.MaxValue;
        set => StringValue = TextOf(value);
    }

    public int IntValue
    {
        get => Value;
        set => Value = value;
    }

    public bool Visible => Group.Alpha != 0;

    private CanvasGroup Group => EnsureCanvasGroup();

    public void Show() => Group.Alpha = 1;

    public void Hide() => Group.Alpha = 0;

    public Sequence DoShow(float duration) => Group.DoShowWithScale(duration);

    public Sequence DoHide(float duration) => Group.DoHideWithScale(duration);

    public Sequence DoValue(int value, float duration) => DoValue(TextOf(value), duration);

    /// <summary>
    /// Pops a hidden badge in with the value, or bumps a visible one to it, which must then be a new one.
    /// </summary>
    public Sequence DoValue(string value, float duration)
    {
        if (!Visible)
        {
            StringValue = value;
            return DoShow(duration);
        }

        if (value == StringValue)
        {
            throw new ArgumentException(
                $"Error: The badge's changed value '{value}' is the same as the original '{StringValue}'.");
        }

        return ChangeValue(value, ChangeDuration);
    }

    public Sequence ChangeValue(int value, float time) => ChangeValue(TextOf(value), time);

    public Sequence ChangeValue(string value, float time) => Tweens.Sequence(this)
        .Append(Transform.TweenScale(new Vector2(SqueezedScale), time / 2))
        .AppendCallback(() => StringValue = value)
        .Append(Transform.TweenScale(Vector2.One, time / 2));

    /// <summary>
    /// Pops the badge in, then counts up to the target, each part taking an equal share of the time after the delay.
    /// A badge already at its target only pops in, over the whole time; one above it, or with a text that is no
    /// number, pops in at once and keeps its text.
    /// </summary>
    public Sequence BumpToValue(int badgeTargetValue, float totalAnimationTime, float badgeBumpStartDelay)
    {
        var current = Value;
        var counts = (long)badgeTargetValue - current;
        var time = MathF.Max(0, totalAnimationTime - badgeBumpStartDelay);
        var step = counts switch
        {
            > 0 => time / counts,
            0 => time,
            _ => 0,
        };
        var sequence = Tweens.Sequence(this).AppendInterval(badgeBumpStartDelay).Append(DoShow(step));
        for (var value = current + 1L; value <= badgeTargetValue; value++)
            sequence.Append(ChangeValue((int)value, step));
        return sequence;
    }

    public virtual void SetColor(Color color) => Label.Color = color;

    public virtual void SetBackgroundColor(Color top, Color bottom) =>
        (Background.TopColor, Background.BottomColor) = (top, bottom);

    /// <summary>Sizes the pill to its text. A parent's ordinary layout pass does not reach this.</summary>
    public new virtual void SetLayout()
    {
        Label.FontSize = PreferredFontSize;
        var text = Label.GetPreferredSize(0, 0);
        var height = text.Y * (1 + 2 * MarginRatio.Y);
        var width = MathF.Max(text.X + 2 * MarginRatio.X * height, height);
        RectTransform.SetSize(Vector2.Max(new Vector2(width, height), new Vector2(MinLength)));
    }

    private static string TextOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Badge Build()
    {
        var root = UIBuild.Pinned(nameof(Badge), null, Anchor.Center, new Vector2(16));
        root.Add<CanvasGroup>();
        return root.Add(new Badge
        {
            Background = root.Add(new Oblong { TopColor = Color.Hex(0xFF7A93), BottomColor = Color.Hex(0xE23A62) }),
            Label = UIBuild.Stretched("Label", root).Add(new Label { Font = Font.Black, IsHitTarget = false }),
        });
    }
}
