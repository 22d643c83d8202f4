using System.Collections.Concurrent;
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
        Assert.True(disk.IsStalled.Wait(TimeSpan.FromMinutes(1)), "The first save was never written.");

        host.Host.KeyStore.SaveData("key", "value");
        for (var count = 2; count <= 4; count++)
            SaveInAFrame(host, count);
        Assert.Empty(disk.Written);

        disk.Release();
        host.WaitForWrites();

        Assert.False(disk.HasTimedOut, "A frame waited for the disk.");
        Assert.Equal(["prefs.json 1", "secured.json", "prefs.json 4"], disk.Written);
        host.Relaunch(kill: true);
        Assert.Equal(4, Prefs.GetInt("count"));
    }

    [Fact]
    public void A_save_leaves_no_garbage_once_its_buffers_have_grown()
    {
        using var host = new TestHost();
        // Like the level in progress: a record that is JSON itself, so that its quotes are escaped in the file.
        var record = JsonSerializer.Serialize(Enumerable.Range(0, 100).Select(move => new { From = move, To = move }));
        var allocated = new List<long>();
        for (var save = 0; save < 3; save++)
        {
            Prefs.SetString("record", $"{record}{save}");
            var before = GC.GetAllocatedBytesForCurrentThread();
            Prefs.Flush();
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            host.WaitForWrites();
        }

        // What is left is the note of how the write went; the file is kilobytes.
        Assert.InRange(allocated[^1], 0, 128);
        var saved = JsonNode.Parse(File.ReadAllBytes(Path.Combine(host.DataFolder, "prefs.json")));
        Assert.Equal($"{record}2", saved?["record"]?.GetValue<string>());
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

    /// <summary>The real files, except that the first write stalls until the test lets it go.</summary>
    private sealed class StallingDisk : ISaveFiles
    {
        // Long enough for any machine to run a few frames, so that running out of it means a frame waited.
        private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

        private readonly DiskSaveFiles _disk = new();
        private readonly ManualResetEventSlim _released = new();

        public ManualResetEventSlim IsStalled { get; } = new();
        public ConcurrentQueue<string> Written { get; } = new();
        public bool HasTimedOut { get; private set; }

        public void Release() => _released.Set();

        public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath)
        {
            IsStalled.Set();
            HasTimedOut |= !_released.Wait(s_patience);
            _disk.Replace(path, bytes, backupPath);
            Written.Enqueue($"{Path.GetFileName(path)} {JsonNode.Parse(bytes)?["count"]}".TrimEnd());
        }

        public void Write(string path, ReadOnlySpan<byte> bytes) => _disk.Write(path, bytes);
    }
}
