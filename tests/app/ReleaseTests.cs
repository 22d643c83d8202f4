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

    // What a program that runs on the .NET runtime maps: the runtime, its compiler and the managed assemblies.
    private static readonly string[] s_runtimeFiles =
        ["libcoreclr.so", "libclrjit.so", "System.Private.CoreLib", ".dll"];

    // A folder of a test's own, far from the checkout, for a copy of the release.
    private readonly string _install = Directory.CreateTempSubdirectory("lumiva-install-").FullName;

    public void Dispose() => Directory.Delete(_install, recursive: true);

    [Fact]
    public void The_native_release_copied_alone_plays_on_from_a_played_folder_with_sound_and_logs_nothing()
    {
        var program = CopyOfTheRelease(_install);
        // The debug symbols, twice the program's size, are kept apart: nothing needs them to run. The pictures are
        // baked from the SVGs, which stay behind.
        Assert.DoesNotContain(
            Directory.GetFiles(_install, "*", SearchOption.AllDirectories),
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
            var outcome = PlayOnce(desktop, program, sound, clicks, wait += TimeSpan.FromSeconds(1), out maps);

            Assert.Equal(new ChildProcess.Outcome(0, "", DiskDriverNotice(sound)), outcome);
            var log = File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log"));
            Assert.True(log == "", $"The game logged:\n{log}");
            return desktop.ReadSavedMoves().Length > played.Length;
        });

        Assert.Equal([.. played, move], desktop.ReadSavedMoves());
        Assert.DoesNotContain(maps, line => s_runtimeFiles.Any(line.Contains));
        Assert.Contains(ReadSamples(sound), sample => Math.Abs(sample) > 0.01f);
    }

    [Fact]
    public void A_release_with_damaged_sounds_says_so_once_and_plays_the_other_board_sounds()
    {
        // A player's damaged install: a copy of the release whose content beside it has lost two clips. With the music
        // gone too, whatever reaches the driver is a board sound.
        using var content = new ContentCopy();
        string[] clips = ["bundles/audio/clips/wrong_stack.ogg", "bundles/audio/clips/music.ogg"];
        content.Break(clips[0], Damage.CutToHalf);
        content.Break(clips[1], Damage.RandomBytes);
        var program = CopyOfTheRelease(_install, content.Folder);
        using var desktop = new VirtualDesktop();
        var (_, clicks) = NextMoveInPlayedFolder();
        var sound = Path.Combine(_install, "sound.raw");
        string[] told = [.. clips.Select(clip => ContentFaults.LineFor(clip, "is damaged and cannot be played"))];
        using var windowManager = desktop.Start("openbox");

        var wait = TimeSpan.Zero;
        WaitUntil(() =>
        {
            PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, desktop.DataFolder);
            var played = desktop.ReadSavedMoves();
            var outcome = PlayOnce(desktop, program, sound, clicks, wait += TimeSpan.FromSeconds(1), out _);

            Assert.Equal(0, outcome.ExitCode);
            Assert.Equal(
                told.Concat(DiskDriverNotice(sound).Split('\n')).Order(),
                outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Order());
            Assert.Equal(told.Order(), File.ReadAllLines(Path.Combine(desktop.DataFolder, "game.log")).Order());
            return desktop.ReadSavedMoves().Length > played.Length;
        });

        Assert.Contains(ReadSamples(sound), sample => Math.Abs(sample) > 0.01f);
    }

    [Theory]
    [MemberData(nameof(ContentCopy.EachDamageOfANeededFile), MemberType = typeof(ContentCopy))]
    public void A_damaged_file_that_the_game_cannot_play_without_refuses_the_start_in_one_line_and_leaves_the_folder(
        string path, Damage damage)
    {
        var program = CopyOfTheRelease(_install);
        ContentCopy.BreakFile(Path.Combine(_install, "content", path), damage);
        using var desktop = new VirtualDesktop();
        PlayedFolderTests.CopyFolder(PlayedFolderTests.Folder, desktop.DataFolder);
        var log = Path.Combine(desktop.DataFolder, "game.log");
        File.WriteAllText(log, "An earlier run's line\n");
        var folder = Snapshot(desktop.DataFolder);
        using var windowManager = desktop.Start("openbox");

        var outcome = desktop.Start(program, "--data-dir", desktop.DataFolder).WaitForExit();

        var line = Assert.Single(File.ReadAllLines(log)[1..]);
        Assert.StartsWith($"The game's file content/{path} ", line);
        Assert.EndsWith(ContentFaults.Remedy, line);
        Assert.Equal(new ChildProcess.Outcome(1, "", $"Lumiva: {line}"), outcome);
        Assert.Equal(folder.Remove("game.log"), Snapshot(desktop.DataFolder).Remove("game.log"));
    }

    /// <summary>
    /// Starts the program in a window on the desktop's data folder, with its sound going to a file, waits that long,
    /// clicks, and ends it as a window manager would, noting what it had mapped just before.
    /// </summary>
    private static ChildProcess.Outcome PlayOnce(
        VirtualDesktop desktop, string program, string sound, Vector2[] clicks, TimeSpan wait, out string[] maps)
    {
        using var game = desktop.Start(
            "env", "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={sound}",
            program, "--data-dir", desktop.DataFolder);
        var window = desktop.WaitForWindow(game);
        Thread.Sleep(wait);
        foreach (var point in clicks)
            desktop.Click(window, DeviceKind.Phone, point, pause: 0.1f);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        maps = File.ReadAllLines($"/proc/{game.Id}/maps");
        game.Signal("TERM");
        return game.WaitForExit();
    }

    /// <summary>
    /// A copy of the release folder, with the content and the manifest that it carries, or with the given folder as its
    /// content, beside the program, where it is found before any other.
    /// </summary>
    private static string CopyOfTheRelease(string folder, string? content = null)
    {
        var program = Path.Combine(s_release, "Lumiva");
        Assert.True(File.Exists(program) && !File.Exists(program + ".dll"), WhyNotNative());
        PlayedFolderTests.CopyFolder(s_release, folder);
        var beside = Path.Combine(folder, "content");
        if (content is not null)
        {
            Directory.Delete(beside, recursive: true);
            Directory.CreateSymbolicLink(beside, content);
        }

        return Path.Combine(folder, "Lumiva");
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
