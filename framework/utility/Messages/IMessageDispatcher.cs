namespace Korva.Utility;

/// <summary>The listeners of one message type.</summary>
public interface IMessageDispatcher<T>
{
    void Dispatch(T param);

    void AddListener(Action<T> callback, bool once);

    void RemoveListener(Action<T> callback);
}
