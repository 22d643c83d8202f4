/*
 * Builds and drives a round badge: AddTo puts the disc, rim and label on a root, and the setters
 * and tweens then change those parts. Visibility is nothing but the alpha of the CanvasGroup,
 * which the Is properties read back, so no separate flag can disagree with it. Numbers are turned
 * into digits first and then take the same path as strings.
 */
using System.Globalization;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A small round badge with a label. Before its first frame it themes itself through the <see cref="CustomizeId"/> on
/// its object.
/// </summary>
public class Bullet : Component
{
    public const float BumpScale = 0.75f;

    public string FontStyle { get; init; } = "Colored";
    public required CanvasGroup CanvasGroup { get; init; }
    public required Label Label { get; init; }
    public required ImageGradient Background { get; init; }

    public RectTransform RectTransform => Object.RectTransform;
    /// <summary>
    /// True for any alpha but 0: a badge at 0.3 in mid-fade is visible, yet neither fully visible
    /// nor fully hidden.
    /// </summary>
    public bool IsVisible => !IsFullyHidden;
    public bool IsFullyVisible => CanvasGroup.Alpha == 1;
    public bool IsFullyHidden => CanvasGroup.Alpha == 0;

    /// <summary>Makes a square rectangle into a badge, whose parts follow its size.</summary>
    public static Bullet AddTo(SceneObject root, string customizeId = nameof(Bullet)) => root.Add(new Bullet
    {
        CanvasGroup = root.Add<CanvasGroup>(),
        Background = AddDisc(root, customizeId),
        Label = AddLabel(root),
    });

    public void SetLabel(string value) => Label.Text = value;

    public void SetLabel(int value) => SetLabel(Digits(value));

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetVisible(bool visible) => CanvasGroup.Alpha = visible ? 1 : 0;

    public Sequence DoShow(float duration) => CanvasGroup.DoShowWithScale(duration);

    public Sequence DoHide(float duration) => CanvasGroup.DoHideWithScale(duration);

    public Sequence DoValue(int value, float duration) => DoValue(Digits(value), duration);

    /// <summary>Bumps a visible badge to the value; a hidden one appears with it.</summary>
    public Sequence DoValue(string value, float duration)
    {
        // Visibility is read when the call is made, not when the sequence plays.
        if (IsVisible)
            return ChangeValue(value, duration);

        // Nothing of a hidden badge can be seen, so the label changes at once and is right from
        // the start of the fade.
        SetLabel(value);
        return DoShow(duration);
    }

    public Sequence ChangeValue(int value, float time) => ChangeValue(Digits(value), time);

    /// <summary>
    /// The label changes when the badge is smallest. With a time of 0.4 it shrinks to 0.75 in 0.2,
    /// takes the new text, then grows back to 1 in 0.2.
    /// </summary>
    public Sequence ChangeValue(string value, float time) => Tweens.Sequence(this)
        .Append(Transform.TweenScale(new Vector2(BumpScale), time / 2))
        .AppendCallback(() => SetLabel(value))
        .Append(Transform.TweenScale(Vector2.One, time / 2));

    public void SetFontStyle(string fontStyle) => Label.SetFontStyle(fontStyle);

    public void SetLabelColor(Color color) => Label.Color = color;

    /// <summary>
    /// Virtual so that a badge with more parts can pass the colour on to them; here only the label
    /// takes it.
    /// </summary>
    public virtual void SetColor(Color color) => SetLabelColor(color);

    public void SetBackgroundColor(Color top, Color bottom) =>
        (Background.WhiteColor, Background.BlackColor) = (top, bottom);

    public void SetBackgroundColor(Color color) => SetBackgroundColor(color, color);

    /// <summary>
    /// The present colours are handed to the lookup, so those a builder set after AddTo count here,
    /// such as the green of the booster button's refill badge.
    /// </summary>
    protected override void OnStart()
    {
        SetFontStyle(CustomizeId.GetString(this, FontStyle, "fontStyle"));
        SetLabelColor(CustomizeId.GetColor(this, Label.Color, "text"));
        SetBackgroundColor(
            CustomizeId.GetColor(this, Background.WhiteColor, "backgroundTop"),
            CustomizeId.GetColor(this, Background.BlackColor, "backgroundBottom"));
    }

    /// <summary>
    /// The CustomizeId goes on the root, the object on which OnStart looks for it. The gradient
    /// goes on the disc alone, so changing the background colours leaves the rim as it is.
    /// </summary>
    private protected static ImageGradient AddDisc(SceneObject root, string customizeId)
    {
        root.Add(new CustomizeId(customizeId, nameof(Bullet)));
        var disc = root.AddDecoration("Disc", Sprite.Load("components/bullet"));
        root.AddDecoration("Rim", Sprite.Load("components/bullet-rim"));
        var rose = new ImageGradient { WhiteColor = Color.Hex(0xFF7A93), BlackColor = Color.Hex(0xD92458) };
        return disc.Object.Add(rose);
    }

    /// <summary>
    /// The label takes 0.62 of the width and 0.84 of the height: 12.4 by 16.8 in a badge of 20.
    /// </summary>
    private protected static Label AddLabel(SceneObject root) =>
        root.AddShare("Label", new(0.19f, 0.08f), new(0.81f, 0.92f)).AddFillingLabel();

    /// <summary>
    /// The invariant culture keeps the text the same whatever the player's regional settings.
    /// </summary>
    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
