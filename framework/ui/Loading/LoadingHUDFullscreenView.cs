/*
 * Builds and animates the full-screen loading HUD. Build makes the dark backdrop, logo and
 * caption, Init hides the view and starts the logo turning, and SetData fills the caption.
 * HUDController then raises the canvas group's alpha to reveal it all together.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>A spinning logo and a line of text over the darkened screen. It starts transparent.</summary>
public sealed class LoadingHUDFullscreenView : UIView, ITemplated<LoadingHUDFullscreenView>
{
    public static Template<LoadingHUDFullscreenView> Template { get; } = new(nameof(LoadingHUDFullscreenView), Build);

    public required Image Logo { get; init; }
    public required Label Text { get; init; }

    public float AnimationDuration { get; init; } = 1.25f;
    public float AngleOfAnimatedRotation { get; init; } = 360;
    public Ease EasingRotationFunction { get; init; } = Ease.InOutExpo;

    public override void Init()
    {
        base.Init();
        EnsureCanvasGroup().Alpha = 0;
        StartRotatingAnimation();
    }

    /// <summary>
    /// Each turn is relative to the current angle. At 360 degrees it ends where it began, so the
    /// endless loop repeats without a visible jump.
    /// </summary>
    public void StartRotatingAnimation() => Logo.Transform.TweenRotation(-AngleOfAnimatedRotation, AnimationDuration)
        .Relative()
        .WithEase(EasingRotationFunction)
        .WithLoops(Tween.Endless)
        .WithId("loading_fullScreen_rotating_logo")
        .OwnedBy(Logo);

    public void SetData(LoadingHUDData data) => data.ShowSubtitleOn(Text);

    private static LoadingHUDFullscreenView Build()
    {
        var root = UIBuild.Stretched(nameof(LoadingHUDFullscreenView));
        root.Add<CanvasGroup>();
        root.Add(new Image { Color = UIPalette.Night with { A = 0.92f } });
        // The centres of logo and text lie 40 + 44 = 84 apart; their half heights take 42 + 30 =
        // 72, which leaves a gap of 12.
        var logo = UIBuild.Pinned("Logo", root, Anchor.Center, new Vector2(84), new Vector2(0, 40));
        var text = UIBuild.Pinned("Text", root, Anchor.Center, new Vector2(320, 60), new Vector2(0, -44));
        return root.Add(new LoadingHUDFullscreenView
        {
            Logo = logo.Add(new Image { Sprite = Sprite.Load("ui/spinner-gem") }),
            Text = text.Add(new Label { AutoSize = true, FontSizeMax = 20, WordWrap = true }),
        });
    }
}
