namespace Korva.Engine.Scene;

/// <summary>A node of the scene: a transform, the components on it, and whether it takes part in the frame.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _isDoomed;
    private bool _isEnding;

    /// <summary>Makes an object with a plain transform.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent, isRect: false) { }

    private SceneObject(string name, Transform? parent, bool isRect)
    {
        Name = name;
        Scene = Host.Current.Scene;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
        Scene.Register(this);
        Transform.SetParent(parent);
    }

    public string Name { get; set; }
    public string? Tag { get; set; }
    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not a rectangle.");

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch, whatever those of its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True from the moment that this object or an ancestor is told to go.</summary>
    public bool IsBeingDestroyed =>
        IsDestroyed || _isDoomed || Transform.Parent is { Object.IsBeingDestroyed: true };

    /// <summary>True from the end of the frame in which this object or an ancestor was told to go.</summary>
    public bool IsDestroyed { get; private set; }

    internal SceneGraph Scene { get; }

    /// <summary>Makes an object whose transform is a <see cref="Scene.RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null) => new(name, parent, isRect: true);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Puts a component on this object. On an active one, outside a template, it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (IsDestroyed)
            component.Finish();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(sceneObject => sceneObject._components.OfType<T>());

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Takes the object and its subtree out of the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (_isDoomed || IsDestroyed)
            return;

        _isDoomed = true;
        Scene.DestroyLater(this);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Object}/{Name}" : Name;

    /// <summary>
    /// This object, then what lies below it, depth first; a switched-off child hides its subtree. One stack serves the
    /// whole walk, where an enumerator for each level would make a deep tree slow to walk.
    /// </summary>
    internal IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var next))
        {
            yield return next;
            var children = next.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || children[i].Object.IsActiveSelf)
                    pending.Push(children[i].Object);
            }
        }
    }

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;

        // Every flag of the subtree is right before the first callback can look at one.
        var affected = new List<Component>();
        UpdateActivity(affected);
        SceneGraph.RefreshInOrder(affected);
    }

    internal void NotifyRectChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsAwake: true, IsDestroyed: false } component)
                EngineLog.Guard(static component => component.OnRectChanged(), component);
        }
    }

    internal void RemoveNow(Component component)
    {
        component.Finish();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Nothing that the last callbacks do can switch the object on again.
        _isEnding = true;
        SetActive(false);
        for (var i = 0; i < _components.Count; i++)
            _components[i].Finish();
        IsDestroyed = true;
        while (Transform.Children.Count > 0)
            Transform.Children[0].Object.DestroyNow();
        Transform.LeaveScene();
        Scene.Unregister();
    }

    private bool ShouldBeActive() => IsActiveSelf && !_isEnding && (Transform.Parent?.Object.IsActive ?? true);

    private void UpdateActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
            return;

        IsActive = !IsActive;
        affected.AddRange(_components);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Object.UpdateActivity(affected);
    }
}
