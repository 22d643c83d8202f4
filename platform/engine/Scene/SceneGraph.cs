/*
 * Holds the root transforms of a host and takes its components through waking, starting, ticking
 * and destruction. Component.Refresh reports here: a wake during a build is held back until the
 * outermost Build ends, and a component that first becomes active is queued for RunStarts.
 * RunStarts moves it into the ordered list that the fixed, normal and late updates walk.
 * Destruction is only queued until RunDestruction, so neither starting nor destroying touches that
 * list while an update walks it.
 */
using Korva.Engine.Timing;

namespace Korva.Engine.Scene;

/// <summary>All the objects of a host, and the order in which their components are called.</summary>
public sealed class SceneGraph
{
    /// <summary>
    /// Sorted by ExecutionOrder, equal orders in order of starting. Only Start and RunDestruction
    /// change it; neither may run inside a Tick, whose foreach would throw.
    /// </summary>
    private readonly List<Component> _started = [];
    private readonly List<Component> _awaitingStart = [];
    private readonly List<Component> _awaitingWake = [];
    private readonly Queue<SceneObject> _doomedObjects = new();
    private readonly Queue<Component> _doomedComponents = new();
    private int _buildDepth;

    public static SceneGraph Current => Host.Current.Scene;

    /// <summary>The transforms without a parent, oldest first.</summary>
    public IReadOnlyList<Transform> Roots => RootList;

    /// <summary>How many objects have been made and not yet destroyed.</summary>
    public int ObjectCount { get; private set; }

    internal List<Transform> RootList { get; } = [];

    /// <summary>A snapshot of the scene's objects, depth first.</summary>
    public List<SceneObject> Objects(bool includeInactive = false)
    {
        var found = new List<SceneObject>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.Object.IsActive)
                found.AddRange(root.Object.SelfAndDescendants(includeInactive));
        }

        return found;
    }

    /// <summary>The active objects that carry the tag.</summary>
    public List<SceneObject> FindWithTag(string tag) => Objects().FindAll(sceneObject => sceneObject.Tag == tag);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Objects(includeInactive).SelectMany(sceneObject => sceneObject.Components.OfType<T>())];

    /// <summary>Runs code that makes objects; none of their components wakes before all of it has run.</summary>
    internal T Build<T>(Func<T> build)
    {
        _buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            // The depth falls before the refresh, or PostponeWake would hold the same components
            // back again. Being in the finally, this also wakes what was made before build threw.
            if (--_buildDepth == 0)
                RefreshInOrder(Drain(_awaitingWake));
        }
    }

    internal static void RefreshInOrder(IEnumerable<Component> components)
    {
        foreach (var component in InOrder(components))
        {
            if (!component.Object.IsActive)
                component.StopRoutines();
            component.Refresh();
        }
    }

    internal void Register(SceneObject sceneObject)
    {
        ObjectCount++;
        RootList.Add(sceneObject.Transform);
    }

    internal void Unregister() => ObjectCount--;

    internal bool PostponeWake(Component component)
    {
        // True tells Component.Refresh to return with IsAwake still false; the refresh after the
        // build then does the waking.
        if (_buildDepth > 0)
            _awaitingWake.Add(component);
        return _buildDepth > 0;
    }

    internal void QueueStart(Component component) => _awaitingStart.Add(component);

    internal void DestroyLater(SceneObject sceneObject) => _doomedObjects.Enqueue(sceneObject);

    internal void DestroyLater(Component component) => _doomedComponents.Enqueue(component);

    internal void RunStarts()
    {
        // OnStart may activate further components; they are queued anew and started in another
        // round of this same call.
        while (_awaitingStart.Count > 0)
        {
            foreach (var component in InOrder(Drain(_awaitingStart)))
                Start(component);
        }
    }

    internal void RunFixedSteps() => Tick(static component => component.OnFixedStep());

    internal void RunUpdates() => Tick(static component => component.OnUpdate());

    internal void RunLateUpdates() => Tick(static component => component.OnLateUpdate());

    internal void RunDestruction()
    {
        if (_doomedObjects.Count + _doomedComponents.Count == 0)
            return;

        while (_doomedObjects.Count + _doomedComponents.Count > 0)
        {
            // Components go before objects, and what callbacks doom meanwhile is handled in this
            // same loop.
            if (_doomedComponents.TryDequeue(out var component))
                component.Object.RemoveNow(component);
            else
                _doomedObjects.Dequeue().DestroyNow();
        }

        _started.RemoveAll(static component => component.IsDestroyed);
    }

    /// <summary>Sends an application notice to every woken component on an active object.</summary>
    internal void Broadcast(Action<Component> notice)
    {
        foreach (var component in InOrder(FindAll<Component>()))
        {
            if (component.IsAwake)
                EngineLog.Guard(notice, component);
        }
    }

    /// <summary>
    /// OrderBy is stable, so components of equal order keep the order they came in.
    /// </summary>
    private static IEnumerable<Component> InOrder(IEnumerable<Component> components) =>
        components.OrderBy(static component => component.ExecutionOrder);

    private static Component[] Drain(List<Component> queue)
    {
        Component[] components = [.. queue];
        // Emptied before any callback runs, so that callbacks can queue more without disturbing
        // the batch being walked.
        queue.Clear();
        return components;
    }

    private void Start(Component component)
    {
        // Enabling twice before the start queues a component twice; the second entry stops here.
        // One disabled meanwhile is dropped, and SetRunning queues it again when it is next
        // enabled.
        if (component.HasStarted || !component.IsActiveAndEnabled)
            return;

        component.HasStarted = true;
        // Searches from the back: with orders 0, 0, 10, a new 0 goes in at index 2, after its
        // equals.
        var index = _started.Count;
        while (index > 0 && _started[index - 1].ExecutionOrder > component.ExecutionOrder)
            index--;
        _started.Insert(index, component);
        EngineLog.Guard(static component => component.OnStart(), component);
    }

    private void Tick(Action<Component> callback)
    {
        foreach (var component in _started)
        {
            // Checked at each turn, so a component disabled by an earlier one misses this very
            // pass.
            if (component.IsActiveAndEnabled)
                EngineLog.Guard(callback, component);
        }
    }
}
