using Slice = System.Collections.Generic.Dictionary<System.Type, System.Action<object?, object>>;

namespace Korva.Utility.Events;

/// <summary>
/// A typed event bus whose listeners are grouped in named slices that can be switched off, on, or dropped together. A
/// listener also hears the types derived from its own. Whatever is asked for during a dispatch is done after it.
/// </summary>
public static class EventsManager
{
    private const string DefaultSlice = "default";

    public delegate void EventListener<in T>(object? sender, T evt);

    private static State Bus => Host.State<State>();

    public static void RegisterEvent<T>(EventListener<T> handler) where T : class =>
        RegisterEvent(DefaultSlice, handler);

    /// <summary>Adds a listener to a slice. A disabled slice stays disabled.</summary>
    public static void RegisterEvent<T>(string slice, EventListener<T> handler) where T : class => RunOrDefer(() =>
    {
        if (!Bus.Enabled.TryGetValue(slice, out var chains) && !Bus.Disabled.TryGetValue(slice, out chains))
            Bus.Enabled.Add(slice, chains = []);
        chains[typeof(T)] = chains.GetValueOrDefault(typeof(T)) + ((sender, evt) => handler(sender, (T)evt));
    });

    /// <summary>Calls the listeners slice by slice, and within a slice those of the most derived type first.</summary>
    public static void Invoke<T>(object? sender, T evt) where T : class => RunOrDefer(() =>
    {
        Dispatch(typeof(T), sender, evt);
        while (Bus.Operations.TryDequeue(out var operation))
            operation();
    });

    public static void DisableEvents(string slice) => RunOrDefer(() => Move(slice, Bus.Enabled, Bus.Disabled));

    public static void EnableEvents(string slice) => RunOrDefer(() => Move(slice, Bus.Disabled, Bus.Enabled));

    /// <summary>Drops a slice with its listeners, unless it is disabled.</summary>
    public static void UnregisterEvents(string slice) => RunOrDefer(() => Bus.Enabled.Remove(slice));

    /// <summary>Drops every slice that is not disabled.</summary>
    public static void Clear() => RunOrDefer(Bus.Enabled.Clear);

    private static void RunOrDefer(Action operation)
    {
        if (Bus.IsDispatching)
            Bus.Operations.Enqueue(operation);
        else
            operation();
    }

    private static void Dispatch(Type eventType, object? sender, object evt)
    {
        Bus.IsDispatching = true;
        try
        {
            foreach (var chains in Bus.Enabled.Values)
            {
                for (var type = eventType; type is not null && type != typeof(object); type = type.BaseType)
                    chains.GetValueOrDefault(type)?.Invoke(sender, evt);
            }
        }
        finally
        {
            Bus.IsDispatching = false;
        }
    }

    private static void Move(string slice, OrderedDictionary<string, Slice> from, OrderedDictionary<string, Slice> to)
    {
        if (from.Remove(slice, out var chains))
            to.Add(slice, chains);
    }

    private sealed class State
    {
        public OrderedDictionary<string, Slice> Enabled { get; } = [];
        public OrderedDictionary<string, Slice> Disabled { get; } = [];
        public Queue<Action> Operations { get; } = new();
        public bool IsDispatching { get; set; }
    }
}
