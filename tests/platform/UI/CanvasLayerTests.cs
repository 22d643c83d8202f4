using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.UI;

/// <summary>A page that slides or fades as one is shown from a picture of its own, drawn again only when it changes.</summary>
public sealed class CanvasLayerTests
{
    [Fact]
    public void A_sliding_fading_page_is_drawn_into_its_layer_once_and_again_only_after_a_change_in_it()
    {
        using var host = new TestHost();
        var draws = new DrawLog();
        (Graphics.Device, Graphics.IsPresenting) = (draws, true);
        var root = CanvasScene.Root();
        var page = UIBuild.Stretched("page", root);
        page.Add(new Canvas { KeepsLayer = true });
        var group = page.Add<CanvasGroup>();
        // A mask, so that the layer has a stencil of its own, over a card whose corner pokes out of it.
        var window = page.Box("window", 160);
        window.Object.Add(new Mask { ShowGraphic = true });
        var card = window.Object.Box("card", 120, new Vector2(60, 60));
        card.Color = Red;
        var rest = page.Transform.Position;
        var view = host.Host.Screen.WorldRect;
        Picture? moved = null, changing = null;

        host.Frame();
        var sliding = new List<List<string>>();
        // The card turns blue in the third step; in the fifth and sixth, one after the other, it turns green and blue.
        Color?[] colors = [null, null, Blue, null, Green, Blue, null];
        for (var step = 1; step <= colors.Length; step++)
        {
            var shift = step <= 4 ? step : 8 - step;
            (page.Transform.Position, group.Alpha) = (rest + new Vector2(0, -30 * shift), 0.5f + 0.1f * shift);
            card.Color = colors[step - 1] ?? card.Color;
            host.Frame();
            sliding.Add(draws.In(Clock.FrameCount));
            if (step == 4)
                moved = draws.Window(view);
            if (step == 6)
                changing = draws.Window(view);
        }

        var afterChanges = draws.Window(view);
        (page.Transform.Position, group.Alpha) = (rest, 1);
        host.Frame();
        var atRest = draws.In(Clock.FrameCount);

        // A frame in which the page draws as it did in the last draws it into its layer, and the next frames show that
        // picture, faded as one. A frame in which it changed draws it as usual.
        Assert.Equal([0, 1, 0, 1, 0, 0, 1], sliding.Select(frame => frame.Count(draw => draw == "layer")));
        Assert.True(moved!.Shows(new Color(0.9f, 0.9f, 0.9f), new Vector2(-70, -120 - 70)));
        Assert.True(moved.Shows(new Color(0, 0, 0.9f), new Vector2(70, -120 + 70)));
        Assert.True(moved.Shows(Color.Black, new Vector2(0, 50)));
        Assert.True(afterChanges.Shows(new Color(0, 0, 0.6f), new Vector2(70, -20)));
        // Drawn as usual, each part of it fades by itself: the white box shows through the card.
        Assert.True(changing!.Shows(new Color(0.21f, 0.21f, 0.91f), new Vector2(70, -50)));
        // At rest the page is drawn as ever, with just the pixels that drawing it without a layer gives.
        Assert.DoesNotContain("layer", atRest);
        Assert.Equal(Pixels(host.Capture()), Pixels(draws.Window(view)));
    }
}
