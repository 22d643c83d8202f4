/*
 * Connects one receiver to the gesture system. SetupGestures clears what was there, then registers
 * a recognizer, switched off, for each gesture interface that the receiver implements.
 * EnableAllGestures and DisableAllGestures switch them together and tell the receiver, with
 * _isEnabled keeping repeated calls from telling it twice. Clear, which also runs on destruction,
 * switches off and then removes the recognizers from the shared gesture system.
 */
using Korva.Engine.Input;

namespace Korva.Lumiva;

/// <summary>Routes gestures to one receiver, which gets those whose interfaces it implements.</summary>
public sealed class GesturesManager : Component
{
    private const int MostPanTouches = 32;

    private readonly Dictionary<Gestures, GestureRecognizer> _recognizers = [];
    private IReceiver? _receiver;
    private bool _isEnabled;

    [Flags]
    public enum Gestures
    {
        None = 0,
        Tap = 1,
        DoubleTap = 2,
        Pan = 4,
        Scale = 8,
    }

    /// <summary>
    /// Required of a receiver; the gesture interfaces below do not extend it, so a receiver
    /// implements them beside it.
    /// </summary>
    public interface IReceiver
    {
        void OnEnabled();

        void OnDisabled();
    }

    public interface IReceiverTap
    {
        void OnTap(TapRecognizer gesture);
    }

    public interface IReceiverDoubleTap
    {
        void OnDoubleTap(TapRecognizer gesture);
    }

    public interface IReceiverPan
    {
        void OnPan(PanRecognizer gesture);
    }

    public interface IReceiverScale
    {
        void OnScale(ScaleRecognizer gesture);
    }

    public static GesturesManager CreateGesturesManager(SceneObject parent) => parent.Add<GesturesManager>();

    /// <summary>Takes a new receiver. Its gestures stay off until <see cref="EnableAllGestures"/>.</summary>
    public void SetupGestures(IReceiver receiver)
    {
        // Runs before _receiver changes, so that the old receiver gets its OnDisabled and the new
        // one starts from the disabled state.
        Clear();
        _receiver = receiver;
        if (receiver is IReceiverTap tap)
            Register(Gestures.Tap, new TapRecognizer(), tap.OnTap);
        if (receiver is IReceiverDoubleTap doubleTap)
            Register(Gestures.DoubleTap, new TapRecognizer { TapsRequired = 2 }, doubleTap.OnDoubleTap);
        if (receiver is IReceiverPan pan)
            Register(Gestures.Pan, new PanRecognizer { MaximumTouches = MostPanTouches, Threshold = 0 }, pan.OnPan);
        if (receiver is IReceiverScale scale)
            Register(Gestures.Scale, new ScaleRecognizer(), scale.OnScale);

        // Lets a pan run alongside the other gestures. Without a pan receiver the lookup gives
        // null and the loop does nothing.
        foreach (var recognizer in _recognizers.Values)
            _recognizers.GetValueOrDefault(Gestures.Pan)?.AllowSimultaneousWith(recognizer);
    }

    public void EnableAllGestures()
    {
        if (_isEnabled)
            return;

        // Set before the receiver is told, so a call back into this method from OnEnabled returns
        // at once.
        _isEnabled = true;
        _receiver?.OnEnabled();
        foreach (var recognizer in _recognizers.Values)
            EnableGesture(recognizer);
    }

    public void DisableAllGestures(bool forceClear)
    {
        if (_isEnabled)
        {
            // The reverse of enabling: the recognizers go quiet first, and then the receiver hears
            // of it.
            foreach (var recognizer in _recognizers.Values)
                DisableGesture(recognizer);
            _receiver?.OnDisabled();
            _isEnabled = false;
        }

        if (forceClear)
            RemoveAllGestures();
    }

    /// <summary>
    /// Leaves _isEnabled and the receiver as they are; Clear goes through DisableAllGestures, which
    /// resets the flag first.
    /// </summary>
    public void RemoveAllGestures()
    {
        foreach (var recognizer in _recognizers.Values)
            GestureSystem.Current.Remove(recognizer);
        _recognizers.Clear();
    }

    /// <summary>
    /// Switches one recognizer without touching _isEnabled or telling the receiver. Null is
    /// ignored.
    /// </summary>
    public void EnableGesture(GestureRecognizer? recognizer) => recognizer?.Enabled = true;

    public void DisableGesture(GestureRecognizer? recognizer) => recognizer?.Enabled = false;

    public void Clear() => DisableAllGestures(forceClear: true);

    protected override void OnDestroyed() => Clear();

    private void Register<T>(Gestures kind, T recognizer, Action<T> handler) where T : GestureRecognizer
    {
        recognizer.Enabled = false;
        // Runs the handler at every state change, so a receiver has to check the state itself. The
        // captured recognizer keeps its own type, which the handler needs.
        recognizer.StateUpdated += _ => handler(recognizer);
        _recognizers[kind] = recognizer;
        GestureSystem.Current.Add(recognizer);
    }
}
