using Korva.Engine.Device;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable resumes from the last good copy of a damaged store, is played, and is ended.</summary>
public class QuitTests
{
    private const int Moves = 8;

    [Theory]
    [InlineData("SIGINT", DeviceKind.Phone)]
    [InlineData("closing", DeviceKind.Tablet)]
    public void A_board_that_was_changed_in_a_resized_window_is_saved_by(string ending, DeviceKind device)
    {
        using var desktop = new VirtualDesktop();
        var undoButton = LeaveHalfPlayedLevel(desktop.DataFolder, device);
        // A program started in the background of a script inherits an ignored SIGINT.
        using var game = desktop.Start(
            "env", "--default-signal=INT", "dotnet", Game,
            "--data-dir", desktop.DataFolder, "--device", $"{device}".ToLowerInvariant());
        var window = desktop.WaitForWindow(game);
        desktop.Do($"windowmove {window} 0 40 windowsize --sync {window} 900 600");
        var setAside = Path.Combine(desktop.DataFolder, "prefs.json.damaged-1");
        WaitUntil(() => File.Exists(setAside));

        // An undo is paid for at once, but the board is only saved when the player leaves.
        WaitUntil(() =>
        {
            desktop.Click(window, device, undoButton);
            return UndosLeft() < Moves;
        });
        if (ending == "SIGINT")
            game.Signal("INT");
        else
            Close(desktop, window, game);

        Assert.Equal(new ChildProcess.Outcome(0, "", ""), game.WaitForExit());
        Assert.Equal(UndosLeft(), desktop.ReadSave()?["CurrentClassiclevelProgress"]?["Moves"]?.AsArray().Count ?? 0);
        Assert.Equal("{\"cut", File.ReadAllText(setAside));

        int UndosLeft() => (int?)desktop.ReadSave()?["UserVault"]?["BoosterUndoCount"] ?? Moves;
    }

    private static Vector2 LeaveHalfPlayedLevel(string dataFolder, DeviceKind device)
    {
        using var game = Player.Launch(level: 77, undos: Moves, device: device);
        game.Play(Moves);
        var undoButton = game.WaitForButton("undo");
        game.Host.Host.Quit();
        File.Copy(Path.Combine(game.Host.DataFolder, "prefs.json"), Path.Combine(dataFolder, "prefs.json.bak"));
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), "{\"cut");
        return undoButton;
    }

    private static void Close(VirtualDesktop desktop, string window, ChildProcess game)
    {
        using var windowManager = desktop.Start("openbox");
        WaitUntil(() =>
        {
            desktop.Do($"windowactivate {window} key alt+F4 sleep 0.2");
            return game.HasExited;
        });
    }
}
