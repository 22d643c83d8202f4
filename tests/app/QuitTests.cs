using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Lumiva;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable resumes from the last good copy of a damaged store, is played, and is ended.</summary>
public class QuitTests
{
    private const int Moves = 8;

    private static readonly Pour[] s_twoMoves = [new(0, 3), new(0, 2)];
    private static readonly TimeSpan s_quitLimit = TimeSpan.FromSeconds(1);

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

        Assert.Equal(s_twoMoves, desktop.ReadSavedMoves());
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

    [Fact]
    public void A_quit_on_a_disk_that_filled_during_play_names_the_save_and_fails_and_the_save_before_stays_whole()
    {
        // A disk of its own that can be filled needs a mount namespace.
        if (ChildProcess.Run(null, "unshare", "-rm", "true").ExitCode != 0)
            return;

        using var desktop = new VirtualDesktop();
        var (start, clicks) = LeaveLevelUnplayed(desktop.DataFolder, level: 12, moves: 3);
        using var windowManager = desktop.Start("openbox");
        var disk = Directory.CreateTempSubdirectory("lumiva-full-disk-").FullName;
        var kept = Path.Combine(desktop.DataFolder, "kept.json");
        // The disk lives as long as the mount namespace of the game, so the save is copied out once the game has ended.
        var script = $"""
            mount -t tmpfs -o size=4m tmpfs {disk} && cp {start} {disk}/{Prefs.FileName} || exit 9
            dotnet {Game} --data-dir {disk} & game=$!
            echo $game; wait $game; status=$?
            cp {disk}/{Prefs.FileName} {kept}; exit $status
            """;
        var (pid, save, wait, outcome) = (0, "", TimeSpan.Zero, new ChildProcess.Outcome(0, "", ""));
        try
        {
            // The game ignores clicks until it is ready for them, so each try is a launch of its own, and waits a
            // little longer before it clicks.
            WaitUntil(() =>
            {
                using var game = desktop.Start("unshare", "-rm", "sh", "-c", script);
                pid = int.Parse(game.ReadLine() ?? "0");
                try
                {
                    return TryToPlay(game);
                }
                finally
                {
                    // While the script waits for it, the game's id can be no other process's.
                    if (!game.HasExited)
                        ChildProcess.Run(null, "kill", "-s", "KILL", $"{pid}");
                }
            });

            Assert.Equal(1, outcome.ExitCode);
            var told = outcome.Errors.Split('\n');
            Assert.Equal(2, told.Length);
            Assert.StartsWith($"Cannot save in {disk}: No space left on device", told[0]);
            Assert.StartsWith($"Quitting with {Prefs.FileName}", told[1]);
            Assert.EndsWith($" not saved in {disk}: No space left on device.", told[1]);
            Assert.Equal(save, File.ReadAllText(kept));
        }
        finally
        {
            Directory.Delete(disk);
        }

        // Two moves that are saved, then the disk fills, then one more move, then the end.
        bool TryToPlay(ChildProcess game)
        {
            var window = desktop.WaitForWindow(game);
            Thread.Sleep(wait += TimeSpan.FromSeconds(2));
            foreach (var point in clicks[..4])
                desktop.Click(window, DeviceKind.Phone, point, pause: 0.1f);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            save = File.ReadAllText($"/proc/{pid}/root{disk}/{Prefs.FileName}");
            var isPlayed = SavedMoves(save) == 2;
            if (isPlayed)
            {
                FillUp($"/proc/{pid}/root{disk}/filler");
                foreach (var point in clicks[4..])
                    desktop.Click(window, DeviceKind.Phone, point, pause: 0.1f);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
            }

            ChildProcess.Run(null, "kill", "-s", "TERM", $"{pid}");
            outcome = game.WaitForExit();
            return isPlayed;
        }

        static int SavedMoves(string prefs) =>
            JsonNode.Parse((string?)JsonNode.Parse(prefs)?[UserProgression.PlayerPrefsKey] ?? "{}")?
                ["CurrentClassiclevelProgress"]?["Moves"]?.AsArray().Count ?? 0;
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("never answers")]
    public void A_stderr_that_blocks_holds_the_quit_no_longer_than_its_deadline_on_a_disk_that(string disk)
    {
        // A pipe that nobody reads, filled to the brim before the game starts.
        var script = "dd if=/dev/zero of=/dev/fd/3 oflag=nonblock bs=4096 count=1024 3>&2 2> /dev/null; "
            + $"exec dotnet {TestProgram.Path} quit '{disk}'";
        using var game = new ChildProcess(null, readsErrors: false, "sh", "-c", script);

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        // A stderr written on the quit's own thread would hold it for good; a busy machine takes a moment longer.
        var took = TimeSpan.FromSeconds(double.Parse(outcome.Output, CultureInfo.InvariantCulture));
        Assert.InRange(took, TimeSpan.Zero, s_quitLimit + TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Saves once on a disk that refuses every write or never answers, logging as the game does, then quits and ends
    /// as the game does. Prints the seconds from the quit to the end, and exits with 1 when not all was saved.
    /// </summary>
    internal static void SaveAndQuit(string disk)
    {
        var folder = Directory.CreateTempSubdirectory("lumiva-quit-").FullName;
        var options = new HostOptions
        {
            DataFolder = folder,
            QuitWriteLimit = s_quitLimit,
            SaveFiles = disk == "refuses" ? new UnwritableDisk() : new UnansweringDisk(),
        };
        var host = new Host(options);
        var log = new LogFile(host);
        Prefs.SetInt("count", 1);
        Prefs.Flush();

        var requested = Stopwatch.GetTimestamp();
        var isSaved = host.Quit(requested);
        host.Dispose();
        log.Dispose();

        Console.WriteLine(Stopwatch.GetElapsedTime(requested).TotalSeconds.ToString(CultureInfo.InvariantCulture));
        Directory.Delete(folder, recursive: true);
        Environment.ExitCode = isSaved ? 0 : 1;
    }

    /// <summary>Fills the disk that a file is on.</summary>
    private static void FillUp(string path)
    {
        using var file = File.Create(path);
        var zeros = new byte[64 << 10];
        try
        {
            while (true)
                file.Write(zeros);
        }
        catch (IOException)
        {
            // Full.
        }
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
    private static (string Save, Vector2[] Clicks) LeaveLevelTwoUnplayed(string dataFolder)
    {
        using var game = Player.Launch(level: 2);
        Vector2[] clicks = [.. s_twoMoves.SelectMany(move => (Vector2[])[game.PointOfTube(move.From), game.PointOfTube(move.To)])];
        var save = Path.Combine(dataFolder, "level-2.json");
        File.Copy(Path.Combine(game.Host.DataFolder, "prefs.json"), save);
        // They have to be moves indeed.
        game.Play(s_twoMoves);
        return (save, clicks);
    }

    /// <summary>A save at a classic level, and where to click for the first moves of its solution.</summary>
    private static (string Save, Vector2[] Clicks) LeaveLevelUnplayed(string dataFolder, int level, int moves)
    {
        using var game = Player.Launch(level: level);
        var solution = game.Solution.Take(moves).ToArray();
        Vector2[] clicks =
            [.. solution.SelectMany(move => (Vector2[])[game.PointOfTube(move.From), game.PointOfTube(move.To)])];
        var save = Path.Combine(dataFolder, $"level-{level}.json");
        File.Copy(Path.Combine(game.Host.DataFolder, Prefs.FileName), save);
        game.Play(solution);
        return (save, clicks);
    }

    /// <summary>A disk on which every write fails, as a full one's do.</summary>
    private sealed class UnwritableDisk : ISaveFiles
    {
        public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath) =>
            throw new IOException("No space left on device");

        public void Write(string path, ReadOnlySpan<byte> bytes) => throw new IOException("No space left on device");
    }

    /// <summary>A disk whose writes never end.</summary>
    private sealed class UnansweringDisk : ISaveFiles
    {
        public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath) =>
            Thread.Sleep(Timeout.Infinite);

        public void Write(string path, ReadOnlySpan<byte> bytes) => Thread.Sleep(Timeout.Infinite);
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
