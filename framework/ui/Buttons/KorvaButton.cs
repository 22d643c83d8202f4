using Korva.Audio;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

/// <summary>
/// The pill button: a gradient pill with a label, an optional icon, a click sound and a loading ring. While the ring
/// runs, clicks are cancelled. It lays its parts out from its height, in the late update after a change.
/// </summary>
public partial class KorvaButton : BetterButton, ITemplated<KorvaButton>
{
    public new const float OnReleaseDuration = 0.1f;
    public const float SwitchToLoadingAnimationTime = 0.2f;

    private const string LoaderFadeId = "loader_fade";
    private const float FadeDuration = SwitchToLoadingAnimationTime / 2;

    public static Template<KorvaButton> Template { get; } =
        new(nameof(KorvaButton), () => AddTo(UIBuild.Pinned(nameof(KorvaButton), null, Anchor.Center, new(200, 50))));

    public static new Vector2 OnPressScale => new(0.94f, 0.96f);
    public static Color OnPressColor => new(0.9f, 0.9f, 0.9f);
    public static Color OnReleaseColor => Color.White;

    public required LoadingRing LoadingRingComponent { get; init; }
    public required Label TextComponent { get; init; }
    public required Image IconComponent { get; set; }
    public required Oblong OblongComponent { get; init; }
    public bool SoundPlayer { get; set; } = true;
    public string OnClickAudioID { get; set; } = "Oblong";

    public string Text
    {
        get => TextComponent.Text;
        set
        {
            TextComponent.Text = value;
            _isLayoutOutdated = true;
        }
    }

    public Color TextColor
    {
        get => TextComponent.Color;
        set => TextComponent.Color = value;
    }

    public Color TopColor
    {
        get => OblongComponent.TopColor;
        set => OblongComponent.TopColor = value;
    }

    public Color BottomColor
    {
        get => OblongComponent.BottomColor;
        set => OblongComponent.BottomColor = value;
    }

    /// <summary>Reads the bottom colour, and sets both.</summary>
    public Color Color
    {
        get => BottomColor;
        set => SetGradient(value, value);
    }

    /// <summary>Makes a rectangle into a pill button, for templates that place it themselves.</summary>
    public static KorvaButton AddTo(SceneObject root)
    {
        // The layout stretches the label and the ring from their left edges, which needs these anchors.
        var ring = LoadingRing.Template.Instantiate(root.Transform);
        ring.Rect.Pin(Anchor.Left, new Vector2(25));
        var label = UIBuild.Pinned("Label", root, Anchor.Left, new Vector2(150, 30));
        var icon = UIBuild.Pinned("Icon", root, Anchor.Left, new Vector2(40));
        var pill = new Oblong { TopColor = Color.Hex(0x7493FF), BottomColor = Color.Hex(0x4157DC) };
        return root.Add(new KorvaButton
        {
            TargetGraphic = root.GetOrAdd<Image>(),
            OblongComponent = root.Add(pill),
            LoadingRingComponent = ring,
            TextComponent = label.Add(new Label { IsHitTarget = false }),
            IconComponent = icon.Add(new Image { Enabled = false, PreserveAspect = true, IsHitTarget = false }),
        });
    }

    public void SetIcon(Image icon) => IconComponent = icon;

    public void SetIconSprite(Sprite? sprite) => IconComponent.Sprite = sprite;

    public void SetGradient(Color top, Color bottom) => (TopColor, BottomColor) = (top, bottom);

    public void SetStyle(ButtonStyleData data)
    {
        Text = data.Text ?? "";
        SetGradient(data.TopGradient, data.BottomGradient);
        TextColor = data.TextColor.ToVector4().LengthSquared() < 1e-10f ? Color.White : data.TextColor;
        IconOption = data.IconActive ? IconOption.Left : IconOption.None;
        SetIconSprite(data.Icon ?? IconComponent.Sprite);
    }

    public void StartLoading()
    {
        LoadingRingComponent.Reset();
        LoadingRingComponent.StartAnimation();
        ShowLoaderAnimation();
    }

    /// <summary>Lets the ring finish, then shows the label and calls back; at once when it is not running.</summary>
    public void StopLoading(Action? callback = null)
    {
        LoadingRingComponent.SetEndAnimationCallback(() =>
        {
            DisplayLoader(false);
            callback?.Invoke();
        });
        LoadingRingComponent.SetAsFinished();
        if (!LoadingRingComponent.IsAnimating)
            LoadingRingComponent.StopAnimation();
    }

    /// <summary>Shows either the ring or the label and icon, without a fade.</summary>
    public void DisplayLoader(bool display)
    {
        Tweens.Kill(LoadingRingComponent, LoaderFadeId);
        TextComponent.Alpha = IconComponent.Alpha = display ? 0 : 1;
        LoadingRingComponent.Group.Alpha = display ? 1 : 0;
    }

    public Sequence ShowLoaderAnimation() => RestartLoaderFade()
        .Append(TextComponent.TweenAlpha(0, FadeDuration))
        .Join(IconComponent.TweenAlpha(0, FadeDuration))
        .Append(LoadingRingComponent.Group.TweenAlpha(1, FadeDuration));

    public Sequence HideLoaderAnimation() => RestartLoaderFade()
        .Append(LoadingRingComponent.Group.TweenAlpha(0, FadeDuration))
        .Append(TextComponent.TweenAlpha(1, FadeDuration))
        .Join(IconComponent.TweenAlpha(1, FadeDuration));

    public void PlaySound() => AudioManager.Play(OnClickAudioID);

    public override void TriggerClick()
    {
        if (LoadingRingComponent.IsAnimating)
        {
            TriggerCancelClick();
            return;
        }

        PlayClickFeedback();
        base.TriggerClick();
    }

    public override void AnimatePressButton() => AnimateTo(OnPressScale, OnPressColor, OnPressDuration);

    public override void AnimateReleaseButton() => AnimateTo(OnReleaseScale, OnReleaseColor, OnReleaseDuration);

    protected override void Init()
    {
        TextComponent.AutoSize = true;
        DisplayLoader(false);
        LoadingRingComponent.SetProgressDuration(1);
        LoadingRingComponent.SetAtLeastOneCycle(true);
    }

    private Sequence RestartLoaderFade()
    {
        Tweens.Kill(LoadingRingComponent, LoaderFadeId);
        return Tweens.Sequence(LoadingRingComponent, LoaderFadeId);
    }

    private void PlayClickFeedback()
    {
        if (!Interactable)
            return;

        DeviceUtility.PlayHapticFeedback(DeviceUtility.HapticBehavior.Down);
        if (SoundPlayer)
            PlaySound();
    }

    private void AnimateTo(Vector2 scale, Color tint, float duration)
    {
        var rect = AnimatedRect;
        var image = TargetGraphic ?? OblongComponent.Image;
        var (startScale, startTint) = (rect.LocalScale, image.Color);
        Tweens.Kill(rect, ScalingId);
        AdjustPaddingForScale(scale.X, scale.Y);
        Tweens.Value(0, 1, duration, progress =>
        {
            rect.LocalScale = Vector2.Lerp(startScale, scale, MathUtil.Clamp01(progress));
            image.Color = Color.Lerp(startTint, tint, MathUtil.Clamp01(progress));
        }).WithEase(Ease.OutBack).WithId(ScalingId).BoundTo(rect);
    }
}
