using Korva.Engine.Storage;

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
        var outcome = ChildProcess.Run(null, "dotnet", [VirtualDesktop.Game, .. options.Split(' ')]);

        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.Contains(answer, exitCode == 0 ? outcome.Output : outcome.Errors);
        Assert.Equal(exitCode == 2, outcome.Errors.Contains("Usage:"));
    }

    [Theory]
    [InlineData("DISPLAY=", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3 is not available")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(string setting, string reason)
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.Start("env", setting, "dotnet", VirtualDesktop.Game, "--data-dir", desktop.DataFolder);

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains(reason, Assert.Single(outcome.Errors.Split('\n')));
    }

    [Fact]
    public void A_game_copied_without_its_content_is_told_so_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        var alone = Directory.CreateTempSubdirectory("lumiva-alone-").FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(alone, Path.GetFileName(file)));

        using var game = desktop.Start("dotnet", Path.Combine(alone, "Lumiva.dll"), "--data-dir", desktop.DataFolder);
        var outcome = game.WaitForExit();
        Directory.Delete(alone, recursive: true);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("'content' folder", Assert.Single(outcome.Errors.Split('\n')));
    }

    [Fact]
    public void A_second_copy_says_so_and_leaves_the_first_one_s_log_alone()
    {
        using var desktop = new VirtualDesktop();
        using var firstCopy = DataFolderLock.TryAcquire(desktop.DataFolder);
        var log = Path.Combine(desktop.DataFolder, "game.log");
        File.WriteAllText(log, "first");
        using var game = desktop.StartGame();

        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Another copy", outcome.Errors);
        Assert.Equal("first", File.ReadAllText(log));
    }
}
