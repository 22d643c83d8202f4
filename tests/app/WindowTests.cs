/*
 * Starts the real game on a private X server for each test, drives its window with xdotool and
 * judges it by screenshots, geometry, processor time and exit code. A test waits for the window,
 * acts on it and then polls, because the window and the game react in their own time. The order of
 * the using declarations matters: the game is disposed before the desktop, whose server and data
 * folder it runs on.
 */
using SkiaSharp;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable, in a real window.</summary>
public class WindowTests
{
    [Fact]
    public void The_game_opens_a_window_takes_a_click_and_ends_in_order_on_SIGTERM()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);

        desktop.Do($"mousemove --window {window} 200 450 click 1 click 4");
        WaitUntil(() => IsPainted(desktop.Screenshot(window, "window")));
        Assert.Contains("Geometry: 416x900", desktop.Do($"getwindowgeometry {window}"));
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log")));
    }

    [Fact]
    public void A_window_forced_out_of_shape_gets_bars()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame("--device", "tablet");
        var window = desktop.WaitForWindow(game);

        desktop.Do($"windowmove {window} 0 0 windowsize {window} 1000 590");

        // The picture keeps the tablet's shape inside 1000 by 590: it fills columns 295 to 704,
        // which is 410 wide, with 295 black columns on both sides. Checking the columns next to
        // each edge catches a shift of a single pixel.
        WaitUntil(() => desktop.Screenshot(window, "window-bars") is { Width: 1000 } picture && IsPainted(picture)
            && IsBlack(picture, column: 294) && !IsBlack(picture, column: 295)
            && !IsBlack(picture, column: 704) && IsBlack(picture, column: 705));
    }

    [Fact]
    public void A_window_made_wider_under_a_window_manager_stays_on_the_screen()
    {
        using var desktop = new VirtualDesktop();
        using var windowManager = desktop.Start("openbox");
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);

        // Keeping the shape, the window manager would make it taller than the screen.
        desktop.Do($"windowsize {window} 900 700");
        // The resize has to show first, since the old size of 416x900 already fits the 1280x1000
        // screen and could pass the next check at once.
        WaitUntil(() => !desktop.Do($"getwindowgeometry {window}").Contains("Geometry: 416x900"));

        WaitUntil(() => desktop.IsOnScreen(window) && IsPainted(desktop.Screenshot(window, "window-widened")));
    }

    [Fact]
    public void A_minimised_game_rests_and_still_hears_a_signal()
    {
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);
        using var windowManager = desktop.Start("openbox");
        WaitUntil(() => desktop.Do($"windowactivate {window} getactivewindow") == window);

        desktop.Do($"windowminimize {window}");
        WaitUntil(() =>
        {
            // Measures half a second at a time until one uses 20 ms or less, which is 4 percent of
            // one core.
            var before = game.ProcessorTime;
            Thread.Sleep(500);
            return game.ProcessorTime - before <= TimeSpan.FromMilliseconds(20);
        });
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    [Fact]
    public void A_game_whose_window_manager_is_replaced_again_and_again_while_it_is_resized_plays_on()
    {
        using var desktop = new VirtualDesktop();
        var windowManagers = new List<ChildProcess> { desktop.Start("openbox") };
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);

        // Each new window manager takes the window from the last: the old frame goes, often while the game is still
        // asking where the window stands in it, and a resize has the game ask again.
        for (var round = 0; round < 150 && !game.HasExited; round++)
        {
            windowManagers.Add(desktop.Start("openbox", "--replace"));
            desktop.Do($"windowsize {window} 350 757 windowsize {window} 416 900");
        }

        // The window cannot be photographed while a window manager takes it over.
        WaitUntil(() => game.HasExited
            || (desktop.Screenshot(window, "window-managers-replaced") is { } picture && IsPainted(picture)));
        game.Signal("TERM");
        var outcome = game.WaitForExit();
        // Disposed only after the game has ended, so that the last window manager does not vanish
        // beneath it and alter the outcome.
        windowManagers.ForEach(windowManager => windowManager.Dispose());

        Assert.Equal(new ChildProcess.Outcome(0, "", ""), outcome);
    }

    /// <summary>
    /// More than 500 distinct colours mean a real picture, which a blank window or plain bars
    /// cannot give.
    /// </summary>
    private static bool IsPainted(SKBitmap picture) => picture.Pixels.Distinct().Count() > 500;

    private static bool IsBlack(SKBitmap picture, int column) =>
        Enumerable.Range(0, picture.Height).All(row => picture.GetPixel(column, row) == SKColors.Black);
}
