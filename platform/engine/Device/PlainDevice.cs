using System.Runtime.InteropServices;

namespace Korva.Engine.Device;

/// <summary>
/// A computer with no sensors, no motor and no advertising id. A host overrides what it knows better.
/// </summary>
public class PlainDevice : IDevice
{
    public virtual float ScaleFactor => 1;
    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public string OsVersion => RuntimeInformation.OSDescription;
    public virtual IReadOnlyList<string> Languages => ["en"];
    public virtual Battery Battery => Battery.Unknown;
    public bool IsGyroscopeEnabled { get; set; }
    public virtual Vector3 RotationRate => Vector3.Zero;
    public virtual float SoftKeyboardHeight => 0;

    public bool IsAppInstalled(string packageName) => false;

    public virtual void RequestAdvertisingId(Action<string, bool> onIdAndLimit, Action<string> onError) =>
        onIdAndLimit(Guid.Empty.ToString(), true);

    public virtual void PlayHaptic(HapticPulse pulse) { }

    public virtual void Vibrate() { }

    public virtual void ReturnFreeMemory() { }
}
