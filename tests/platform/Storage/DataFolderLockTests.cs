/*
 * Checks the two lock files that keep a second copy of the game off a data folder: game.lock
 * inside it, and one in a private folder elsewhere. TryAcquire returns null when another copy
 * holds the folder. A FileOwners record is the seam: tests replace its Read or Identify to play
 * another user, or a file swapped at a bad moment, without needing rights for it. The copies of
 * the game all run in this one process, so a lock must also hold against a second attempt from the
 * same process.
 */
using System.Runtime.Versioning;
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Storage;

/// <summary>The lock beside the data folder is the player's alone: no other user can keep the game out by it.</summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderLockTests
{
    /// <summary>
    /// A user id that must differ from the one the tests run under, or the faked entries would
    /// count as the player's own.
    /// </summary>
    private const uint SomeoneElse = 4242;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Mode 755: others may list and enter the folder but not write to it. OwnerOnly is 700.
    /// </summary>
    private static readonly UnixFileMode s_open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    [Fact]
    public void Every_lock_lies_where_only_the_player_can_write()
    {
        using var host = new TestHost();
        // Taken before the lock under test, so that lock files already open in this process, by
        // the host or by tests running beside this one, are not counted.
        var before = OpenLocks();

        // Neither the data folder nor its parent exists yet, so the lock has to cope with a path
        // that is still to be made.
        using var held = DataFolderLock.TryAcquire(Path.Combine(host.DataFolder, "a-file-to-be", "data"));

        Assert.NotNull(held);
        var locks = OpenLocks().Except(before).ToList();
        Assert.NotEmpty(locks);
        foreach (var folder in locks.Select(Path.GetDirectoryName))
        {
            // Looks at the folder, not the lock file: whoever can write to a folder can delete or
            // replace the files in it, whatever their own modes are.
            var entry = FileOwners.System.Read(folder!);
            Assert.True(entry is { IsFolder: true, IsLink: false }, folder);
            Assert.Equal(FileOwners.System.Player, entry!.Value.Owner);
            Assert.Equal(0, (int)(entry.Value.Mode & (UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)));
        }
    }

    [Theory]
    [InlineData("the runtime folder", "runtime")]
    [InlineData("a runtime folder that others may write to", "own")]
    [InlineData("someone else's runtime folder", "own")]
    [InlineData("a relative runtime folder", "own")]
    [InlineData("someone else's folder in the temporary folder", null)]
    [InlineData("an open folder in the temporary folder", null)]
    [InlineData("a link in the temporary folder", null)]
    public void The_second_lock_goes_only_into_a_folder_of_the_player_s_own(string place, string? chosen)
    {
        using var host = new TestHost();
        var (runtime, temporary) = (Folder(host, "runtime", OwnerOnly), Folder(host, "tmp", s_open));
        // The name that Find uses in the temporary folder, with the player's id in it. The cases
        // that expect "own" do not create it, so there Find has to.
        var own = Path.Combine(temporary, $"korva-{FileOwners.System.Player}");
        var owners = FileOwners.System;
        switch (place)
        {
            case "a runtime folder that others may write to":
                File.SetUnixFileMode(runtime, OwnerOnly | UnixFileMode.OtherWrite);
                break;
            case "someone else's runtime folder":
                owners = OwnedBySomeoneElse(runtime);
                break;
            case "a relative runtime folder":
                runtime = Path.GetRelativePath(Environment.CurrentDirectory, runtime);
                break;
            case "someone else's folder in the temporary folder":
                (runtime, owners) = ("", OwnedBySomeoneElse(Folder(host, own, OwnerOnly)));
                break;
            case "an open folder in the temporary folder":
                runtime = "";
                Folder(host, own, s_open);
                break;
            case "a link in the temporary folder":
                runtime = "";
                // The link leads to a folder with the right owner and mode, so a search that
                // followed it would accept it. Only the link itself speaks against it.
                Directory.CreateSymbolicLink(own, Folder(host, "elsewhere", OwnerOnly));
                break;
        }

        var found = PrivateFolder.Find(owners, runtime, temporary);

        // A null means that no folder will do: a doubtful entry under the expected name is neither
        // used nor replaced by another name.
        Assert.Equal(chosen switch { "runtime" => runtime, "own" => own, _ => null }, found);
        if (found == own)
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(own) & s_open);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("someone else's, held")]
    [InlineData("a link")]
    public void What_another_user_has_put_there_never_keeps_the_game_out_but_a_second_copy_is(string lockFile)
    {
        using var host = new TestHost();
        var (data, elsewhere) = (Folder(host, "data", OwnerOnly), Folder(host, "private", OwnerOnly));
        var owners = FileOwners.System;
        // Asked for before anything is planted: finding the name takes the lock once and lets it
        // go, which removes the file again and leaves the name free for Plant.
        var path = LockPathFor(data, elsewhere);
        using var planted = Plant(host, lockFile, path, ref owners);

        using (var first = DataFolderLock.TryAcquire(data, elsewhere, owners))
        {
            // Whatever lies in the second place, the first copy gets in, and the lock inside the
            // data folder is still enough to keep the second copy out.
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(data, elsewhere, owners));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_goes_no_further_takes_away_the_lock_files_it_made_and_leaves_those_it_found(bool wereThere)
    {
        using var host = new TestHost();
        var (data, elsewhere) = (Folder(host, "data", OwnerOnly), Folder(host, "private", OwnerOnly));
        var locks = (string[])[Path.Combine(data, "game.lock"), LockPathFor(data, elsewhere)];
        foreach (var path in locks)
        {
            if (wereThere)
                File.WriteAllText(path, "");
            else
                File.Delete(path);
        }

        DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System)!.DisposeLeavingNoTrace();

        // With the files there beforehand both must survive, even the one beside the folder, which
        // an ordinary Dispose would take away.
        Assert.All(locks, path => Assert.Equal(wereThere, File.Exists(path)));
        using var next = DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System);
        Assert.NotNull(next);
    }

    [Fact]
    public void An_orderly_end_takes_away_the_lock_beside_the_folder_and_a_running_copy_still_keeps_others_out()
    {
        using var host = new TestHost();
        var (data, elsewhere) = (Folder(host, "data", OwnerOnly), Folder(host, "private", OwnerOnly));

        using (var first = DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System))
        {
            Assert.NotNull(first);
            Assert.Single(Directory.GetFiles(elsewhere));
            Assert.Null(DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System));
        }

        Assert.Empty(Directory.GetFiles(elsewhere));
        // The file inside the data folder stays after an ordinary end, unlike the one beside it.
        // It is no longer locked, so the next start gets in all the same.
        Assert.True(File.Exists(Path.Combine(data, "game.lock")));
        using var next = DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_lock_file_taken_away_as_it_was_locked_is_let_go_for_the_one_that_took_its_name()
    {
        using var host = new TestHost();
        var (data, elsewhere) = (Folder(host, "data", OwnerOnly), Folder(host, "private", OwnerOnly));
        var path = LockPathFor(data, elsewhere);
        FileStream? third = null;
        // The copy that held the file ends, and takes it away, after this one opened it; a third copy makes it anew.
        var owners = FileOwners.System with
        {
            Identify = name =>
            {
                // The swap happens once: third stays set after its disposal, so the later attempt
                // finds the file as it is.
                if (name == path && third is null)
                {
                    File.Delete(path);
                    third = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                }

                return FileOwners.System.Identify(name);
            },
        };

        var second = DataFolderLock.TryAcquire(data, elsewhere, owners);

        Assert.NotNull(third);
        // Had the second copy trusted the lock on the deleted file, it and the third would both be
        // running on the same data.
        Assert.Null(second);
        third.Dispose();
        using var afterwards = DataFolderLock.TryAcquire(data, elsewhere, owners);
        Assert.NotNull(afterwards);
    }

    /// <summary>
    /// Puts the obstacle at the lock's path and returns the stream that holds it, or null if there
    /// is none. The caller keeps the stream open for the whole test. The owners change only where
    /// the file is to look like another user's.
    /// </summary>
    private static IDisposable? Plant(TestHost host, string lockFile, string path, ref FileOwners owners)
    {
        switch (lockFile)
        {
            case "someone else's, held":
                owners = OwnedBySomeoneElse(path);
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            case "a link":
                var target = Path.Combine(Folder(host, "target", OwnerOnly), "file");
                File.WriteAllText(target, "kept");
                File.CreateSymbolicLink(path, target);
                // Held, so that a lock that went through the link would find it taken.
                return new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.None);
            default:
                return null;
        }
    }

    /// <summary>The name that the lock takes beside the folder, found by taking it once.</summary>
    private static string LockPathFor(string data, string elsewhere)
    {
        using (DataFolderLock.TryAcquire(data, elsewhere, FileOwners.System))
            return Directory.GetFiles(elsewhere).Single();
    }

    /// <summary>
    /// Changes the owner in what Read tells of this one path and leaves the rest of the entry real.
    /// Other paths, and a path with nothing there, get the system's own answer.
    /// </summary>
    private static FileOwners OwnedBySomeoneElse(string path) => FileOwners.System with
    {
        Read = entry => entry == path && FileOwners.System.Read(entry) is { } real
            ? real with { Owner = SomeoneElse }
            : FileOwners.System.Read(entry),
    };

    /// <summary>
    /// A name may also be a full path, since Path.Combine then drops the data folder before it. The
    /// mode is set in a step of its own because the process's umask can take bits away when a
    /// folder is created.
    /// </summary>
    private static string Folder(TestHost host, string name, UnixFileMode mode)
    {
        var path = Path.Combine(host.DataFolder, name);
        Directory.CreateDirectory(path);
        File.SetUnixFileMode(path, mode);
        return path;
    }

    /// <summary>
    /// Linux lists the open files of a process as links under /proc/self/fd. Following them shows
    /// where the locks really lie, without asking the code under test.
    /// </summary>
    private static HashSet<string> OpenLocks() =>
    [
        .. new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos()
            .Select(fd => fd.LinkTarget ?? "")
            .Where(target => target.EndsWith(".lock", StringComparison.Ordinal)),
    ];
}
