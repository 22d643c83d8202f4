namespace Korva.Utility;

/// <summary>
/// Hands a message, inside the sender's call, to the subscribers of the type named at that call. A message that
/// nobody listens for is lost.
/// </summary>
public static class MessageBus
{
    private static Subscribers Dispatchers => Host.State<Subscribers>();

    public static void Subscribe<T>(Action<T> callback) where T : Message =>
        GetMessageDispatcher<T>().AddListener(callback, once: false);

    public static void SubscribeOnce<T>(Action<T> callback) where T : Message =>
        GetMessageDispatcher<T>().AddListener(callback, once: true);

    public static void Send<T>(T param) where T : Message => Find<T>()?.Dispatch(param);

    public static void UnSubscribe<T>(Action<T> callback) where T : Message => Find<T>()?.RemoveListener(callback);

    public static void UnSubscribeAll()
    {
        foreach (var dispatcher in Dispatchers.Values)
            dispatcher.RemoveAllListeners();
        Dispatchers.Clear();
    }

    public static MessageDispatcher<T> GetMessageDispatcher<T>() where T : Message
    {
        if (Find<T>() is not { } dispatcher)
            Dispatchers[typeof(T)] = dispatcher = new MessageDispatcher<T>();
        return dispatcher;
    }

    private static MessageDispatcher<T>? Find<T>() => Dispatchers.GetValueOrDefault(typeof(T)) as MessageDispatcher<T>;

    private sealed class Subscribers : Dictionary<Type, IAbstractDispatcher>;
}
