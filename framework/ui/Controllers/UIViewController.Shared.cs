/*
 * Keeps the state that controllers share in one SharedState object, which the static members fetch
 * from the host on each access instead of holding fields of their own. SetRootController fills in
 * the responsible controller and the tab container, while the root canvas is made when first read.
 * The touch catcher is not stored there: it hangs under the root canvas and is found again by its
 * tag.
 */
using Korva.Engine.Input;
using Korva.Engine.UI;
using Korva.Utility;

namespace Korva.UI;

// What all controllers share: the root canvas, the owner of input and the touch catcher.
public partial class UIViewController
{
    public const string GlobalCatchTag = "UIGlobalCatchView";
    public const int MaxSortingOrder = 10000;

    public static event Action? OnOrientationWillChange
    {
        add => Shared.OrientationWillChange += value;
        remove => Shared.OrientationWillChange -= value;
    }

    public static event Action? OnOrientationDidChange
    {
        add => Shared.OrientationDidChange += value;
        remove => Shared.OrientationDidChange -= value;
    }

    /// <summary>The controller on top of the stack; none while a transition runs.</summary>
    public static UIViewController? Responsible
    {
        get => Shared.Responsible;
        internal set => Shared.Responsible = value;
    }

    /// <summary>The root controller when that is a tab container.</summary>
    public static TabBarViewController? TabBarController => Shared.TabBarController;

    /// <summary>
    /// Built on the first read and then kept, so the scale factor is read only at that moment.
    /// </summary>
    public static Canvas RootCanvas => Shared.RootCanvas ??= CreateRootCanvas();

    private static SharedState Shared => Host.State<SharedState>();

    public static void SetRootController(UIViewController controller)
    {
        // Set before loading, so that code run by Load or the appearance calls already finds this
        // controller as Responsible.
        Responsible = controller;
        // Becomes null for any other kind of controller, which clears an earlier tab container.
        Shared.TabBarController = controller as TabBarViewController;
        controller.Load();
        controller.ViewWillAppear();
        controller.SetActive(true);
        controller.ViewDidAppear();
    }

    /// <summary>Puts an invisible view over everything, in place of any earlier one, which takes every touch.</summary>
    public static UIBackgroundView AddGlobalCatch(Action<PointerEvent>? action = null)
    {
        CleanGlobalCatch();
        var catcher = UIFactory.Create<UIBackgroundView>(RootCanvas.Transform);
        catcher.Object.AddSortingCanvas(SortingLayerExtensions.GetTopLayer(), MaxSortingOrder);
        // Registered even without an action; a press then does nothing.
        catcher.AddActionOnEventTrigger(pointer => action?.Invoke(pointer), PointerEventKind.Down);
        // CleanGlobalCatch searches by this tag, so without it the catcher would stay and go on
        // taking touches.
        catcher.Object.Tag = GlobalCatchTag;
        catcher.BackgroundColor = Color.Clear;
        return catcher;
    }

    public static void CleanGlobalCatch() =>
        SceneGraph.Current.FindWithTag(GlobalCatchTag).ForEach(catcher => catcher.Destroy());

    public static void OrientationWillChange() => Shared.OrientationWillChange?.Invoke();

    public static void OrientationDidChange() => Shared.OrientationDidChange?.Invoke();

    private static Canvas CreateRootCanvas()
    {
        var root = SceneObject.CreateRect("MainCanvas_Generated");
        root.Tag = "MainCanvas";
        root.Add<RectMask>();
        root.Add(new CanvasScaler { ScaleFactor = DeviceUtility.ScaleFactor });
        return root.AddSortingCanvas(SortingDefaultLayerName, 0);
    }

    private sealed class SharedState
    {
        public UIViewController? Responsible { get; set; }
        public TabBarViewController? TabBarController { get; set; }
        public Canvas? RootCanvas { get; set; }
        public Action? OrientationWillChange { get; set; }
        public Action? OrientationDidChange { get; set; }
    }
}
