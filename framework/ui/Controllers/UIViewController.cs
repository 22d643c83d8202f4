using Korva.Engine.Input;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// A screen or a popup. It owns one main view with a canvas of its own under the root canvas, and takes part in a
/// modal stack in which each controller presents the next and is deactivated while it is covered.
/// </summary>
public partial class UIViewController
{
    public const string SortingDefaultLayerName = "Default";
    public const int SortingOrderOffset = 100;

    private const string MainViewTag = "UIViewController";
    private const float DefaultAnimationDuration = 0.5f;

    private UIBackgroundView? _mainView;

    public UIViewController()
    {
        ShowAnimation = DefaultShowAnimation;
        HideAnimation = DefaultHideAnimation;
        ListenToOrientation();
    }

    /// <summary>Plays an animation and calls the completion exactly once, when it has finished.</summary>
    public delegate void AnimationDelegate(Action completion);

    public AnimationDelegate? ShowAnimation { get; set; }
    public AnimationDelegate? HideAnimation { get; set; }

    /// <summary>The sorting layer that the main view gets when it is loaded.</summary>
    public string SortingLayerName { get; set; } = SortingDefaultLayerName;

    public bool IsViewLoaded => _mainView is { IsDestroyed: false };
    public bool IsResponsible => Responsible == this;

    /// <summary>The main view, which is loaded if it has to be.</summary>
    public UIBackgroundView MainView => _mainView is { IsDestroyed: false } view ? view : Load();

    public Canvas MainViewCanvas => MainView.Object.GetOrAdd<Canvas>();

    public UIBackgroundView Load()
    {
        var view = LoadView();
        ViewDidLoad();
        SetLayout();
        return view;
    }

    public UIBackgroundView LoadView()
    {
        var view = _mainView = UIFactory.Create<UIBackgroundView>(RootCanvas.Transform);
        view.Object.Name = GetType().Name;
        var container = this is ITabBarControllable ? RequireTabBarController() : null;
        SortingLayerName = container?.SortingLayerName ?? SortingLayerName;
        var order = container?.MainViewCanvas.SortingOrder - SortingOrderOffset ?? NextSortingOrder();
        view.SetRenderingCanvas(view.Object.AddSortingCanvas(SortingLayerName, order));
        view.Object.Tag = MainViewTag;
        ListenToOrientation();
        return view;
    }

    public void Unload()
    {
        ViewWillUnload();
        StopListeningToOrientation();
        _mainView?.Object.Destroy();
        _mainView = null;
    }

    /// <summary>Shows or hides the main view; a tab takes its container with it.</summary>
    public virtual void SetActive(bool value)
    {
        MainView.Object.SetActive(value);
        _tabContainer?.SetActive(value);
    }

    public virtual float ShowAnimationDuration() => DefaultAnimationDuration;

    public virtual float HideAnimationDuration() => DefaultAnimationDuration;

    public virtual void ViewDidLoad() { }

    public virtual void ViewWillAppear() { }

    public virtual void ViewDidAppear() { }

    public virtual void ViewWillDisappear() { }

    public virtual void ViewDidDisappear() { }

    public virtual void ViewWillUnload() { }

    public virtual void SetLayout() => MainView.SetLayout();

    /// <summary>A press made while this controller is being covered or uncovered.</summary>
    public virtual void OnTransitionClick(PointerEvent eventData) { }

    public virtual void UIViewController_OnOrientationWillChange() { }

    public virtual void UIViewController_OnOrientationDidChange() { }

    public void AddSubView(UIView view) => MainView.AddSubView(view);

    public void RemoveSubView(UIView view) => MainView.RemoveSubView(view);

    public void AddSubObject(SceneObject child) => MainView.AddSubObject(child);

    public void RemoveSubObject(SceneObject child) => MainView.RemoveSubObject(child);

    /// <summary>
    /// Starts the show and the hide animation and kills both before their first step, leaving the view where it stood:
    /// their code then first runs here, not in the frame that first presents this controller. Nothing is heard.
    /// </summary>
    public virtual void RehearseAnimations() => RehearseAnimations(MainView.RectTransform, []);

    public void DefaultShowAnimation(Action completion) => MainView.RectTransform.AnimateAnchor(
        UIAnimationPosition.OffscreenBottom, UIAnimationPosition.Middle, ShowAnimationDuration(), Ease.OutSine,
        completion);

    public void DefaultHideAnimation(Action completion) => MainView.RectTransform.AnimateAnchorTo(
        UIAnimationPosition.OffscreenBottom, HideAnimationDuration(), Ease.OutSine, completion);

    /// <param name="moving">What both animations move; it owns their tweens.</param>
    /// <param name="fading">What either animation fades.</param>
    protected void RehearseAnimations(RectTransform moving, IEnumerable<CanvasGroup> fading)
    {
        var position = moving.Position;
        var alphas = fading.Select(group => (Group: group, group.Alpha)).ToList();
        ShowAnimation?.Invoke(static () => { });
        HideAnimation?.Invoke(static () => { });
        Tweens.Kill(moving);
        moving.Position = position;
        foreach (var (group, alpha) in alphas)
            group.Alpha = alpha;
    }

    private static int NextSortingOrder() => SortingOrderOffset + RootCanvas.Transform.Children
        .Where(child => child.Object is { Tag: MainViewTag, IsBeingDestroyed: false })
        .Select(child => child.Object.Get<Canvas>()?.SortingOrder ?? 0)
        .Append(0)
        .Max();

    private void ListenToOrientation()
    {
        StopListeningToOrientation();
        OnOrientationWillChange += UIViewController_OnOrientationWillChange;
        OnOrientationDidChange += UIViewController_OnOrientationDidChange;
    }

    private void StopListeningToOrientation()
    {
        OnOrientationWillChange -= UIViewController_OnOrientationWillChange;
        OnOrientationDidChange -= UIViewController_OnOrientationDidChange;
    }
}
