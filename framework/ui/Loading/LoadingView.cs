using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Timing;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// The screen with the logo that covers everything, and takes every touch, while the game starts. Its first picture is
/// the background alone: the logo and its caption fade in from the next frame, so that a new window need not wait for
/// their art.
/// </summary>
public sealed class LoadingView : UIView, ITemplated<LoadingView>
{
    public const string Tag = "UILoadingView";

    private const float LogoFadeSeconds = 0.5f;

    // The frames in which the logo is first drawn are slow; counted in full, they would swallow the fade.
    private const float LongestFadeStep = 1 / 30f;

    public static Template<LoadingView> Template { get; } = new(nameof(LoadingView), Build);

    public required Image BackgroundImage { get; init; }
    public required Image LogoImage { get; init; }
    public required Label TextComponent { get; init; }
    public required CanvasGroup LogoGroup { get; init; }

    public static LoadingView AddView()
    {
        var view = UIFactory.Create<LoadingView>(UIViewController.RootCanvas.Transform);
        view.Object.AddSortingCanvas(SortingLayerExtensions.GetTopLayer(), UIViewController.MaxSortingOrder);
        view.Object.Tag = Tag;
        return view;
    }

    public static void RemoveViews() => SceneGraph.Current.FindWithTag(Tag).ForEach(view => view.Destroy());

    public Tween AnimateShow(float duration, Action? callback = null)
    {
        EnsureCanvasGroup().Alpha = 0;
        return Fade(1, duration, callback);
    }

    /// <summary>Fades the view out; it stays in place until it is removed.</summary>
    public Tween AnimateHide(float duration, Action? callback = null) => Fade(0, duration, callback);

    protected override void OnStart() => this.StartRoutine(FadeInLogo());

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        BackgroundImage.Sprite?.Unload();
        LogoImage.Sprite?.Unload();
    }

    private static LoadingView Build()
    {
        var root = UIBuild.Stretched(nameof(LoadingView));
        root.Add<CanvasGroup>();
        var sprite = Sprite.Load("brand/logo");
        var logo = UIBuild.Pinned("Logo", root, Anchor.Center, sprite.Size, new Vector2(0, 50));
        logo.Transform.LocalScale = new Vector2(Screen.Current.Height / Screen.SizeOf(DeviceKind.Phone).Y);
        var caption = UIBuild.Pinned("Text", logo, Anchor.Bottom, new Vector2(360, 32), new Vector2(0, -56));
        return root.Add(new LoadingView
        {
            LogoGroup = logo.Add(new CanvasGroup { Alpha = 0 }),
            BackgroundImage = root.Add(new Image { Sprite = Sprite.Load("brand/background") }),
            LogoImage = logo.Add(new Image { Sprite = sprite }),
            TextComponent = caption.Add(new Label { AutoSize = true, FontSizeMax = 20, Color = UIPalette.Mist }),
        });
    }

    private IEnumerable<Wait> FadeInLogo()
    {
        while (LogoGroup.Alpha < 1)
        {
            yield return Wait.NextFrame;
            LogoGroup.Alpha += MathF.Min(Clock.UnscaledDeltaTime, LongestFadeStep) / LogoFadeSeconds;
        }
    }

    private Tween Fade(float alpha, float duration, Action? callback) =>
        EnsureCanvasGroup().TweenAlpha(alpha, duration).OwnedBy(this).WithId("LoadingViewFade").OnComplete(callback);
}
