using System.Diagnostics;
using Korva.Lumiva;

namespace Korva.App.Tests.Saves;

/// <summary>The game runs in a process of its own, on a data folder where writes really fail.</summary>
public class UnwritableFolderTests
{
    // Permissions only bind root once it has given up the right to override them.
    private static readonly string[] s_asOrdinaryUser = Environment.IsPrivilegedProcess
        ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"]
        : [];

    [Theory]
    [InlineData("for f in prefs.json.tmp game.log; do ln -s /dev/full $f; done", "No space left", false)]
    [InlineData("ln -s /dev/full prefs.json.tmp", "No space left", true)]
    [InlineData("chmod -R a-w .", "denied", false)]
    // The damaged file cannot be moved aside, so the store never hands the save over.
    [InlineData("mv prefs.json prefs.json.bak && echo '{' > prefs.json && chmod -R a-w .", "denied", false)]
    public void The_game_goes_on_says_so_once_and_what_was_saved_stays(string obstacle, string reason, bool isLogged)
    {
        using var game = Player.Launch(level: 12, coins: 500);
        game.Play(2);
        var (board, folder) = (game.Board, game.Host.DataFolder);
        game.Host.Relaunch();

        Shell(folder, obstacle);
        var outcome = ChildProcess.Run(null, "env", [.. s_asOrdinaryUser, "dotnet", TestProgram.Path, "play", folder]);
        Shell(folder, "chmod -R u+w . && find . -type l -delete");

        Assert.Equal((1, "12 13"), (outcome.ExitCode, outcome.Output));
        var told = outcome.Errors.Split('\n');
        Assert.Equal(2, told.Length);
        Assert.StartsWith($"Cannot save in {folder}: ", told[0]);
        Assert.Contains(reason, told[0]);
        Assert.StartsWith($"Quitting with prefs.json not saved in {folder}: ", told[1]);
        Assert.Contains(reason, told[1]);
        var logged = ReadLog(folder).Where(line => line.StartsWith("Cannot save") || line.StartsWith("Quitting"));
        Assert.Equal(isLogged ? told : [], logged);
        game.Relaunch(kill: true);
        Assert.Equal((12, 500, board), (game.Level.LevelNumber, GameFlowManager.GetGoldCoinsCount(), game.Board));
    }

    [Fact]
    public void A_full_disk_is_left_without_empty_files()
    {
        // A disk of its own that can be filled needs a mount namespace.
        if (ChildProcess.Run(null, "unshare", "-rm", "true").ExitCode != 0)
            return;

        using var game = Player.Launch(level: 12, coins: 500);
        game.Play(2);
        game.Host.Relaunch();
        var disk = Directory.CreateTempSubdirectory("lumiva-full-disk-").FullName;
        try
        {
            var script = $"""
                mount -t tmpfs -o size=256k tmpfs {disk} && cp -a {game.Host.DataFolder}/. {disk} || exit 9
                head -c 1M /dev/zero > {disk}/filler 2> /dev/null
                dotnet {TestProgram.Path} play {disk}
                echo; find {disk} -type f -empty ! -name game.log
                """;
            var outcome = ChildProcess.Run(null, "unshare", "-rm", "sh", "-c", script);

            Assert.Equal((0, "12 13"), (outcome.ExitCode, outcome.Output));
            Assert.Contains("No space left", outcome.Errors);
        }
        finally
        {
            Directory.Delete(disk);
        }
    }

    [Fact]
    public void A_line_that_the_log_took_only_in_part_leaves_nothing_of_itself_behind()
    {
        var folder = Directory.CreateTempSubdirectory("lumiva-log-").FullName;
        try
        {
            // Files may grow to 4 KiB, and a write beyond that fails rather than ending the process. The runtime keeps
            // its compiled code in a file of its own, which must not meet that limit.
            string[] limited = ["env", "DOTNET_EnableWriteXorExecute=0", "prlimit", "--fsize=4096:unlimited"];
            var task = string.Join(' ', [.. limited, "dotnet", TestProgram.Path, "log", folder]);
            var outcome = ChildProcess.Run(null, "sh", "-c", $"trap '' XFSZ; exec {task}");

            Assert.Equal(0, outcome.ExitCode);
            var log = ReadLog(folder);
            Assert.Equal(4, log.Length);
            Assert.Equal("A short line.", log[0]);
            // Shorter than what was left of the long line, it fits.
            Assert.StartsWith($"Cannot save in {folder}: ", log[1]);
            Assert.Equal([$"Saving in {folder} works again.", "Another short line."], log[2..]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_copy_is_kept_out_of_a_folder_that_cannot_be_written()
    {
        using var desktop = new VirtualDesktop();
        string[] game = [.. s_asOrdinaryUser, "dotnet", VirtualDesktop.Game, "--data-dir", desktop.DataFolder];
        Shell(desktop.DataFolder, "chmod a-w .");
        try
        {
            using var firstCopy = desktop.Start("env", game);
            desktop.WaitForWindow(firstCopy);
            using var secondCopy = desktop.Start("env", game);

            var outcome = secondCopy.WaitForExit();

            Assert.Equal(1, outcome.ExitCode);
            Assert.Contains("Another copy", outcome.Errors);
        }
        finally
        {
            Shell(desktop.DataFolder, "chmod u+w .");
        }
    }

    /// <summary>
    /// Prints the number of the level that it starts on, and of the one that it goes on to. Exits with 1 when its quit
    /// leaves some file unwritten.
    /// </summary>
    internal static void WinOneLevel(string dataFolder)
    {
        var host = new TestHost(configure: options => options with { DataFolder = dataFolder });
        using var log = new LogFile(host.Host);
        using var game = new Player(host);
        game.WaitUntilReady();
        var first = game.Level.LevelNumber;
        game.Win();
        game.Tap("continue");
        Console.WriteLine($"{first} {game.Level.LevelNumber}");
        Environment.ExitCode = host.Host.Quit() ? 0 : 1;
    }

    /// <summary>Logs a line, then one longer than a file may grow, lifts that limit, and logs another line.</summary>
    internal static void LogPastTheSizeLimit(string dataFolder)
    {
        using var host = new Host(new HostOptions { DataFolder = dataFolder });
        using var log = new LogFile(host, TextWriter.Null);
        EngineLog.Warning("A short line.");
        EngineLog.Warning(new string('x', 8000));
        using (var lift = Process.Start("prlimit", $"--pid {Environment.ProcessId} --fsize=unlimited"))
            lift.WaitForExit();
        EngineLog.Warning("Another short line.");
    }

    private static string[] ReadLog(string folder) =>
        File.Exists(Path.Combine(folder, "game.log")) ? File.ReadAllLines(Path.Combine(folder, "game.log")) : [];

    private static void Shell(string folder, string command) =>
        Assert.Equal(0, ChildProcess.Run(null, "env", "-C", folder, "sh", "-c", command).ExitCode);
}
