namespace Korva.Harness;

public sealed partial class TestHost
{
    private readonly AudioRecorder _recorder = new();

    /// <summary>Lets time pass and returns what was heard: a left and a right sample for each frame of sound.</summary>
    public Vector2[] Listen(float seconds) => _recorder.Record(() => Advance(seconds));
}
