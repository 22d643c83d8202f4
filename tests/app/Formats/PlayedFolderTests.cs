/*
 * Copies a recorded data folder into a test host, starts the game on it, and compares the loaded
 * state with the values known to be in that folder. It then plays one more move and relaunches, to
 * show that the game can also write its own save over the old one and read it back.
 */
using Korva.Analytics;
using Korva.App.Tests.Saves;
using Korva.Engine.Storage;
using Korva.Lumiva;

namespace Korva.App.Tests.Formats;

/// <summary>
/// A data folder that the released game left after four levels of real play, with the fourth in progress, coins and
/// stars earned, and the music and vibration switched: the game goes on from it with nothing lost.
/// </summary>
public sealed class PlayedFolderTests
{
    private const string Board = "343. 433. aaaa 44.. ....";

    public static string Folder => Path.GetFullPath("../tests/app/Formats/Played", ContentLocator.Find());

    [Fact]
    public void A_released_games_folder_plays_on_with_every_move_coin_star_and_setting()
    {
        var host = new TestHost();
        host.WallClock.Now = new DateTimeOffset(2026, 12, 30, 4, 20, 0, TimeSpan.Zero);
        CopyFolder(Folder, host.DataFolder);
        // The clock and the files must be in place before this, as it is the new start that reads
        // them.
        host.Relaunch(kill: true);
        using var game = new Player(host);
        game.WaitUntilReady();

        Assert.Equal((4, 3), (game.Level.LevelNumber, game.Level.GetUndoCount()));
        Assert.Equal(Board, game.Board);
        Assert.Equal(new(10, 5, 3, 2, 9), game.Save.UserVault);
        Assert.Equal("default", game.Save.CurrentTheme);
        Assert.Equal(["default"], game.Save.AcquiredShopItems.Select(item => item.Id));
        Assert.False(UserSettingsManager.IsMusicMuted || UserSettingsManager.IsSFXMuted);
        Assert.True(UserSettingsManager.IsHapticFeedbackNotEnabled);
        Assert.Equal("72cf2dc3-d4bd-4210-a514-c03cac13458e", AWSManager.Instance.UserData.UserId);
        Assert.Equal("48ac4607-d1f5-4b4e-9d05-020b84e512e5", host.Host.KeyStore.DeviceId);
        Assert.True(GameTimeManager.Instance.Get() >= 144);
        var cached = Directory.GetFiles(Path.Combine(Folder, "analytics_offline_caching")).Select(Path.GetFileName);
        var read = AWSEvent.GetEventsFromDisk().Select(cachedEvent => (string?)cachedEvent.EventId);
        // The recorded events must all be among those read; the game may have added its own since
        // the start.
        Assert.Superset(cached.ToHashSet(), read.ToHashSet());
        using (var reminders = SoundFolder.CreateNotifications())
        {
            reminders.Initialize("default", default);
            Assert.Equal(15, reminders.Scheduled.Count);
        }

        // Three moves are already on the board, so the solution's fourth is the next one; the
        // count of 4 after the relaunch shows that it was saved.
        game.Play(game.Solution.Skip(3).Take(1));
        game.Relaunch();
        Assert.Equal(4, game.Level.GetUndoCount());
        Assert.Empty(host.Problems);
    }

    internal static void CopyFolder(string from, string to)
    {
        // Subfolders are rebuilt from each file's relative path. Files of the same name are
        // replaced, while others already in the target stay.
        foreach (var path in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy, overwrite: true);
        }
    }
}
