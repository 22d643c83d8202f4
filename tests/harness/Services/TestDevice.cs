using Korva.Engine.Device;

namespace Korva.Harness;

/// <summary>A device whose facts a test sets and whose pulses it reads.</summary>
public sealed class TestDevice : PlainDevice
{
    public float Scale { get; set; } = 1;
    public string Language { get; set; } = "en";
    public Vector3 Rotation { get; set; }
    public float KeyboardHeight { get; set; }

    /// <summary>Answers, or fails to answer, in place of the device when the advertising id is asked for.</summary>
    public Action<Action<string, bool>, Action<string>>? AdvertisingIdScript { get; set; }

    public List<HapticPulse> Pulses { get; } = [];

    /// <summary>How many times the game has given free memory back.</summary>
    public int MemoryReturns { get; private set; }

    public override float ScaleFactor => Scale;
    public override IReadOnlyList<string> Languages => [Language];
    public override Vector3 RotationRate => Rotation;
    public override float SoftKeyboardHeight => KeyboardHeight;

    public override void RequestAdvertisingId(Action<string, bool> onIdAndLimit, Action<string> onError) =>
        (AdvertisingIdScript ?? base.RequestAdvertisingId)(onIdAndLimit, onError);

    public override void PlayHaptic(HapticPulse pulse) => Pulses.Add(pulse);

    public override void ReturnFreeMemory() => MemoryReturns++;
}
