/*
 * Gives each type a slot number shared by the whole process, and each instance its own array of
 * objects at those slots. Get reads without the lock and falls back on Create, which looks again
 * under it, so two threads cannot each make the same state. Disposal runs from the newest to the
 * oldest.
 */
namespace Korva.Engine;

/// <summary>One object per type, looked up by array index because facades ask for theirs many times a frame.</summary>
internal sealed class HostStates : IDisposable
{
    private static int s_slotCount;

    private readonly Lock _gate = new();
    private readonly Stack<IDisposable> _disposables = new();
    private object?[] _states = new object?[64];

    public T Get<T>() where T : class, new()
    {
        var states = _states;
        var slot = Slot<T>.Index;
        return slot < states.Length && states[slot] is T state ? state : Create<T>(slot);
    }

    public void Dispose()
    {
        while (_disposables.TryPop(out var disposable))
            disposable.Dispose();
    }

    private T Create<T>(int slot) where T : class, new()
    {
        lock (_gate)
        {
            if (slot < _states.Length && _states[slot] is T existing)
                return existing;

            // The constructor may ask for other states and so replace the array, hence the length
            // check after it.
            var state = new T();
            if (slot >= _states.Length)
                Array.Resize(ref _states, slot * 2);
            _states[slot] = state;
            if (state is IDisposable disposable)
                _disposables.Push(disposable);
            return state;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slotCount);
    }
}
