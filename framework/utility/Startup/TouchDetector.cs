using Korva.Engine.Input;

namespace Korva.Utility;

/// <summary>While armed, calls back in every frame in which a touch begins anywhere on the screen.</summary>
public sealed class TouchDetector : Component
{
    private Action? _onTouch;

    public bool Activated { get; set; }

    public void Set(Action? onTouch)
    {
        _onTouch = onTouch;
        Activated = true;
    }

    public void Stop()
    {
        _onTouch = null;
        Activated = false;
    }

    protected override void OnUpdate()
    {
        if (Activated && PointerSystem.Current.TouchBegan)
            _onTouch?.Invoke();
    }
}
