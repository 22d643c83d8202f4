using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using static Korva.Lumiva.Tests.Popups.PopupStage;

namespace Korva.Lumiva.Tests.Popups;

/// <summary>A popup that stands still is drawn once and then shown from that picture, until something in it changes.</summary>
public sealed class StillPopupTests
{
    [Fact]
    public void A_still_popup_is_drawn_once_and_drawn_again_only_after_its_text_changes()
    {
        using var game = Player.Launch(level: 12);
        var draws = new DrawLog();
        (Graphics.Device, Graphics.IsPresenting) = (draws, true);
        var popup = game.Open(Message(PopupMessageController.Type.Info));
        // The puppet hovers for as long as the popup is shown; held, it leaves nothing in the popup moving.
        popup.Part<IdleMotion>().Enabled = false;
        game.Wait(1);

        var still = Frames(game, draws, 5);
        popup.Part<PopupMessageView>().Text.Text.Text = "43";
        var changed = Frames(game, draws, 3);

        // Still, the window shows the kept picture alone. The frame of the change draws the popup whole and keeps what
        // lies below the text; the next keeps the whole popup again, and the one after shows it alone.
        Assert.All(still, frame => Assert.Equal(("window", 1), frame));
        Assert.Equal(["kept window", "kept window", "window"], changed.Select(frame => frame.Draws));
        Assert.All(changed[..2], frame => Assert.InRange(frame.Calls, 2, int.MaxValue));
        Assert.Equal(1, changed[2].Calls);
    }

    /// <summary>For each of the next frames, its draws and the calls of the last one, which is the window's.</summary>
    private static List<(string Draws, int Calls)> Frames(Player game, DrawLog draws, int count)
    {
        var frames = new List<(string, int)>();
        for (var i = 0; i < count; i++)
        {
            game.Host.Frame();
            frames.Add((string.Join(", ", draws.In(Clock.FrameCount)), draws.CallsIn(Clock.FrameCount)[^1]));
        }

        return frames;
    }
}
