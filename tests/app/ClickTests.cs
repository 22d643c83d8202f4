using System.Text.Json.Nodes;
using Korva.Engine.Device;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>
/// The real executable under a window manager, clicked as automation tools and touchpads click: the button goes down
/// and up at once.
/// </summary>
public class ClickTests
{
    [Fact]
    public void A_quick_click_on_a_tube_and_one_on_another_pour() => AssertTwoQuickClicksPour(change: null);

    /// <summary>
    /// The window loses the focus when its window manager goes, and is not given it when another takes over: each
    /// click counts all the same, once.
    /// </summary>
    [Theory]
    [InlineData("gone")]
    [InlineData("replaced")]
    public void Quick_clicks_pour_once_the_window_manager_has_gone_or_been_replaced(string change) =>
        AssertTwoQuickClicksPour(change);

    /// <summary>
    /// Launches level 2 under a window manager, which then goes or is replaced if so told, and clicks on two tubes:
    /// they pour one move. The game ignores clicks until it is ready for them, so each try is a launch of its own, and
    /// waits a little longer before it clicks.
    /// </summary>
    private static void AssertTwoQuickClicksPour(string? change)
    {
        using var desktop = new VirtualDesktop();
        using var rehearsal = Player.Launch(level: 2);
        Vector2[] tubes = [rehearsal.PointOfTube(0), rehearsal.PointOfTube(3)];
        rehearsal.Host.Host.Quit();
        File.Copy(Path.Combine(rehearsal.Host.DataFolder, "prefs.json"), Path.Combine(desktop.DataFolder, "prefs.json"));

        var wait = TimeSpan.Zero;
        WaitUntil(() =>
        {
            using var windowManager = desktop.Start("openbox");
            using var game = desktop.StartGame();
            var window = desktop.WaitForWindow(game);
            Thread.Sleep(wait += TimeSpan.FromSeconds(2));
            using var next = change == "replaced" ? desktop.Start("openbox", "--replace") : null;
            if (change == "gone")
                windowManager.Signal("TERM");
            if (change is not null)
                WaitUntil(() => desktop.Do("getwindowfocus") != window);
            foreach (var tube in tubes)
                desktop.Click(window, DeviceKind.Phone, tube, pause: 0.8f);
            game.Signal("TERM");
            game.WaitForExit();
            return desktop.ReadSave()?["CurrentClassiclevelProgress"]?["Moves"] is JsonArray;
        });

        var move = desktop.ReadSave()?["CurrentClassiclevelProgress"]?["Moves"]?[0];
        Assert.Equal((0, 3), ((int?)move?["SrcStackIndex"], (int?)move?["DstStackIndex"]));
    }
}
