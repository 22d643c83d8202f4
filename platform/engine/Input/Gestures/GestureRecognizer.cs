namespace Korva.Engine.Input;

/// <summary>
/// Watches every touch on the screen for one gesture, once it is added to the <see cref="GestureSystem"/>. The first
/// recogniser to know its gesture keeps the others from that touch, except those it may run together with.
/// </summary>
public abstract class GestureRecognizer
{
    private readonly HashSet<GestureRecognizer> _companions = [];

    public event Action<GestureRecognizer>? StateUpdated;

    /// <summary>Switching a recogniser off makes it forget the gesture under way, without a report.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Reset();
        }
    } = true;

    public GestureState State { get; private set; }

    /// <summary>Where in the world the gesture is.</summary>
    public Vector2 Position { get; private set; }

    internal bool IsUnderWay => State is GestureState.Began or GestureState.Changed;

    public void AllowSimultaneousWith(GestureRecognizer other)
    {
        _companions.Add(other);
        other._companions.Add(this);
    }

    internal bool RunsWith(GestureRecognizer other) => other == this || _companions.Contains(other);

    internal virtual void OnPress(Vector2 position) { }

    internal virtual void OnMove(Vector2 position) { }

    internal virtual void OnRelease(Vector2 position) { }

    internal virtual void OnWheel(Vector2 position, float notches) { }

    internal virtual void OnFrame() { }

    internal void Cancel()
    {
        if (IsUnderWay)
            Report(GestureState.Cancelled, Position);
        Reset();
    }

    internal virtual void Reset() => State = GestureState.Possible;

    /// <summary>Reports the gesture's first state, unless a rival already has the touch.</summary>
    private protected void Recognize(GestureState state, Vector2 position)
    {
        if (GestureSystem.Current.TryClaim(this))
            Report(state, position);
    }

    private protected void Report(GestureState state, Vector2 position)
    {
        (State, Position) = (state, position);
        EngineLog.Guard(StateUpdated, this);
    }
}
