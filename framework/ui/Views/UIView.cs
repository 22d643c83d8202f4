using System.Collections.Concurrent;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// The base of every view: a rectangle with an ordered list of subviews, to which it passes layout and its canvas,
/// and with owned objects that follow its activity and its lifetime.
/// </summary>
public class UIView : Component
{
    private static readonly ConcurrentDictionary<Type, DeclaredMethods> s_methods = [];

    private readonly List<UIView> _children = [];
    private readonly List<SceneObject> _childObjects = [];
    private CanvasGroup? _canvasGroup;

    public RectTransform RectTransform => Object.RectTransform;

    public CanvasGroup? CanvasGroup => _canvasGroup ??= Object.Get<CanvasGroup>();

    /// <summary>
    /// The canvas that draws this view; none until the view is linked below a controller's main view.
    /// </summary>
    public Canvas? RenderingCanvas { get; private set; }

    /// <summary>The linked subviews, in link order.</summary>
    public IReadOnlyList<UIView> Children => _children;

    public bool Initialized { get; set; }

    public bool HasEngineCallbacks => HasMethod(nameof(OnWake)) || HasMethod(nameof(OnDestroyed));

    private Canvas LinkedCanvas =>
        RenderingCanvas ?? throw new InvalidOperationException($"'{Object}' is not linked to a canvas yet.");

    /// <summary>The view's canvas group, for callers that fade it: one is added when the template has none.</summary>
    public CanvasGroup EnsureCanvasGroup() => CanvasGroup ?? Object.Add<CanvasGroup>();

    public string GetSortingLayer() => LinkedCanvas.SortingLayer;

    public int GetSortingOrder() => LinkedCanvas.SortingOrder;

    /// <summary>Initialises, then links, the nearest views below this one.</summary>
    public virtual void Init()
    {
        LinkViewsBelow(Transform);
        Initialized = true;
    }

    public virtual void SetLayout()
    {
        for (var i = 0; i < _children.Count; i++)
            _children[i].SetLayout();
    }

    public void AddSubView(UIView child, Transform? subParent = null)
    {
        child.Transform.SetParent(subParent ?? Transform);
        LinkSubView(child);
    }

    public void LinkSubView(UIView child)
    {
        _children.Add(child);
        child.SetRenderingCanvas(RenderingCanvas);
        OnSubViewLinked(child);
    }

    /// <summary>Unlinks the child, which stays where it is in the scene.</summary>
    public void RemoveSubView(UIView child) => _children.Remove(child);

    public void AddSubObject(SceneObject child) => _childObjects.Add(child);

    public void RemoveSubObject(SceneObject child) => _childObjects.Remove(child);

    public bool ContainsInHierarchy(Transform subParent) => subParent.IsInside(Transform);

    /// <summary>
    /// Whether the view's class has a non-public instance method of that name that is not just this base's: its own,
    /// or one that a class between it and this base declares and does not keep private.
    /// </summary>
    public bool HasMethod(string name)
    {
        for (var type = GetType(); type is not null && type != typeof(UIView); type = type.BaseType)
        {
            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            if (s_methods.TryGetValue(definition, out var declared) && declared.Has(name, isOwn: type == GetType()))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Tells the base the names of the non-public instance methods that a view class declares. The code that the
    /// build writes for each assembly calls it, as the assembly loads, for every view class in it; a generic class
    /// is given by its definition.
    /// </summary>
    /// <param name="privateNames">Those that only the class itself can see.</param>
    /// <param name="otherNames">Those that the classes derived from it see too.</param>
    public static void DeclareMethods(Type view, string[] privateNames, string[] otherNames) =>
        s_methods[view] = new DeclaredMethods(privateNames, otherNames);

    public void SetRenderingCanvas(Canvas? canvas)
    {
        RenderingCanvas = canvas;
        foreach (var child in _children)
            child.SetRenderingCanvas(canvas);
    }

    protected virtual void OnSubViewLinked(UIView child) { }

    protected override void OnEnabled() => SetOwnedObjectsActive(true);

    protected override void OnDisabled() => SetOwnedObjectsActive(false);

    protected override void OnDestroyed()
    {
        foreach (var owned in _childObjects)
            owned.Destroy();
    }

    private void SetOwnedObjectsActive(bool active)
    {
        for (var i = 0; i < _childObjects.Count; i++)
            _childObjects[i].SetActive(active);
    }

    private void LinkViewsBelow(Transform parent)
    {
        // A view's Init may add objects beside it, which are not part of the template.
        foreach (var child in parent.Children.ToArray())
        {
            if (child.Object.Get<UIView>() is not { } view)
            {
                LinkViewsBelow(child);
                continue;
            }

            view.Init();
            LinkSubView(view);
        }
    }

    private sealed record DeclaredMethods(string[] PrivateNames, string[] OtherNames)
    {
        public bool Has(string name, bool isOwn) =>
            Array.IndexOf(OtherNames, name) >= 0 || (isOwn && Array.IndexOf(PrivateNames, name) >= 0);
    }
}
