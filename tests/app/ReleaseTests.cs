using System.Runtime.InteropServices;
using Korva.App.Tests.Formats;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Lumiva;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>
/// The release that <c>./run.sh</c> starts, as a player runs it: one native program with no runtime to load, in a
/// window, on a data folder that an earlier build left, with its sound going to a file. <c>./test.sh</c> builds it
/// before the tests.
/// </summary>
[Collection(nameof(RunsAlone))]
public class ReleaseTests
{
    private static readonly string s_release = Path.GetFullPath("../artifacts/release/app", ContentLocator.Find());

    // What a program that runs on the .NET runtime maps: the runtime, its compiler and the managed assemblies.
    private static readonly string[] s_runtimeFiles =
        ["libcoreclr.so", "libclrjit.so", "System.Private.CoreLib", ".dll"];

    [Fact]
    public void The_native_release_plays_on_from_a_played_folder_with_sound_and_logs_nothing()
    {
        var program = Path.Combine(s_release, "Lumiva");
        Assert.True(File.Exists(program) && !File.Exists(program + ".dll"), WhyNotNative());
        // The debug symbols, twice the program's size, are kept apart: nothing needs them to run.
        Assert.DoesNotContain(Directory.GetFiles(s_release), file => file.EndsWith(".dbg") || file.EndsWith(".pdb"));

        using var desktop = new VirtualDesktop();
        var (move, clicks) = NextMoveInPlayedFolder();
        PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, desktop.DataFolder);
        var played = desktop.ReadSavedMoves();
        var sound = Path.Combine(desktop.DataFolder, "sound.raw");
        using var windowManager = desktop.Start("openbox");

        // The game ignores clicks until it is ready for them, so each try is a launch of its own, and waits a
        // little longer before it clicks.
        var wait = TimeSpan.Zero;
        string[] maps = [];
        WaitUntil(() =>
        {
            PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, desktop.DataFolder);
            using var game = desktop.Start(
                "env", "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={sound}",
                program, "--data-dir", desktop.DataFolder);
            var window = desktop.WaitForWindow(game);
            Thread.Sleep(wait += TimeSpan.FromSeconds(1));
            foreach (var point in clicks)
                desktop.Click(window, DeviceKind.Phone, point, pause: 0.1f);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            maps = File.ReadAllLines($"/proc/{game.Id}/maps");
            game.Signal("TERM");

            Assert.Equal(new ChildProcess.Outcome(0, "", DiskDriverNotice(sound)), game.WaitForExit());
            var log = File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log"));
            Assert.True(log == "", $"The game logged:\n{log}");
            return desktop.ReadSavedMoves().Length > played.Length;
        });

        Assert.Equal([.. played, move], desktop.ReadSavedMoves());
        Assert.DoesNotContain(maps, line => s_runtimeFiles.Any(line.Contains));
        Assert.Contains(ReadSamples(sound), sample => Math.Abs(sample) > 0.01f);
    }

    /// <summary>The next move of the level in progress in the played folder, and where to click for it.</summary>
    private static (Pour Move, Vector2[] Clicks) NextMoveInPlayedFolder()
    {
        var host = new TestHost();
        PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, host.DataFolder);
        host.Relaunch(kill: true);
        using var game = new Player(host);
        game.WaitUntilReady();
        var move = game.Solution[game.Level.GetUndoCount()];
        return (move, [game.PointOfTube(move.From), game.PointOfTube(move.To)]);
    }

    // SDL's disk driver says on stderr that it is the one, and in what format it writes.
    private static string DiskDriverNotice(string file) =>
        "ERROR: You are using the SDL disk i/o audio driver!\n" +
        $"ERROR:  Writing to file [{file}], format=F32LE channels=2 freq=44100.";

    private static string WhyNotNative()
    {
        var note = s_release + ".not-native";
        return File.Exists(note)
            ? File.ReadAllText(note)
            : $"There is no native program in {s_release}. ./test.sh builds it, with build_release in tools/setup.";
    }

    /// <summary>What the disk driver wrote, in the format that its notice names.</summary>
    private static float[] ReadSamples(string path) => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(path)).ToArray();
}
