/*
 * Checks that killing a saving process costs no more than the save in progress. KillWhileSaving
 * starts child processes one after another on the same folder. Each runs SaveUntilKilled, which
 * prints its coins, adds one and waits for the writer, until it is killed at a random moment. The
 * coins that the next child loads are compared with the last number printed.
 */
using Korva.Connect.Progression;
using Korva.Lumiva;
using Xunit.Abstractions;

namespace Korva.App.Tests.Saves;

/// <summary>A real process that does nothing but save, one coin more each time, is killed again and again.</summary>
public class HardKillTests(ITestOutputHelper output)
{
    [Fact]
    public void A_kill_in_the_middle_of_saving_loses_that_save_at_most() => KillWhileSaving(times: 5);

    [Fact]
    [Trait("Category", "Long")]
    public void None_of_200_kills_loses_more() => KillWhileSaving(times: 200);

    /// <summary>Prints the coins that it starts with and those of each finished save. Problems go to stderr.</summary>
    internal static void SaveUntilKilled(string dataFolder)
    {
        using var host = new Host(new HostOptions { DataFolder = dataFolder });
        host.Logger.Written += entry => Console.Error.WriteLine(entry);
        GameFlowManager.Template.Instantiate();
        var (factory, upgrader) = (new UserProgressionDataFactory(), new UserProgressionDataUpgrader());
        UserProgressionManager.Init(factory, upgrader, "", UserProgression.PlayerPrefsKey, out _);
        while (true)
        {
            // Printed only after the wait for the writer, so a number on the output stands for a
            // finished save.
            Console.WriteLine(GameFlowManager.GetGoldCoinsCount());
            UserProgression.GainGoldCoins(1);
            host.SaveWriter.WaitUntilIdle(TimeSpan.FromMinutes(1));
        }
    }

    /// <summary>
    /// At the end of the output there is no line, and the parse fails on this sentence instead.
    /// </summary>
    private static int Coins(string? line) => int.Parse(line ?? "The process has ended.");

    private void KillWhileSaving(int times)
    {
        using var folder = new TestHost();
        var random = new Random(times);
        var (finished, halfWritten, unannounced) = (0, 0, 0);
        // Runs once more than asked, so that the last of the counted kills is followed by a load
        // as well.
        for (var kills = 0; kills <= times; kills++)
        {
            using var saver = new ChildProcess(null, "dotnet", TestProgram.Path, "save", folder.DataFolder);
            var loaded = Coins(saver.ReadLine());
            // With 41 printed last, the next process may load 41, or 42 if the kill fell between
            // the save and its announcement.
            Assert.InRange(loaded, finished, finished + 1);
            unannounced += loaded - finished;

            // The first save is slow, as its code is being compiled.
            var firstSave = saver.ReadLine();
            Thread.Sleep(random.Next(20));
            saver.Kill();

            var outcome = saver.WaitForExit();
            // 128 + 9 is the exit code of a process ended by SIGKILL. Anything else means that it
            // ended by itself.
            Assert.Equal((128 + 9, ""), (outcome.ExitCode, outcome.Errors));
            // The last line printed counts. If none came after the first save, that one does.
            finished = Coins(outcome.Output == "" ? firstSave : outcome.Output.Split('\n')[^1]);
            halfWritten += File.Exists(Path.Combine(folder.DataFolder, "prefs.json.tmp")) ? 1 : 0;
        }

        output.WriteLine($"{finished} saves; {halfWritten} kills left a draft, {unannounced} followed a rename.");
    }
}
