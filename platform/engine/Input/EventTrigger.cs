namespace Korva.Engine.Input;

/// <summary>
/// Lets callbacks handle an object's pointer events. It takes only the kinds that something listens to.
/// </summary>
public sealed class EventTrigger : Component
{
    private readonly List<(PointerEventKind Kind, Action<PointerEvent> Listener)> _entries = [];

    public void Listen(PointerEventKind kind, Action<PointerEvent> listener) => _entries.Add((kind, listener));

    internal bool Handles(PointerEventKind kind)
    {
        foreach (var entry in _entries)
        {
            if (entry.Kind == kind)
                return true;
        }

        return false;
    }

    internal void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Kind == kind)
                _entries[i].Listener(pointer);
        }
    }
}
