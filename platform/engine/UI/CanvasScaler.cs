using Korva.Engine.Device;

namespace Korva.Engine.UI;

/// <summary>Keeps a root canvas over the whole screen. A canvas without one is laid out like any rectangle.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Screen units to one unit of the canvas.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            if (IsAwake)
                Fit();
        }
    } = 1;

    public override int ExecutionOrder => -1000;

    protected internal override void OnWake() => Fit();

    protected internal override void OnUpdate() => Fit();

    private void Fit() => Object.RectTransform.Resize(Screen.Current.Size / ScaleFactor);
}
