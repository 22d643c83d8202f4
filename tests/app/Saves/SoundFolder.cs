/*
 * Produces undamaged data folders by playing the real game from several levels. After launches a
 * game, marks its save, plays, quits, and reads all files into memory once the writes are done.
 * The results are built on the first use of All and shared from then on, so callers must not
 * change their dictionaries.
 */
using System.Text.Json.Nodes;
using Korva.Desktop.Notifications;
using Korva.Lumiva;

namespace Korva.App.Tests.Saves;

/// <summary>The files of a data folder, by name, as real play has left them.</summary>
internal sealed record SoundFolder(Dictionary<string, string> Files)
{
    /// <summary>Stored in a member that the game never changes: a record without it is not the saved one.</summary>
    public const int Mark = 4242;

    /// <summary>
    /// Launching eight games takes a while, so it is put off until needed and done once.
    /// </summary>
    private static readonly Lazy<SoundFolder[]> s_all = new(() =>
    [
        After(level: 1, game => { }),
        After(level: 2, game => game.Play(1)),
        After(level: 7, game => game.Play(3)),
        After(level: 10, game => game.Win()),
        After(level: 10, PlayIntoSpecialLevel),
        After(level: 12, PourIntoBoosterTube),
        After(level: 77, game => game.Play(8)),
        After(level: 345, game => game.Play(5)),
    ]);

    public static IReadOnlyList<SoundFolder> All => s_all.Value;

    /// <summary>
    /// Also fails, rather than returning null, when the file holds the JSON text null.
    /// </summary>
    public JsonObject ReadPrefs() => Assert.IsType<JsonObject>(JsonNode.Parse(Files["prefs.json"]));

    /// <summary>The desktop's own notifications, which have a file, with no service to show them.</summary>
    public static DesktopNotifications CreateNotifications() => new(new NoWindow(), "unix:path=/nonexistent");

    private static SoundFolder After(int level, Action<Player> play)
    {
        // The mark and the settings go in before play starts, so that the files hold more than
        // defaults.
        using var game = Player.Launch(level, coins: 500, prepare: _ =>
        {
            UserProgression.Data.Guru = Mark;
            UserProgression.SetAcquiriedShopItems([new("dawn"), new("default")]);
            UserSettingsManager.EnableHapticFeedback(false);
            NotificationsManager.CalculateStreak();
        });
        play(game);
        game.Host.Host.Quit();
        // The test host only records reminders. Handing the last two to the desktop's
        // notifications gives those something to store.
        using (var notifications = CreateNotifications())
        {
            foreach (var reminder in game.Host.Notifications.Scheduled.TakeLast(2))
                notifications.Schedule(reminder);
        }

        // Files read before the writes are finished could be missing or out of date.
        game.Host.WaitForWrites();
        var paths = Directory.GetFiles(game.Host.DataFolder);
        return new SoundFolder(paths.ToDictionary(path => Path.GetFileName(path), File.ReadAllText));
    }

    private static void PlayIntoSpecialLevel(Player game)
    {
        game.Win();
        game.Tap("continue");
        game.Tap("play");
        game.Play(4);
    }

    private static void PourIntoBoosterTube(Player game)
    {
        // The booster tube is the last one. It is tapped before anything is poured into it.
        var boosterTube = game.Level.GetSlots().StacksCount - 1;
        game.TapTube(boosterTube);
        game.Pour(0, boosterTube);
    }

    private sealed class NoWindow : INoticeableWindow
    {
        public void Raise() { }

        public void RequestAttention() { }
    }
}
