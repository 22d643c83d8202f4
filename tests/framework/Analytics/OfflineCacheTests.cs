/*
 * Checks how analytics events survive on disk, one file per event in AWSEvent.OfflineCachingPath,
 * and what happens when a file, the folder or the disk gives out. Each test starts an
 * AnalyticsRig, prepares or damages the cache, and then looks at the files or at the uploads that
 * the rig received. Writes end in the background, so a test has to wait for them or run frames
 * before it looks.
 */
using System.Text;
using Korva.Analytics;
using static Korva.Analytics.KorvaAnalytics;
using static Korva.Framework.Tests.Analytics.AnalyticsRig;

namespace Korva.Framework.Tests.Analytics;

public sealed class OfflineCacheTests
{
    [Fact]
    public void The_file_is_ascii_and_loses_no_character()
    {
        using var rig = new AnalyticsRig().Start();
        // The start has already cached first_open and session_start, which would make the Single
        // calls below throw.
        EmptyCache();

        LogEvent("odd", Parameter("text", "é宝💎"), Parameter("number", double.NaN));

        WaitForWrites();
        Assert.True(Ascii.IsValid(File.ReadAllBytes(CachedFiles().Single())));
        Assert.Equal("é宝💎", $"{AWSEvent.GetEventsFromDisk().Single().Payload["event_data"]!["text"]}");
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("""{"device":3}""")]
    [InlineData("""{"device":{"a":1,"a":2}}""")]
    public void A_file_that_holds_no_event_is_deleted(string text)
    {
        using var rig = new AnalyticsRig().Start();
        var path = Path.Combine(AWSEvent.OfflineCachingPath, "damaged");
        File.WriteAllText(path, text);

        // The two events are those of the start. The damaged file adds none, and it is this read
        // that deletes it.
        Assert.Equal(2, AWSEvent.GetEventsFromDisk().Count);
        Assert.False(File.Exists(path));
        Assert.Equal([$"Cannot parse a AWSEvent from the file @ path {path}"], rig.Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_vanished_folder_means_no_events_and_what_cannot_be_cached_is_sent_alone()
    {
        using var rig = new AnalyticsRig().Start();
        Directory.Delete(AWSEvent.OfflineCachingPath, recursive: true);

        rig.Upload();
        Assert.Empty(rig.Host.Problems);

        LogEvent("first");
        rig.Host.DeliverAnswers();
        LogEvent("second");
        rig.Host.DeliverAnswers();
        // The failed write comes back in a frame, and the exception that it logs becomes an event in the next.
        rig.Host.DeliverAnswers();

        Assert.False(AWSEvent.CachingEnabled);
        Assert.Equal(
            ["app_exception", "first", "second"],
            rig.Uploads.Select(upload => $"{Sent(upload).Single()!["event_name"]}").Order());
    }

    [Fact]
    public void A_full_disk_switches_the_cache_off_once_and_what_it_could_not_keep_is_sent_alone()
    {
        // /dev/full is a Linux device on which writes fail for lack of space; where it is absent
        // the test returns at once.
        if (!File.Exists("/dev/full"))
            return;

        using var rig = new AnalyticsRig().Start();
        rig.Upload();
        var (logged, lost) = (new AWSEvent(AWSManager.Instance.UserData, "custom", "big", 0, []), 0);
        File.CreateSymbolicLink(logged.EventPathOnDisk, "/dev/full");

        // The result is true although the write fails later: the loss is told only through
        // whenLost, which has run once the next frame is over.
        Assert.True(logged.WriteToDisk(whenLost: () => lost++));
        rig.Host.Frame();
        Assert.Equal((1, false), (lost, AWSEvent.CachingEnabled));
        foreach (var name in (string[])["first", "second", "third"])
            LogEvent(name);
        rig.Host.DeliverAnswers();

        Assert.Equal(
            ["Disk is Full.", "Caching is disabled, skipping write to disk."], rig.Host.Logged(LogLevel.Error));
        // Skip(1) leaves out the upload made at the top, which carried the events of the start.
        Assert.Equal(
            ["first", "second", "third"],
            rig.Uploads.Skip(1).Select(upload => $"{Sent(upload).Single()!["event_name"]}").Order());
    }
}
