/*
 * Puts the whole game through damaged data folders, one for each seed. TrySeeds spreads the seeds
 * over at most four workers and gathers the failures, so that one bad seed does not hide the
 * others. Play writes the files of a DamagedFolder into a new host's folder, gets to a level,
 * pours, quits and relaunches. It then checks that the counts are sane, that the log has no
 * exceptions but those of reading, that the save survived where it had to, and that text beyond
 * reading was kept. IsUnreadable decides that last point from the damaged text itself.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;
using Korva.Connect.Progression;
using Korva.Engine.Storage;
using Korva.Lumiva;
using Xunit.Abstractions;

namespace Korva.App.Tests.Saves;

/// <summary>The whole game starts on data folders with seeded damage. A failure names its seed.</summary>
public class DamagedSaveTests(ITestOutputHelper output)
{
    private const string SaveKey = UserProgression.PlayerPrefsKey;

    /// <summary>
    /// The order counts: ReachTheLevel taps the first of these that can be tapped, and tries
    /// "coins" only after them.
    /// </summary>
    private static readonly string[] s_waysOut = ["continue", "skip", "close"];

    [Fact]
    public void Every_kind_of_damage_leaves_a_playable_level_and_unreadable_text_is_kept() => TrySeeds(20);

    [Fact]
    [Trait("Category", "Long")]
    public void So_it_is_for_1000_damaged_folders() => TrySeeds(1000);

    /// <summary>True when the damage was beyond reading.</summary>
    private static bool Play(DamagedFolder folder, bool toTheNextLevel)
    {
        // These notifications have a file in real play, so they stand in for the host's usual ones
        // here.
        var notifications = SoundFolder.CreateNotifications();
        using var host = new TestHost(
            configure: options => options with { Services = options.Services with { Notifications = notifications } });
        // The host comes first since it supplies the folder, and the files are in place before a
        // Player is made on it.
        foreach (var (name, bytes) in folder.Files)
            File.WriteAllBytes(Path.Combine(host.DataFolder, name), bytes);

        var game = new Player(host);
        using (notifications)
        {
            ReachTheLevel(game);
            PourSomething(game);
            if (toTheNextLevel)
                VisitTheShopAndWin(game);
            UserSettingsManager.MuteSFX(true);
            host.Host.Quit();
        }

        // Taken before the relaunch, so that it tells which record the damaged folder gave. The
        // mark shows whether that was the saved record or a fresh one.
        var (vault, isSavedRecord) = (game.Save.UserVault, game.Save.Guru == SoundFolder.Mark);
        // The pattern fails on a missing vault as well as on a negative count.
        Assert.True(vault is { GoldCoinsCount: >= 0, StarsCount: >= 0, BoosterUndoCount: >= 0 }, $"{vault}");
        Assert.DoesNotContain(host.Log, entry => entry.Level == LogLevel.Exception && !IsAboutReading(entry));
        // After a kill, what AssertKept finds through Prefs is what a new run gets from the disk.
        host.Relaunch(kill: true);
        var isUnreadable = IsUnreadable(folder, isSavedRecord);
        if (isUnreadable)
            AssertKept(folder, host.DataFolder);

        // A save may be lost only when the damage hit the save itself, or when prefs.json can
        // still be read as JSON, say with the save's member removed. If prefs.json is beyond
        // reading, the marked record must still turn up.
        var mayCostTheSave = folder.Target == SaveKey || (folder.Target == "prefs.json" && !isUnreadable);
        Assert.True(isSavedRecord || mayCostTheSave, "The save is lost.");
        return isUnreadable;
    }

    private static bool IsAboutReading(LogEntry entry) =>
        $"{entry}".Contains("UserProgressionManager.Load") || $"{entry}".Contains("System.Text.Json");

    /// <summary>
    /// For the save, a loaded mark settles it: the text was read. Otherwise the text counts as
    /// unreadable if it still holds the mark, as a readable record would have brought it along, or
    /// if it is no JSON object. A text such as {} is readable and merely has no mark. Empty
    /// settings count as none at all, and a whole file must be valid UTF-8, where a leading byte
    /// order mark is allowed.
    /// </summary>
    private static bool IsUnreadable(DamagedFolder folder, bool isSavedRecord) => folder.Target switch
    {
        SaveKey => !isSavedRecord
            && (folder.Text.Contains($"\"Guru\":{SoundFolder.Mark},") || !Reads(folder.Text, Stored.JsonObject)),
        UserSettingsManager.PlayerPrefsKey =>
            folder.Text != "" && !Reads(folder.Text, Stored.UserSettings),
        "prefs.json" or "secured.json" =>
            !Utf8.IsValid(folder.Files[folder.Target]) || !Reads(folder.Text.TrimStart('\uFEFF'), Stored.JsonObject),
        _ => false,
    };

    /// <summary>
    /// A damaged file must be found byte for byte beside its old place. A damaged value inside the
    /// prefs must be found under a key of its own, or under its old key if its version is newer.
    /// </summary>
    private static void AssertKept(DamagedFolder folder, string dataFolder)
    {
        if (folder.Files.TryGetValue(folder.Target, out var bytes))
        {
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(dataFolder, folder.Target + ".damaged-1")));
            return;
        }

        // A save without a version is given one before it is read. One of a newer version stays where it is.
        var isNewer = UserProgressionManager.IsOfNewerSchema(folder.Text, typeof(UserProgressionData));
        // The default makes a missing copy fail with a telling message.
        var kept = Prefs.GetString(folder.Target + (isNewer ? "" : ".unreadable"), "nothing");
        Assert.True(kept == folder.Text || kept.EndsWith("\"schemaVersion\":\"0\"}"), $"Kept: {kept}");
    }

    private static SettingsTypes Stored => SettingsTypes.Default;

    /// <summary>
    /// The JSON text null counts as unreadable too. Exceptions other than JsonException pass
    /// through and fail the seed.
    /// </summary>
    private static bool Reads<T>(string text, JsonTypeInfo<T> type)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Gets past what a save can put before its level: the popups of a win, or a highlight.</summary>
    private static void ReachTheLevel(Player game)
    {
        game.WaitUntilReady();
        game.Wait(0.5f);
        // Being on the level's screen is not enough, as something may still cover it; "restart"
        // has to be tappable too. After 20 taps, each followed by half a second, the seed fails.
        for (var tries = 0; game.Screen is not SortController || !game.CanTap("restart"); tries++)
        {
            Assert.True(tries < 20, $"There is no way out of {game.Screen}.");
            if (s_waysOut.Append("coins").FirstOrDefault(game.CanTap) is { } button)
                game.Tap(button);
            else
                game.Tap(Vector2.Zero);
            game.Wait(0.5f);
        }
    }

    private static void PourSomething(Player game)
    {
        var (level, tubes) = (game.Level, Enumerable.Range(0, game.Level.GetSlots().StacksCount));
        var pours = from source in tubes
                    from target in tubes
                    where source != target && !level.IsStackEmpty(source) && !level.IsStackCompleted(source)
                    where !level.IsStackLockedBooster(target) && level.CanSwap(source, target)
                    select new Pour(source, target);
        // First throws when there is no legal pour, so a level without a move fails the seed.
        game.Play([pours.First()]);
    }

    private static void VisitTheShopAndWin(Player game)
    {
        ReachTheLevel(game);
        if (game.CanTap("coins"))
            game.Tap("coins");
        // Leaves whatever the tap on "coins" has opened, and makes sure of "restart" for the next
        // line.
        ReachTheLevel(game);
        game.Tap("restart");
        ReachTheLevel(game);
        game.Win();
        ReachTheLevel(game);
        // The level that follows the win must be playable too.
        PourSomething(game);
    }

    private void TrySeeds(int count)
    {
        // Builds the sound folders on this thread, before the workers start.
        Assert.NotEmpty(SoundFolder.All);
        var (failures, unreadable) = (new ConcurrentQueue<string>(), 0);
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var folder = new DamagedFolder(seed);
            try
            {
                // Seeds 0, 7 and 14 of 20 go on to the next level. The counter is shared by the
                // workers, hence Interlocked.
                if (Play(folder, toTheNextLevel: seed % 7 == 0))
                    Interlocked.Increment(ref unreadable);
            }
            catch (Exception error)
            {
                failures.Enqueue($"Seed {seed}, {folder.Target}: {folder.Text}\n{error}");
            }
        });

        output.WriteLine($"{count} folders, {unreadable} with unreadable text, {failures.Count} failures.");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }
}

/// <summary>The serializer's code for what the game reads with its defaults, to tell what it can read.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(UserSettingsManager.UserSettings))]
internal sealed partial class SettingsTypes : JsonSerializerContext;
