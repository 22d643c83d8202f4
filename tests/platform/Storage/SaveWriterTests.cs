/*
 * Checks that saves are written away from the frame, in the right order, and that a slow or full
 * disk costs neither frames nor data that can still be saved. StallingDisk holds writes until
 * Release and FullDisk refuses them until MakeRoom; both then use the real files. A test hands
 * over saves, by Store or in a frame, and lets WaitForWrites finish them before it looks at the
 * disk. The warnings told on the way are compared in the host's log, on stderr and in the log
 * file.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Storage;

public sealed class SaveWriterTests
{
    [Fact]
    public void A_stalled_write_stalls_no_frame_and_the_newest_snapshot_reaches_the_disk()
    {
        var disk = new StallingDisk();
        using var host = new TestHost(configure: options => options with { SaveFiles = disk });
        SaveInAFrame(host, 1);
        // The first write must have begun before more is handed over. Otherwise the later saves
        // could take its place in the queue, and "prefs.json 1" would never be written.
        Assert.True(disk.IsStalled.Wait(TimeSpan.FromMinutes(1)), "The first save was never written.");

        host.Host.KeyStore.SaveData("key", "value");
        for (var count = 2; count <= 4; count++)
            SaveInAFrame(host, count);
        // Three more frames have run while the first write still hangs, so none of them needed the
        // disk.
        Assert.Empty(disk.Written);

        disk.Release();
        host.WaitForWrites();

        Assert.False(disk.HasTimedOut, "A frame waited for the disk.");
        // Counts 2 and 3 are missing because each was replaced by the next while it waited. The
        // secured file was handed over before them and keeps its place.
        Assert.Equal(["prefs.json 1", "secured.json", "prefs.json 4"], disk.Written);
        host.Relaunch(kill: true);
        Assert.Equal(4, Prefs.GetInt("count"));
    }

    [Fact]
    public void A_file_handed_over_again_before_its_turn_goes_behind_what_was_handed_over_before_it()
    {
        var disk = new StallingDisk();
        using var host = new TestHost();
        // A writer of the test's own, so that the host's saves do not mix with the order checked
        // here.
        using var writer = new SaveWriter(disk, host.Host.DataFolderHealth, host.Host.Logger);
        HandOver(writer, "first.json", 0);
        Assert.True(disk.IsStalled.Wait(TimeSpan.FromMinutes(1)), "The first file was never written.");

        HandOver(writer, "a.json", 1);
        HandOver(writer, "b.json", 1);
        // Takes the place of the first a.json, whose count 1 is never written, and goes behind
        // b.json. In the old place it would reach the disk before b.json, although it was handed
        // over later.
        HandOver(writer, "a.json", 2);
        disk.Release();

        Assert.True(writer.WaitUntilIdle(TimeSpan.FromMinutes(1)));
        Assert.Equal(["first.json 0", "b.json 1", "a.json 2"], disk.Written);

        void HandOver(SaveWriter writer, string name, int count) => writer.Replace(
            Path.Combine(host.DataFolder, name), bytes => bytes.Write(Encoding.UTF8.GetBytes($"{{\"count\": {count}}}")));
    }

    [Fact]
    public void Losing_focus_never_waits_for_the_disk_and_a_quit_past_its_deadline_names_what_it_leaves()
    {
        var disk = new StallingDisk();
        var limit = TimeSpan.FromMinutes(1);
        using var host = new TestHost(configure: options => options with { SaveFiles = disk, QuitWriteLimit = limit });
        var stderr = new StringWriter();
        using var log = new LogFile(host.Host, stderr);
        Store(1);
        Assert.True(disk.IsStalled.Wait(TimeSpan.FromMinutes(1)), "The first save was never written.");
        host.Host.KeyStore.SaveData("key", "value");

        host.Host.SetFocus(false);
        Store(2);
        // Asked for a minute ago, say while a long frame ran: the quit's time is up already.
        Assert.False(host.Host.Quit(Stopwatch.GetTimestamp() - (long)(limit.TotalSeconds * Stopwatch.Frequency)));
        disk.Release();
        host.WaitForWrites();

        // The disk's patience is 30 s, half the quit's limit, so a quit that waited out its whole
        // minute would show here too.
        Assert.False(disk.HasTimedOut, "Something waited for the disk.");
        // The file being written comes first, then the one waiting. prefs.json is both, with count
        // 1 under way and count 2 in the queue, and is named once; the reason they share is also
        // given once.
        var told = $"Quitting with prefs.json, secured.json not saved in {host.DataFolder}: the disk took more than 60 s.";
        Assert.Equal([told], host.Logged(LogLevel.Warning));
        Assert.Equal(told + Environment.NewLine, stderr.ToString());
        Assert.Contains(told, File.ReadAllText(Path.Combine(host.DataFolder, LogFile.FileName)));
    }

    [Fact]
    public void A_quit_after_writes_that_the_disk_refused_names_what_it_leaves_unwritten()
    {
        var disk = new FullDisk(new IOException("No space left on device"), refusesAll: true);
        using var host = new TestHost(configure: options => options with { SaveFiles = disk });
        var stderr = new StringWriter();
        var log = new LogFile(host.Host, stderr);
        Store(1);
        host.WaitForWrites();

        Assert.False(host.Host.Quit());
        // A second request to quit fails as the first did but adds no second line, which the count
        // of two warnings below confirms.
        Assert.False(host.Host.Quit());
        // Closed before stderr is compared, so that the log has finished with what it was given.
        log.Dispose();

        var told = host.Logged(LogLevel.Warning);
        Assert.Equal(2, told.Count);
        Assert.StartsWith($"Cannot save in {host.DataFolder}: ", told[0]);
        Assert.Equal($"Quitting with prefs.json not saved in {host.DataFolder}: No space left on device.", told[1]);
        Assert.Equal(string.Join("", told.Select(line => line + Environment.NewLine)), stderr.ToString());
    }

    [Fact]
    public void A_quit_s_line_names_each_file_by_its_own_name_with_its_own_reason()
    {
        using var host = new TestHost();
        var (prefs, notes, secured) = (Saved(Prefs.FileName), Saved("notifications.json"), Saved("secured.json"));
        // As the runtime words them, of the draft that each file is first written to.
        var full = new IOException($"No space left on device : '{prefs}.tmp'");
        var denied = new UnauthorizedAccessException($"Access to the path '{notes}.tmp' is denied.");

        // A null reason means that time ran out, and is worded with the limit given here. The
        // other two reasons lose the draft's path: "No space left on device : '...'" keeps its
        // first half, and "Access to the path '...' is denied." becomes "Access is denied."
        host.Host.DataFolderHealth.NotSavedAtQuit(
            [new(secured, null), new(prefs, full), new(notes, denied)], TimeSpan.FromSeconds(2.5));

        Assert.Equal(
            [
                $"Quitting with secured.json, prefs.json, notifications.json not saved in {host.DataFolder}: "
                + "secured.json: the disk took more than 2.5 s; prefs.json: No space left on device; "
                + "notifications.json: Access is denied.",
            ],
            host.Logged(LogLevel.Warning));

        string Saved(string name) => Path.Combine(host.DataFolder, name);
    }

    [Fact]
    public void What_was_told_while_the_log_could_not_be_written_reaches_it_once_it_can()
    {
        var disk = new FullDisk(new IOException("No space left on device"), refusesAll: true);
        using var host = new TestHost(configure: options => options with { SaveFiles = disk });
        // A folder in the log's place keeps it from being made, as a full disk or a folder without rights does.
        var path = Directory.CreateDirectory(Path.Combine(host.DataFolder, LogFile.FileName)).FullName;
        var log = new LogFile(host.Host, TextWriter.Null);
        Store(1);
        host.WaitForWrites();
        EngineLog.Warning("A line of no consequence.");

        // The log can be made from here on. The folder has to go before the next line is told,
        // since that is when the log gets another chance to write.
        Directory.Delete(path);
        disk.MakeRoom();
        Store(2);
        host.WaitForWrites();
        EngineLog.Warning("Another line.");
        log.Dispose();

        var told = host.Logged(LogLevel.Warning);
        Assert.Equal(4, told.Count);
        Assert.StartsWith($"Cannot save in {host.DataFolder}: ", told[0]);
        // told[1] is the line of no consequence, so this is the third warning, told when the
        // second save went through.
        Assert.Equal($"Saving in {host.DataFolder} works again.", told[2]);
        // The line between was the log's alone, and it is lost.
        Assert.Equal([told[0], told[2], told[3]], File.ReadAllLines(path));
    }

    public static TheoryData<string> Breakdowns => ["stderr refuses", "a log hook throws", "not a file error"];

    /// <summary>
    /// Breaks the telling of a failure in three ways, on top of the failed save itself. Count 1 is
    /// written, count 2 refused and count 3 written once there is room. An exception that escaped
    /// on the writer's thread would stop it, and count 3 would never arrive.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breakdowns))]
    public void Neither_a_full_disk_nor_a_log_that_throws_stops_the_writer_and_the_next_save_with_room_writes_all(
        string breakdown)
    {
        var disk = new FullDisk(breakdown == "not a file error"
            ? new InvalidOperationException("The disk's driver is confused.")
            : new IOException("No space left on device"));
        using var host = new TestHost(configure: options => options with { SaveFiles = disk });
        using var log = new LogFile(host.Host, breakdown == "stderr refuses" ? new FullStream() : TextWriter.Null);
        if (breakdown == "a log hook throws")
            host.Host.Logger.Written += entry => _ = entry.Context is DataFolderHealth ? throw new IOException() : 0;

        Store(1);
        host.WaitForWrites();
        Store(2);
        host.WaitForWrites();
        disk.MakeRoom();
        Store(3);
        host.WaitForWrites();

        host.Relaunch(kill: true);
        Assert.Equal(3, Prefs.GetInt("count"));
        var told = host.Logged(LogLevel.Warning);
        // One line for the failure and one for the recovery, however the telling was disturbed.
        Assert.Equal(2, told.Count);
        Assert.StartsWith($"Cannot save in {host.DataFolder}: ", told[0]);
        Assert.Equal($"Saving in {host.DataFolder} works again.", told[1]);
        var logged = File.ReadAllText(Path.Combine(host.DataFolder, LogFile.FileName));
        Assert.True(told.TrueForAll(logged.Contains), logged);
    }

    [Fact]
    public void A_secured_value_that_a_full_disk_refused_is_written_with_the_next_save_once_there_is_room()
    {
        var disk = new FullDisk(new IOException("No space left on device"), refusesAll: true);
        using var host = new TestHost(configure: options => options with { SaveFiles = disk });
        host.Host.KeyStore.SaveData("key", "value");
        host.WaitForWrites();
        disk.MakeRoom();
        // Stores something else on purpose: the secured value is not handed over again, so it can
        // reach the disk only if the writer kept it after the refusal.
        Store(1);
        host.WaitForWrites();

        host.Relaunch(kill: true);
        Assert.Equal("value", host.Host.KeyStore.GetData("key"));
    }

    [Fact]
    public void A_replaced_file_s_folder_is_synced_once_the_new_name_and_the_backup_are_in_place()
    {
        var synced = new ConcurrentQueue<string>();
        using var host = new TestHost(configure: options => options with
        {
            SaveFiles = new DiskSaveFiles(folder =>
            {
                var (path, backup) = (Path.Combine(folder, Prefs.FileName), Path.Combine(folder, Prefs.FileName + ".bak"));
                var count = JsonNode.Parse(File.ReadAllText(path))?["count"];
                // Runs at the moment of the sync and notes what the folder looks like then: the
                // count under the final name, whether there is a backup, and whether the draft is
                // still there. A sync before the rename would show the old count or a leftover
                // draft.
                synced.Enqueue($"{folder} {count} {File.Exists(backup)} {File.Exists(path + ".tmp")}");
            }),
        });

        Store(1);
        host.WaitForWrites();
        Store(2);
        host.WaitForWrites();

        // The first save has no earlier file to back up; the second turns the file with count 1
        // into the backup.
        Assert.Equal([$"{host.DataFolder} 1 False False", $"{host.DataFolder} 2 True False"], synced);
    }

    [Fact]
    public void A_saving_frame_leaves_no_garbage_once_its_buffers_have_grown()
    {
        using var host = new TestHost();
        var saver = new SceneObject("Saver").Add<Saver>();
        // Like the level in progress: a record that is JSON itself, so that its quotes are escaped in the file.
        var moves = Enumerable.Range(0, 100).Select(move => $"{{\"From\":{move},\"To\":{move}}}");
        var record = $"[{string.Join(',', moves)}]";
        var allocated = new List<long>();
        for (var save = 0; save < 3; save++)
        {
            // Built outside the measured frame, so its own garbage does not count. The number at
            // the end makes each record a new value and shows at the end which one was saved.
            saver.Record = $"{record}{save}";
            allocated.Add(Allocations.Of(() => host.Host.RunFrame(TestHost.FrameLength)));
            // The writer is done before the next frame starts, so each frame is measured with no
            // earlier save still under way.
            host.WaitForWrites();
        }

        // What is left is the node that holds the new value; the file is kilobytes.
        Assert.InRange(allocated[^1], 0, 128);
        var saved = JsonNode.Parse(File.ReadAllBytes(Path.Combine(host.DataFolder, Prefs.FileName)));
        Assert.Equal($"{record}2", saved?["record"]?.GetValue<string>());
    }

    [Fact]
    public void A_save_that_grows_with_the_moves_is_handed_over_with_no_garbage()
    {
        using var host = new TestHost();
        var saver = new SceneObject("Saver").Add<Saver>();
        var allocated = new List<long>();
        // A level's record grows by a move at a time; a buffer that grew in the frame would make garbage there, and
        // at times a collection with it. The longest record here is close to the largest buffer that is kept.
        for (var moves = 1000; moves <= 15_000; moves += 200)
        {
            saver.Record = string.Join(',', Enumerable.Range(0, moves).Select(move => $"{{\"From\":{move}}}"));
            allocated.Add(Allocations.Of(() => host.Host.RunFrame(TestHost.FrameLength)));
            host.WaitForWrites();
        }

        // The first frame may allocate its buffers. After that the record still grows sixteenfold,
        // so any growing has to happen outside the frames.
        Assert.All(allocated[1..], bytes => Assert.InRange(bytes, 0, 128));
    }

    /// <summary>
    /// Saves from the test itself, with no frame run. The write is only handed over, so callers use
    /// WaitForWrites or the disk's own signal before they rely on its outcome.
    /// </summary>
    private static bool Store(int count)
    {
        Prefs.SetInt("count", count);
        return Prefs.Flush();
    }

    /// <summary>Runs a frame of the engine itself: the test host's frames would wait for the writer.</summary>
    private static void SaveInAFrame(TestHost host, int count)
    {
        host.Host.MainThread.Post(() =>
        {
            Prefs.SetInt("count", count);
            Prefs.Flush();
        });
        host.Host.RunFrame(TestHost.FrameLength);
    }

    /// <summary>Saves what it is given in its next update, as a move does.</summary>
    private sealed class Saver : Component
    {
        public string? Record { get; set; }

        protected override void OnUpdate()
        {
            if (Record is null)
                return;

            Prefs.SetString("record", Record);
            Prefs.Flush();
            // Cleared so that one record makes one save; later frames do nothing until the test
            // sets another.
            Record = null;
        }
    }

    /// <summary>The real files, except that writes stall until the test lets them go.</summary>
    private sealed class StallingDisk : ISaveFiles
    {
        // Long enough for any machine to run a few frames, so that running out of it means a frame waited.
        private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

        private readonly DiskSaveFiles _disk = new();
        private readonly ManualResetEventSlim _released = new();

        public ManualResetEventSlim IsStalled { get; } = new();
        public ConcurrentQueue<string> Written { get; } = new();
        public bool HasTimedOut { get; private set; }

        /// <summary>
        /// The event stays set, so this lets go the write that is waiting and each one after it.
        /// </summary>
        public void Release() => _released.Set();

        public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath)
        {
            IsStalled.Set();
            // When patience runs out the write goes on regardless, so a frame that waits for the
            // disk ends in a failed assertion and not in a test that hangs. Once set, the flag
            // stays set.
            HasTimedOut |= !_released.Wait(s_patience);
            _disk.Replace(path, bytes, backupPath);
            // Noted after the real write, so an entry means the file is in place. A file without a
            // count leaves just its name, as "secured.json" does, because the trailing space is
            // trimmed.
            Written.Enqueue($"{Path.GetFileName(path)} {JsonNode.Parse(bytes)?["count"]}".TrimEnd());
        }

        public void Write(string path, ReadOnlySpan<byte> bytes) => _disk.Write(path, bytes);
    }

    /// <summary>
    /// The real files, once there is room on the disk; until then the second save of the store, or every write, fails as it
    /// was told to.
    /// </summary>
    private sealed class FullDisk(Exception failure, bool refusesAll = false) : ISaveFiles
    {
        private readonly DiskSaveFiles _disk = new();
        /// <summary>
        /// Volatile because the test sets it on its own thread while the writer's thread reads it.
        /// </summary>
        private volatile bool _hasRoom;

        public void MakeRoom() => _hasRoom = true;

        public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath)
        {
            if (!_hasRoom && (refusesAll || IsSecondSave(path, bytes)))
                throw failure;
            _disk.Replace(path, bytes, backupPath);
        }

        public void Write(string path, ReadOnlySpan<byte> bytes) => _disk.Write(path, bytes);

        /// <summary>
        /// Knows the second save by its content, not by counting calls: a count above 1 in the
        /// preferences. So count 1 passes, count 2 fails, and a file with another name or no count
        /// is let through.
        /// </summary>
        private static bool IsSecondSave(string path, ReadOnlySpan<byte> bytes) =>
            Path.GetFileName(path) == Prefs.FileName && JsonNode.Parse(bytes)?["count"]?.GetValue<int>() > 1;
    }

    /// <summary>A stderr on a device that takes nothing, as a full pipe or a terminal that has gone away.</summary>
    private sealed class FullStream : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The other overloads of TextWriter end up here by default, so refusing one character
        /// refuses whole lines as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
