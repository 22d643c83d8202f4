/*
 * Holds all listeners in one multicast delegate and the one-time ones in a list as well, so
 * removing and clearing must reach both.
 */
namespace Korva.Utility;

/// <summary>Calls the listeners of one message type in the order added, and then drops the one-time ones.</summary>
public class MessageDispatcher<T> : IAbstractDispatcher, IMessageDispatcher<T>
{
    private readonly List<Action<T>> _oneTimeListeners = [];
    private Action<T>? _listeners;

    public virtual void Dispatch(T param)
    {
        // Delegates are immutable, so a listener that another one removes during this call still
        // gets the current message.
        _listeners?.Invoke(param);
        foreach (var listener in _oneTimeListeners)
            _listeners -= listener;
        _oneTimeListeners.Clear();
    }

    public virtual void AddListener(Action<T> callback, bool once)
    {
        _listeners += callback;
        if (once)
            _oneTimeListeners.Add(callback);
    }

    public virtual void RemoveListener(Action<T> callback)
    {
        _listeners -= callback;
        _oneTimeListeners.Remove(callback);
    }

    public virtual void RemoveAllListeners()
    {
        _listeners = null;
        _oneTimeListeners.Clear();
    }
}
