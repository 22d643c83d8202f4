namespace Korva.Engine.Device;

/// <summary>The pulses that a device with a vibration motor can play, under the numbers it knows them by.</summary>
public enum HapticPulse
{
    KeyPress = 1,
    Tick = 4,
    Click = 6,
    KeyRelease = 8,
    Confirm = 16,
    Reject = 17,
}
