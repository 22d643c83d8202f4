using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>The screen with the logo that covers everything, and takes every touch, while the game starts.</summary>
public sealed class LoadingView : UIView, ITemplated<LoadingView>
{
    public const string Tag = "UILoadingView";

    public static Template<LoadingView> Template { get; } = new(nameof(LoadingView), Build);

    public required Image BackgroundImage { get; init; }
    public required Image LogoImage { get; init; }
    public required Label TextComponent { get; init; }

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

    private static LoadingView Build()
    {
        var root = UIBuild.Stretched(nameof(LoadingView));
        root.Add<CanvasGroup>();
        var lockup = UIBuild.Pinned("Lockup", root, Anchor.Center, new Vector2(340, 260), new Vector2(0, 30));
        lockup.Transform.LocalScale = new Vector2(Screen.Current.Height / Screen.SizeOf(DeviceKind.Phone).Y);
        var logo = UIBuild.Pinned("Logo", lockup, Anchor.Top, new Vector2(260), new Vector2(0, 45));
        var title = UIBuild.Pinned("Title", lockup, Anchor.Bottom, new Vector2(340, 90));
        return root.Add(new LoadingView
        {
            BackgroundImage = root.Add(new Image { Sprite = Sprite.Load("ui/velvet") }),
            LogoImage = logo.Add(new Image { Sprite = Sprite.Load("ui/emblem") }),
            TextComponent = title.Add(new Label
            {
                Text = AppInfo.ProductName,
                Font = Font.Black,
                FontSize = 62,
                Color = UIPalette.Ivory,
                Material = new TextMaterial("Title") { ShadowBlur = 0.2f, ShadowColor = UIPalette.Gold with { A = 0.4f } },
            }),
        });
    }

    private Tween Fade(float alpha, float duration, Action? callback) =>
        EnsureCanvasGroup().TweenAlpha(alpha, duration).OwnedBy(this).WithId("LoadingViewFade").OnComplete(callback);
}
