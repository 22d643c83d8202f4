/*
 * Checks what the engine keeps on disk and what it lets past its own folders: preferences, the key
 * store, the data folder lock, the device id, resources and links. Each test makes its own
 * TestHost, sets values through the static Prefs or the host's KeyStore, and then compares the
 * files in DataFolder or the values read after a Relaunch. A plain Relaunch stands for a quit,
 * which saves; with kill: true, whatever was not flushed is lost. A flush may return before its
 * file is written, so tests call WaitForWrites before they read or replace a file.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CsCheck;
using Korva.Engine.Services;
using Korva.Engine.Storage;

namespace Korva.Platform.Tests.Storage;

public sealed class StorageTests
{
    [Fact]
    public void Values_survive_a_quit_and_a_kill_loses_only_what_was_not_flushed()
    {
        using var host = new TestHost();
        Prefs.SetString("name", "Lümi \"宝\"");
        Prefs.SetInt("count", 7);
        host.Relaunch();

        // This 8 is neither flushed nor followed by a quit, so the kill loses it and the 7 saved
        // by the first Relaunch comes back.
        Prefs.SetInt("count", 8);
        host.Relaunch(kill: true);

        Assert.Equal(("Lümi \"宝\"", 7), (Prefs.GetString("name"), Prefs.GetInt("count")));
        // Only the owner may read and write the file. Unix modes cannot be read on Windows, where
        // the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsPath(host)));
    }

    [Fact]
    public void The_file_keeps_its_layout_for_values_read_from_it_and_values_set_since()
    {
        using var host = new TestHost();
        const string stored = """{"kept": "\"Forêt\" <b>\n\u2028 💎", "count": 3}""";
        File.WriteAllText(PrefsPath(host), stored);
        // A kill rather than a quit, so that the running game does not save over the file just put
        // there.
        host.Relaunch(kill: true);

        // Here C# resolves the escapes, which gives the same text that the parser gets from
        // "kept"; both must therefore look alike in the file.
        Prefs.SetString("fresh", "\"Forêt\" <b>\n\u2028 💎");
        host.Relaunch();

        // Keys that were read keep their order and new ones follow. The literal takes its line
        // breaks from this source file, hence the change to \n.
        Assert.Equal(
            """
            {
              "kept": "\"Forêt\" <b>\n\u2028 \uD83D\uDC8E",
              "count": 3,
              "fresh": "\"Forêt\" <b>\n\u2028 \uD83D\uDC8E"
            }
            """.ReplaceLineEndings("\n"),
            File.ReadAllText(PrefsPath(host)));
    }

    [Fact]
    public void A_long_text_is_stored_as_it_would_be_escaped_whole()
    {
        using var host = new TestHost();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Quotes, breaks, markup, separators, emoji and lone halves of pairs, in texts from a few characters to a few
        // thousand, so that pieces break in every place.
        char[] characters = ['a', '"', '\\', '\n', '<', '&', '\u2028', '\u00EA', '\uD83D', '\uDC8E', '\u0001'];
        var character = Gen.Int[0, characters.Length - 1].Select(index => characters[index]);
        // One thread only: Prefs is static and each sample writes the same file, so parallel
        // samples would overwrite one another.
        character.Array[0, 5000].Select(text => new string(text)).Sample(text =>
        {
            Prefs.SetString("k", text);
            Prefs.Flush();
            host.WaitForWrites();

            var whole = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(whole, options))
            {
                json.WriteStartObject();
                json.WriteString("k", text);
                json.WriteEndObject();
            }

            Assert.Equal(Encoding.UTF8.GetString(whole.WrittenSpan), File.ReadAllText(PrefsPath(host)));
        }, iter: 200, threads: 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 2")]
    [InlineData("[1]")]
    [InlineData("{\"co\u00FFnt\": 2}")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    [InlineData("{\"a\": \"\\ud800\"}")]
    public void A_damaged_file_is_moved_aside_each_time_and_the_last_good_copy_is_used(string damaged)
    {
        using var host = new TestHost();
        // The wait keeps the two stores from merging into one write. The second write then keeps
        // the first file as the good copy, so the copy holds 1 and the file holds 2.
        Store(1);
        host.WaitForWrites();
        Store(2);

        // The second round shows that the recovery in the first did not spoil the good copy, and
        // that the next damaged file gets the next number.
        foreach (var round in new[] { 1, 2 })
        {
            host.WaitForWrites();
            File.WriteAllText(PrefsPath(host), damaged, Encoding.Latin1);
            host.Relaunch();

            Assert.Equal(1, Prefs.GetInt("count"));
            Assert.Equal(damaged, File.ReadAllText($"{PrefsPath(host)}.damaged-{round}", Encoding.Latin1));
        }
    }

    [Fact]
    public void A_frame_that_flushes_again_and_again_writes_once_at_its_end()
    {
        using var host = new TestHost();
        // Starts as true so that the test fails if the posted action never runs.
        var isWrittenDuringTheFrame = true;
        // Posted, so that the three flushes happen inside a frame, whose end does the writing.
        host.Host.MainThread.Post(() =>
        {
            for (var count = 1; count <= 3; count++)
                Assert.True(Store(count));
            isWrittenDuringTheFrame = File.Exists(PrefsPath(host));
        });

        host.Frame();
        host.WaitForWrites();

        Assert.False(isWrittenDuringTheFrame);
        Assert.Contains("\"count\": 3", File.ReadAllText(PrefsPath(host)));
        // A second write would have kept the file of the first as .bak, so its absence proves that
        // there was a single write.
        Assert.False(File.Exists(PrefsPath(host) + ".bak"), "An earlier write left a copy behind.");
    }

    [Fact]
    public void A_last_good_copy_that_is_damaged_too_is_not_written_over()
    {
        using var host = new TestHost();
        // An empty file counts as damaged, which sends the load on to the copy, itself cut off in
        // the middle.
        File.WriteAllText(PrefsPath(host), "");
        File.WriteAllText(PrefsPath(host) + ".bak", "{\"count\": 7");

        Store(1);
        host.WaitForWrites();

        Assert.Equal("{\"count\": 7", File.ReadAllText(PrefsPath(host) + ".bak.damaged-1"));
    }

    [Fact]
    public void Failed_writes_are_told_once_leave_the_old_file_and_are_made_up_for_later()
    {
        using var host = new TestHost();
        Store(1);
        host.WaitForWrites();
        var before = File.ReadAllText(PrefsPath(host));
        // A folder in the place of the draft makes each write fail until it is deleted, while the
        // real file stays untouched.
        var obstacle = Directory.CreateDirectory(PrefsPath(host) + ".tmp");
        var securedObstacle = Directory.CreateDirectory(Path.Combine(host.DataFolder, "secured.json.tmp"));

        // True, because the failure happens later, in the write itself. Store(3) returns false
        // since by then the failure is known.
        Assert.True(Store(2));
        host.WaitForWrites();
        host.Host.KeyStore.SaveData("key", "value");
        Assert.False(Store(3));
        host.WaitForWrites();
        Assert.Equal(before, File.ReadAllText(PrefsPath(host)));

        obstacle.Delete();
        securedObstacle.Delete();
        // With the obstacles gone, the quit saves the values held in memory: the 3 and the key,
        // neither of which had reached the disk.
        host.Relaunch();

        Assert.Equal(3, Prefs.GetInt("count"));
        Assert.Equal("value", host.Host.KeyStore.GetData("key"));
        var told = host.Logged(LogLevel.Warning);
        // Failures of two different files give one warning, and the recovery gives the other.
        Assert.Equal(2, told.Count);
        // The file that the system was asked about is the draft, and the line names the folder only.
        Assert.Equal(
            $"Cannot save in {host.DataFolder}: Access is denied. The game goes on, and tries again at each save.",
            told[0]);
        Assert.Equal($"Saving in {host.DataFolder} works again.", told[1]);
        Assert.Empty(host.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a-file/data")]
    public void A_data_folder_has_one_holder_at_a_time_even_where_nothing_can_be_written(string below)
    {
        using var host = new TestHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "a-file"), "");
        // An empty string leaves DataFolder as it is. The other case lies below a plain file, so
        // that folder can never be created, yet it must still have one holder.
        var folder = Path.Combine(host.DataFolder, below);

        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            // The slash at the end spells the same folder in another way, which must not yield a
            // second lock.
            Assert.Null(DataFolderLock.TryAcquire(folder + "/"));
        }

        using var second = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_locked_keeps_out_every_copy_and_one_that_is_read_only_still_locks()
    {
        using var host = new TestHost();
        var (folder, link) = (Path.Combine(host.DataFolder, "data"), Path.Combine(host.DataFolder, "link"));
        var lockFile = Path.Combine(folder, "game.lock");
        // A folder named like the lock file cannot be opened as a file. Nobody gets the lock then,
        // by either name of the folder.
        Directory.CreateDirectory(lockFile);
        Directory.CreateSymbolicLink(link, folder);

        Assert.Null(DataFolderLock.TryAcquire(folder));
        Assert.Null(DataFolderLock.TryAcquire(link));

        Directory.Delete(lockFile);
        File.WriteAllText(lockFile, "");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);
        using var first = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(link));
    }

    [Fact]
    public void A_data_folder_has_one_device_id_for_good()
    {
        using var host = new TestHost();

        var id = host.Host.KeyStore.DeviceId;
        // A kill straight after the first read: the id must have been stored without any flush by
        // the caller.
        host.Relaunch(kill: true);
        Assert.Equal(Guid.Parse(id), Guid.Parse(host.Host.KeyStore.DeviceId));
    }

    [Fact]
    public void Resources_never_reach_outside_the_content_folder()
    {
        using var host = new TestHost();

        // Shows that the file exists, so that the null for its path from PathOf below is a refusal
        // and not a missing file.
        Assert.NotNull(Resources.ReadText("fonts/OFL.txt"));
        Assert.Null(Resources.ReadText("fonts/../../Directory.Build.props"));
        Assert.Null(Resources.ReadText(Resources.PathOf("fonts/OFL.txt")));
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        using var host = new TestHost();

        string[] addresses =
        [
            "https://example.org/a b", "mailto:a@example.org", "file:///etc/passwd", "--help", "",
            "mailto:b@example.org?attach=/etc/passwd&Subject=Hi%20you&body=x",
            Links.MailTo("c@example.org?attach=/etc/passwd", "Lumiva 1.2"),
        ];
        foreach (var address in addresses)
            Links.Open(address);

        // Other schemes, options and empty text are dropped without an error. Of a mail address
        // only the recipient and the subject stay, even where the extra fields came in through the
        // address given to MailTo.
        Assert.Equal(
            [
                "https://example.org/a%20b", "mailto:a@example.org", "mailto:b@example.org?subject=Hi%20you",
                "mailto:c@example.org?subject=Lumiva%201.2",
            ],
            host.Links.Opened);
    }

    private static string PrefsPath(TestHost host) => Path.Combine(host.DataFolder, "prefs.json");

    private static bool Store(int count)
    {
        Prefs.SetInt("count", count);
        return Prefs.Flush();
    }
}
