using Korva.App.Tests.Saves;

namespace Korva.App.Tests;

/// <summary>
/// What this assembly does when a test runs it as a process of its own: a task, on a data folder or a kind of disk.
/// </summary>
internal static class TestProgram
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Korva.App.Tests.dll");

    private static void Main(string[] arguments)
    {
        Action<string> task = arguments[0] switch
        {
            "type" => TypingWindow.Run,
            "save" => HardKillTests.SaveUntilKilled,
            "play" => UnwritableFolderTests.WinOneLevel,
            "log" => UnwritableFolderTests.LogPastTheSizeLimit,
            "link" => LinkTests.OpenTheLink,
            "http" => HttpStackTests.SendOneRequest,
            "quit" => QuitTests.SaveAndQuit,
            _ => throw new ArgumentException($"There is no task '{arguments[0]}'.", nameof(arguments)),
        };
        task(arguments[1]);
    }
}
