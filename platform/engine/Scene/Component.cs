namespace Korva.Engine.Scene;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. It wakes when its object is first active, is enabled, starts
/// before its first update, and is disabled again before it is destroyed. What a callback throws is logged.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;
    private bool _isEnding;

    public SceneObject Object =>
        _object ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    public Transform Transform => Object.Transform;

    /// <summary>Whether the component wants its updates. It may be set before the component is on an object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsAwake)
                Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>True from the end of the frame in which the component or its object was told to go.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Components with a lower order wake, start and update before those with a higher one.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>False while the component is being made, before <see cref="SceneObject.Add{T}(T)"/>.</summary>
    protected bool IsAttached => _object is not null;

    internal bool IsAwake { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>Takes this component, and not its object, out of the scene at the end of the frame.</summary>
    public void Remove() => Object.Scene.DestroyLater(this);

    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Called only on a component that has woken.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// The size or pivot of the object's rectangle has changed. Called only on a component that has woken.
    /// </summary>
    protected internal virtual void OnRectChanged() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppFocus(bool focused) { }

    protected internal virtual void OnAppQuit() { }

    internal void Attach(SceneObject sceneObject)
    {
        if (_object is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{_object.Name}'.");

        _object = sceneObject;
    }

    /// <summary>Wakes, enables or disables the component, as its object and its own flag now ask.</summary>
    internal void Refresh()
    {
        if (_isEnding)
            return;

        if (!IsAwake && Object.IsActive)
        {
            if (Object.Scene.PostponeWake(this))
                return;

            IsAwake = true;
            EngineLog.Guard(static component => component.OnWake(), this);
        }

        SetRunning(IsAwake && _enabled && Object.IsActive);
    }

    internal void Finish()
    {
        if (_isEnding)
            return;

        // Nothing that the last callbacks do can bring the component back.
        _isEnding = true;
        SetRunning(false);
        if (IsAwake)
            EngineLog.Guard(static component => component.OnDestroyed(), this);
        IsDestroyed = true;
        Host.Current.Routines.StopAll(this, includingTimers: true);
    }

    private void SetRunning(bool running)
    {
        if (IsActiveAndEnabled == running)
            return;

        IsActiveAndEnabled = running;
        if (running && !HasStarted)
            Object.Scene.QueueStart(this);
        if (running)
            EngineLog.Guard(static component => component.OnEnabled(), this);
        else
            EngineLog.Guard(static component => component.OnDisabled(), this);
    }
}
