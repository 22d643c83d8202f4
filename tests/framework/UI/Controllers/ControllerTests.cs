namespace Korva.Framework.Tests.UI.Controllers;

/// <summary>The base of tests that watch the calls of <see cref="RecordingController"/>s.</summary>
public abstract class ControllerTests
{
    protected List<string> Calls { get; } = [];

    /// <summary>The calls since the last time this was asked.</summary>
    protected string TakeCalls()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    protected void Done() => Calls.Add("done");

    private protected RecordingController Controller(string name) => new(name, Calls);
}
