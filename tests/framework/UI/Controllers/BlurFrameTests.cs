/*
 * Checks when BlurPresentationController and BlurEffectView do their blurring, by looking at the
 * draws of single frames, the blur image and the count of live textures. An animated popup leaves
 * the blur to the frame after the tap, an unanimated one has it when Present returns, and a
 * backdrop switched off in between must leak nothing.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.Harness;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

/// <summary>
/// The frame that opens a blurred popup is busy: it takes the backdrop's picture, and the blur waits for the next frame.
/// </summary>
public sealed class BlurFrameTests : ControllerTests
{
    private static readonly Vector2 s_background = new(0, -300);

    [Fact]
    public void A_popup_opened_by_a_tap_has_its_backdrop_blurred_early_in_the_next_frame()
    {
        using var host = new TestHost();
        var draws = new DrawLog();
        (Graphics.Device, Graphics.IsPresenting) = (draws, true);
        var root = Controller("root").AsRoot();
        root.MainView.BackgroundColor = Color.Black;
        var opened = 0;
        Card(root).Clicked += () =>
        {
            // Noted inside the handler, so that the checks look at the very frame in which the tap
            // was handled.
            opened = Clock.FrameCount;
            root.Present(Controller("a").PresentedBy((a, b) => new BlurPresentationController(a, b)));
        };

        host.Click(Card(root));
        var blur = SceneGraph.Current.FindAll<BlurEffectView>()[0];
        Assert.Equal(["scene", "window"], draws.In(opened));
        Assert.Null(blur.Image.Texture);
        // Full alpha would make an image without a texture visible; the black scene must still
        // show through, so red stays near zero.
        blur.Image.Alpha = 1;
        Assert.InRange(host.Capture().At(s_background).R, 0, 0.05f);

        host.Frame();
        var next = draws.In(opened + 1);
        Assert.Equal("window", next[^1]);
        // More than three draws with the window last means at least three blur passes before it.
        Assert.True(next.Count > 3, string.Join("; ", next));
        Assert.All(next[..^1], draw => Assert.StartsWith("shader UI/Blur", draw));
        Assert.Equal(Graphics.PixelSize.Width / 8, blur.Image.Texture?.Width);
    }

    [Fact]
    public void A_popup_shown_at_once_is_over_its_blurred_backdrop_at_once()
    {
        using var host = new TestHost();
        host.EnableDrawing();
        var root = Controller("root").AsRoot();

        // No frame runs between this call and the checks, so the blur must happen within Present.
        root.Present(Controller("a").PresentedBy((a, b) => new BlurPresentationController(a, b)), animated: false);

        var blur = SceneGraph.Current.FindAll<BlurEffectView>()[0];
        Assert.Equal((1, Graphics.PixelSize.Width / 8), (blur.Image.Alpha, blur.Image.Texture?.Width));
    }

    [Fact]
    public void A_backdrop_put_away_before_its_blur_leaves_no_texture_behind()
    {
        using var host = new TestHost();
        host.EnableDrawing();
        var before = Graphics.LiveTextures;

        var blur = UIFactory.Create<BlurEffectView>();
        blur.Blur();
        // Comes before the next frame, while the blur asked for is still waiting.
        blur.Object.SetActive(false);
        host.Frame();
        blur.Object.Destroy();
        // Gives the destruction a frame to take effect before the textures are counted.
        host.Frame();

        Assert.Equal(before, Graphics.LiveTextures);
    }

    /// <summary>
    /// Relies on the first child of the main view being the button.
    /// </summary>
    private static Button Card(RecordingController controller) =>
        controller.MainView.Transform.Children[0].Object.Get<Button>()!;
}
