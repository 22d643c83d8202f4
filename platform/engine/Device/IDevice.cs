namespace Korva.Engine.Device;

/// <summary>What the machine can tell about itself, and the little that it can be asked to do.</summary>
public interface IDevice
{
    /// <summary>Screen units per logical unit. The real pixels of a window are <see cref="Screen.Density"/>.</summary>
    float ScaleFactor { get; }

    string Model { get; }
    string OsVersion { get; }

    /// <summary>The player's languages as two-letter codes, the preferred one first.</summary>
    IReadOnlyList<string> Languages { get; }

    Battery Battery { get; }

    bool IsGyroscopeEnabled { get; set; }

    /// <summary>Radians per second around each axis.</summary>
    Vector3 RotationRate { get; }

    /// <summary>How much of the screen a soft keyboard covers; 0 when none shows.</summary>
    float SoftKeyboardHeight { get; }

    bool IsAppInstalled(string packageName);

    /// <summary>Calls exactly one of the two actions, at any time and on any thread.</summary>
    void RequestAdvertisingId(Action<string, bool> onIdAndLimit, Action<string> onError);

    void PlayHaptic(HapticPulse pulse);

    /// <summary>One plain buzz of the motor.</summary>
    void Vibrate();

    /// <summary>
    /// Gives back to the system the memory that the process keeps free for later, where that is cheap. Call it after
    /// a burst of loading, when what was freed will not soon be needed again.
    /// </summary>
    void ReturnFreeMemory();
}
