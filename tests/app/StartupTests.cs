/*
 * Starts the real executable as a child process in situations where it must not play, and checks
 * its exit code, its messages and what it leaves in the data folder. Wrong options end with 2 and
 * the usage, and a start that fails ends with 1 and a single line. Most tests first prepare the
 * obstacle, on a virtual desktop or in a copy of the program's folder, then wait for the exit and
 * compare. LeaveNewerSave prepares the folder for the test of newer saves.
 */
using System.Text;
using System.Text.Json.Nodes;
using Korva.Engine.Storage;
using Korva.Lumiva;

namespace Korva.App.Tests;

/// <summary>What the executable says when it does not play.</summary>
public class StartupTests
{
    [Theory]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--version", 0, "Lumiva 1.")]
    [InlineData("--device tablet --fullscreen", 2, "Unknown option '--fullscreen'")]
    [InlineData("--device watch", 2, "--device needs")]
    [InlineData("--data-dir --help", 2, "--data-dir needs")]
    [InlineData("--data-dir /dev/null", 2, "--data-dir needs a folder, and /dev/null is a file.")]
    [InlineData("--data-dir /dev/null/lumiva", 2, "/dev/null is a file")]
    public void Options_are_answered_without_a_display(string options, int exitCode, string answer)
    {
        // The options are split at spaces, so no value in the cases above may contain one.
        var outcome = ChildProcess.Run(null, "dotnet", [VirtualDesktop.Game, .. options.Split(' ')]);

        Assert.Equal(exitCode, outcome.ExitCode);
        // Answers that were asked for go to the standard output, complaints to the error output.
        Assert.Contains(answer, exitCode == 0 ? outcome.Output : outcome.Errors);
        Assert.Equal(exitCode == 2, outcome.Errors.Contains("Usage:"));
    }

    /// <summary>
    /// The two cases fail at different stages: without a display the data folder is not even
    /// created, while the check of OpenGL comes after that.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY=", "no display", false)]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3 is not available", true)]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(
        string setting, string reason, bool makesTheFolder)
    {
        using var desktop = new VirtualDesktop();
        // A folder that does not exist yet, so that its presence afterwards shows that the game
        // made it.
        var folder = Path.Combine(desktop.DataFolder, "lumiva");
        using var game = desktop.Start("env", setting, "dotnet", VirtualDesktop.Game, "--data-dir", folder);

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        // Single fails when there is a second line, such as one of a stack trace.
        Assert.Contains(reason, Assert.Single(outcome.Errors.Split('\n')));
        Assert.Equal(makesTheFolder, Directory.Exists(folder));
    }

    [Fact]
    public void A_game_copied_without_its_content_is_told_so_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        var alone = Directory.CreateTempSubdirectory("lumiva-alone-").FullName;
        // GetFiles does not go into subfolders, which is what leaves the content folder behind.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(alone, Path.GetFileName(file)));

        using var game = desktop.Start("dotnet", Path.Combine(alone, "Lumiva.dll"), "--data-dir", desktop.DataFolder);
        var outcome = game.WaitForExit();
        Directory.Delete(alone, recursive: true);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("'content' folder", Assert.Single(outcome.Errors.Split('\n')));
    }

    [Fact]
    public void A_game_without_a_manifest_refuses_to_start_on_a_damaged_level_file_in_one_line_and_saves_nothing()
    {
        using var desktop = new VirtualDesktop();
        var alone = Directory.CreateTempSubdirectory("lumiva-alone-").FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(alone, Path.GetFileName(file)));
        using var content = new ContentCopy();
        content.Break("levels/classic.json", Damage.CutToHalf);
        // The program finds the broken content where it expects its own. Deleting the folder later
        // removes only this link, and the copy is left to its owner.
        Directory.CreateSymbolicLink(Path.Combine(alone, "content"), content.Folder);
        using var windowManager = desktop.Start("openbox");

        using var game = desktop.Start("dotnet", Path.Combine(alone, "Lumiva.dll"), "--data-dir", desktop.DataFolder);
        var outcome = game.WaitForExit();
        Directory.Delete(alone, recursive: true);

        // The whole log is taken as one line. Since the error output must equal it, less the final
        // line break, a second entry in either would fail the test.
        var line = File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log"));
        Assert.StartsWith("The game's file content/levels/classic.json is damaged: ", line);
        Assert.Equal(new ChildProcess.Outcome(1, "", $"Lumiva: {line.TrimEnd('\n')}"), outcome);
        // No prefs.json may appear, as a start that is refused must not save.
        Assert.Equal(["game.log"], Directory.GetFileSystemEntries(desktop.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_keeps_the_game_out_as_another_copy_would()
    {
        using var desktop = new VirtualDesktop();
        // A folder under the lock's name cannot be opened as a file, so taking the lock fails
        // although no other copy is running.
        Directory.CreateDirectory(Path.Combine(desktop.DataFolder, "game.lock"));
        using var game = desktop.StartGame();

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Equal($"Lumiva: Another copy of the game is already using {desktop.DataFolder}.", outcome.Errors);
    }

    /// <summary>
    /// The newer version stands in both files, then only in the backup, and last as a number that
    /// does not fit into 32 bits.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    [InlineData(false, 99999999999)]
    public void A_save_of_a_newer_version_is_left_as_it_is_and_the_game_says_so_in_one_line(
        bool isDamagedInFile, long version)
    {
        using var desktop = new VirtualDesktop();
        var files = LeaveNewerSave(desktop.DataFolder, level: 5, isDamagedInFile, version);
        var log = Path.Combine(desktop.DataFolder, "game.log");
        // This line must still be there at the end, which shows that the game adds to the log
        // instead of replacing it.
        File.WriteAllText(log, "An earlier run's line\n");
        using var windowManager = desktop.Start("openbox");
        using var game = desktop.StartGame();

        var outcome = game.WaitForExit();

        var told = $"The save in {desktop.DataFolder} was made by a newer version of the game. "
            + "Start that version, or give this one another --data-dir.";
        // Outcomes are compared as a whole: exit code, an empty output and exactly this error.
        Assert.Equal(new ChildProcess.Outcome(1, "", $"Lumiva: {told}"), outcome);
        Assert.Equal(["An earlier run's line", told], File.ReadAllLines(log));
        // Compared as bytes, so that even writing the same JSON in another format would be
        // noticed.
        foreach (var (name, bytes) in files)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(desktop.DataFolder, name)));
        // Nothing else may be left behind, neither a draft nor a copy set aside.
        Assert.Equal(
            ["game.log", "prefs.json", "prefs.json.bak"],
            Directory.GetFileSystemEntries(desktop.DataFolder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A sound save of a level, and its last good copy, as a version with a newer schema would have them; or the last
    /// good copy alone, under a file whose save has been damaged since.
    /// </summary>
    private static Dictionary<string, byte[]> LeaveNewerSave(
        string dataFolder, int level, bool isDamagedInFile, long version)
    {
        // Plays in a folder of its own. Only the altered files reach the given one, and their
        // bytes are returned for comparison.
        using var game = Player.Launch(level: level);
        game.Host.Host.Quit();
        var files = new Dictionary<string, byte[]>();
        foreach (var name in (string[])["prefs.json", "prefs.json.bak"])
        {
            var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(game.Host.DataFolder, name)))!;
            // The save is JSON text inside a JSON string, hence the second parse, and it is turned
            // back into text before it is stored.
            var save = JsonNode.Parse((string)prefs[UserProgression.PlayerPrefsKey]!)!;
            save["schemaVersion"] = version;
            var isDamaged = isDamagedInFile && name == "prefs.json";
            // Only the first 40 characters are kept, so the save cannot be parsed while the prefs
            // around it remain valid JSON.
            prefs[UserProgression.PlayerPrefsKey] = isDamaged ? save.ToJsonString()[..40] : save.ToJsonString();
            files[name] = Encoding.UTF8.GetBytes(prefs.ToJsonString());
            File.WriteAllBytes(Path.Combine(dataFolder, name), files[name]);
        }

        return files;
    }

    [Fact]
    public void A_second_copy_says_so_and_leaves_the_first_one_s_log_alone()
    {
        using var desktop = new VirtualDesktop();
        // The test itself plays the first copy, by holding the lock until the end of the method.
        using var firstCopy = DataFolderLock.TryAcquire(desktop.DataFolder);
        var log = Path.Combine(desktop.DataFolder, "game.log");
        // Any line that the second copy logged would change this text.
        File.WriteAllText(log, "first");
        using var game = desktop.StartGame();

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Another copy", outcome.Errors);
        Assert.Equal("first", File.ReadAllText(log));
    }
}
