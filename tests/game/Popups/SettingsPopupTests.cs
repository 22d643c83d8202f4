/*
 * Opens the settings panel by a tap on "profile" and checks its switches, links and buttons by
 * what is shown, saved and opened afterwards. Each test launches a game of its own at level 12.
 * Rows reads the three switches from the live scene, so the panel must be open when it is called,
 * and Loudest turns half a second of sound into one peak value.
 */
using Korva.Components;
using Korva.Engine.Device;

namespace Korva.Lumiva.Tests.Popups;

public sealed class SettingsPopupTests
{
    /// <summary>
    /// Music starts off, so a tap on its row turns it on; the other two start on, and tapping one
    /// of them leaves music off as well.
    /// </summary>
    [Theory]
    [InlineData("music", false, false, false)]
    [InlineData("sounds", true, true, false)]
    [InlineData("haptics", true, false, true)]
    public void A_switch_is_saved_at_once_and_shown_next_time(string row, bool noMusic, bool noSounds, bool noHaptics)
    {
        // A row that is off is expected down and at alpha 0.4, one that is on up and at 1:
        // "haptics" gives (true, 0.4), (false, 1), (true, 0.4).
        using var game = Player.Launch(level: 12);
        (bool, float)[] expected = [.. new[] { noMusic, noSounds, noHaptics }.Select(off => (off, off ? 0.4f : 1))];

        game.Tap("profile");
        game.Tap(row);
        game.Wait(0.3f);
        Assert.Equal(expected, Rows());
        // The game is killed, so the switch must have been saved by the tap itself.
        game.Relaunch(kill: true);
        game.Tap("profile");

        Assert.Equal(expected, Rows());
        Assert.Equal(noMusic, UserSettingsManager.IsMusicMuted);
        Assert.Equal(noSounds, UserSettingsManager.IsSFXMuted);
        Assert.Equal(noHaptics, UserSettingsManager.IsHapticFeedbackNotEnabled);
    }

    [Fact]
    public void Sounds_go_off_silently_and_come_on_with_a_tick()
    {
        using var game = Player.Launch(level: 12);
        game.Tap("profile");
        // Lets any sound from opening the panel die away, or it would count as noise of the first
        // switch.
        game.Wait(3);

        game.Tap("sounds");
        var off = Loudest(game);
        game.Tap("sounds");

        Assert.True(off < 0.001f && Loudest(game) > 0.01f);
    }

    [Fact]
    public void The_links_open_their_addresses_once_and_nothing_while_they_have_none()
    {
        using var game = Player.Launch(level: 12, prepare: host =>
        {
            // Only the part before the question mark may reach the mail link. The privacy address
            // is left unset, so its double tap must add nothing to the opened links.
            host.Variables["LUMIVA_CONTACT_EMAIL"] = "help@example.com?attach=/etc/passwd";
            host.Variables["LUMIVA_TERMS_URL"] = "https://example.com/terms";
        });

        game.Tap("profile");
        game.DoubleTap("contact");
        game.DoubleTap("privacy");
        game.DoubleTap("terms");

        Assert.Equal(
            [$"mailto:help@example.com?subject=Lumiva%20{AppInfo.Version}", "https://example.com/terms"],
            game.Host.Links.Opened);
        Assert.Contains(game.Texts, text => text.StartsWith($"v{AppInfo.Version} (", StringComparison.Ordinal));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void The_reset_button_changes_nothing_and_the_cross_returns_to_the_level()
    {
        using var game = Player.Launch(level: 12, coins: 70);
        game.Play(1);
        // Taken after one move, so a reset of the level would show as a different board.
        var board = game.Board;

        game.Tap("profile");
        game.Tap("reset");
        game.DoubleTap("close");

        Assert.IsType<SortController>(game.Screen);
        Assert.Equal((12, 70, board), (game.Level.LevelNumber, game.Save.UserVault.GoldCoinsCount, game.Board));
    }

    private static float Loudest(Player game) => game.Host.Listen(0.5f).Max(frame => MathF.Abs(frame.X));

    /// <summary>
    /// The order must match that of the expected values. The result is lazy: the panel is looked up
    /// at the call, but each switch is read only when the assertion enumerates it.
    /// </summary>
    private static IEnumerable<(bool IsDown, float Alpha)> Rows()
    {
        var panel = SceneGraph.Current.FindAll<ProfileSettingsView>().Single();
        LayoutGroupView[] rows =
            [panel.MusicLayoutGroupView, panel.SoundsLayoutGroupView, panel.HapticsLayoutGroupView];
        return rows.Select(row =>
            (row.Object.GetAllInChildren<IconToggleButton>().Single().IsDown, row.EnsureCanvasGroup().Alpha));
    }
}
