namespace Korva.Engine.Device;

/// <summary>The two shapes of screen that the game is laid out for.</summary>
public enum DeviceKind
{
    Phone,
    Tablet,
}
