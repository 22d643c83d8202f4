using System.Text.Json.Nodes;
using Korva.Engine.Device;
using Korva.Lumiva;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable resumes from the last good copy of a damaged store, is played, and is ended.</summary>
public class QuitTests
{
    private const int Moves = 8;

    /// <summary>The moves that <see cref="LeaveLevelTwoUnplayed"/> clicks for.</summary>
    internal static readonly Pour[] TwoMoves = [new(0, 3), new(0, 2)];

    [Theory]
    [InlineData("KILL", 128 + 9)]
    [InlineData("HUP", 0)]
    public void The_moves_of_a_level_are_kept_when_the_game_ends_on_SIG(string signal, int exitCode)
    {
        using var desktop = new VirtualDesktop();
        var (start, clicks) = LeaveLevelTwoUnplayed(desktop.DataFolder);
        using var windowManager = desktop.Start("openbox");

        // The game ignores clicks until it is ready for them, so each try is a launch of its own, and waits a
        // little longer before it clicks.
        var wait = TimeSpan.Zero;
        WaitUntil(() =>
        {
            File.Copy(start, Path.Combine(desktop.DataFolder, "prefs.json"), overwrite: true);
            using var game = desktop.StartGame();
            var window = desktop.WaitForWindow(game);
            Thread.Sleep(wait += TimeSpan.FromSeconds(2));
            foreach (var point in clicks)
                desktop.Click(window, DeviceKind.Phone, point, pause: 0.1f);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            game.Signal(signal);

            Assert.Equal(new ChildProcess.Outcome(exitCode, "", ""), game.WaitForExit());
            return desktop.ReadSavedMoves() is [_, _];
        });

        Assert.Equal(TwoMoves, desktop.ReadSavedMoves());
    }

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

        // The undo is saved with its board at once; the ending has to save them again.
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

    [Fact]
    public void A_save_that_cannot_be_read_is_resumed_from_the_last_good_copy_and_told_once()
    {
        using var desktop = new VirtualDesktop();
        const string cut = "{\"CurrentLevelType\": 1, \"CurrentLevelNum";
        LeaveSaveInBackupOnly(desktop.DataFolder, level: 5, new JsonObject { [UserProgression.PlayerPrefsKey] = cut });
        using var windowManager = desktop.Start("openbox");
        using var game = desktop.StartGame();
        desktop.WaitForWindow(game);

        var sideKey = UserProgression.PlayerPrefsKey + ".unreadable";
        WaitUntil(() => ReadPrefs(desktop.DataFolder)?[sideKey] is not null);
        game.Signal("TERM");

        Assert.Equal(new ChildProcess.Outcome(0, "", ""), game.WaitForExit());
        var prefs = ReadPrefs(desktop.DataFolder);
        Assert.Contains("\"CurrentLevelNumber\":5,", (string?)prefs?[UserProgression.PlayerPrefsKey]);
        Assert.Equal(cut, (string?)prefs?[sideKey]);
        var log = File.ReadAllLines(Path.Combine(desktop.DataFolder, "game.log"));
        Assert.Contains("last good copy", Assert.Single(log, line => line.Contains(UserProgression.PlayerPrefsKey)));
        Assert.DoesNotContain(log, line => line.TrimStart().StartsWith("at "));
    }

    /// <summary>The store of a player at a level, as its last good copy, beside a store that holds what is given.</summary>
    private static void LeaveSaveInBackupOnly(string dataFolder, int level, JsonObject prefs)
    {
        using var game = Player.Launch(level: level);
        game.Host.Host.Quit();
        File.Copy(Path.Combine(game.Host.DataFolder, "prefs.json"), Path.Combine(dataFolder, "prefs.json.bak"));
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), prefs.ToJsonString());
    }

    private static JsonNode? ReadPrefs(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "prefs.json");
        return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
    }

    /// <summary>A save at classic level 2, and where to click for two moves on it.</summary>
    internal static (string Save, Vector2[] Clicks) LeaveLevelTwoUnplayed(string dataFolder)
    {
        using var game = Player.Launch(level: 2);
        Vector2[] clicks = [.. TwoMoves.SelectMany(move => (Vector2[])[game.PointOfTube(move.From), game.PointOfTube(move.To)])];
        var save = Path.Combine(dataFolder, "level-2.json");
        File.Copy(Path.Combine(game.Host.DataFolder, "prefs.json"), save);
        // They have to be moves indeed.
        game.Play(TwoMoves);
        return (save, clicks);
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
