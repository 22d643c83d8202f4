namespace Korva.Engine.Input;

/// <summary>Hands what a host reports of the keyboard to the focused target, at the start of the next frame.</summary>
public sealed class Keyboard
{
    private readonly Queue<Action<IKeyboardTarget>> _reports = new();

    internal static Keyboard Current => Host.Current.Keyboard;

    /// <summary>The one target that gets the keys. The previous one is told when this changes.</summary>
    internal IKeyboardTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        _reports.Enqueue(target => target.OnKey(key, modifiers));

    public void Type(string text) => _reports.Enqueue(target => target.OnTyped(text));

    public void Compose(string text) => _reports.Enqueue(target => target.OnComposing(text));

    internal void RunFrame()
    {
        while (_reports.TryDequeue(out var report))
        {
            if (Focus is { } target)
                EngineLog.Guard(report, target);
        }
    }
}
