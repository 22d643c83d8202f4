using System.Collections.Immutable;
using System.Runtime.InteropServices;
using Korva.App.Tests.Formats;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Lumiva;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>
/// The release that <c>./run.sh</c> starts, as a player runs it: one native program with no runtime to load, copied
/// alone to a folder far from the checkout, in a window, on a data folder that an earlier build left, with its sound
/// going to a file. <c>./test.sh</c> builds it before the tests.
/// </summary>
[Collection(nameof(RunsAlone))]
public sealed class ReleaseTests : IDisposable
{
    private static readonly string s_release = Path.GetFullPath("../artifacts/release/app", ContentLocator.Find());

    // The whole folder, as a player would have copied it.
    private readonly string _copy = Directory.CreateTempSubdirectory("lumiva-release-").FullName;

    // What a program that runs on the .NET runtime maps: the runtime, its compiler and the managed assemblies.
    private static readonly string[] s_runtimeFiles =
        ["libcoreclr.so", "libclrjit.so", "System.Private.CoreLib", ".dll"];

    private string Program => Path.Combine(_copy, "Lumiva");

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    [Fact]
    public void The_native_release_copied_alone_plays_on_from_a_played_folder_with_sound_and_logs_nothing()
    {
        CopyRelease();
        // The debug symbols, twice the program's size, are kept apart: nothing needs them to run. The pictures are
        // baked from the SVGs, which stay behind.
        Assert.DoesNotContain(
            Directory.GetFiles(_copy, "*", SearchOption.AllDirectories),
            file => file.EndsWith(".dbg") || file.EndsWith(".pdb") || file.EndsWith(".svg"));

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
                Program, "--data-dir", desktop.DataFolder);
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

    [Theory]
    [MemberData(nameof(DamagedContent.OfEachNeededFile), MemberType = typeof(DamagedContent))]
    public void A_damaged_file_that_the_game_cannot_play_without_refuses_the_start_in_one_line_and_leaves_the_folder(
        string path, string damage)
    {
        CopyRelease();
        DamagedContent.Damage(Path.Combine(_copy, "content", path), damage);
        using var desktop = new VirtualDesktop();
        PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, desktop.DataFolder);
        var log = Path.Combine(desktop.DataFolder, "game.log");
        File.WriteAllText(log, "An earlier run's line\n");
        var folder = Snapshot(desktop.DataFolder);
        using var windowManager = desktop.Start("openbox");

        var outcome = desktop.Start(Program, "--data-dir", desktop.DataFolder).WaitForExit();

        var line = Assert.Single(File.ReadAllLines(log)[1..]);
        Assert.StartsWith($"The game's file content/{path} ", line);
        Assert.EndsWith(ContentFaults.Remedy, line);
        Assert.Equal(new ChildProcess.Outcome(1, "", $"Lumiva: {line}"), outcome);
        Assert.Equal(folder.Remove("game.log"), Snapshot(desktop.DataFolder).Remove("game.log"));
    }

    /// <summary>Copies the release to a folder of this test's own: each test damages its copy as it likes.</summary>
    private void CopyRelease()
    {
        var program = Path.Combine(s_release, "Lumiva");
        Assert.True(File.Exists(program) && !File.Exists(program + ".dll"), WhyNotNative());
        PlayedFolderTests.CopyFolder(s_release, _copy);
    }

    /// <summary>Every file of a folder, with its bytes.</summary>
    private static ImmutableSortedDictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToImmutableSortedDictionary(
            file => Path.GetRelativePath(folder, file), file => Convert.ToBase64String(File.ReadAllBytes(file)));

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
