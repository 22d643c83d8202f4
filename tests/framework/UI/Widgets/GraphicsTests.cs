using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Widgets;

public sealed class GraphicsTests
{
    [Theory]
    [InlineData(LoadingRing.RotationDirection.CW, 0.25f, 0.25f, true, -90)]
    [InlineData(LoadingRing.RotationDirection.CW, 1.25f, 0.75f, false, -450)]
    [InlineData(LoadingRing.RotationDirection.CCW, 3.5f, 0.5f, true, 540)]
    public void The_ring_fills_then_empties_with_the_dot_on_its_moving_end(
        LoadingRing.RotationDirection direction, float seconds, float fill, bool clockwise, float dotAngle)
    {
        using var host = new TestHost();
        var ring = LoadingRing.Template.Instantiate();
        ring.SetDirection(direction);
        ring.StartAnimation();
        ring.SetProgressDuration(9);
        ring.StartAnimation();
        host.Advance(seconds, frameLength: 0.25f);

        Assert.Equal((fill, clockwise), (ring.ProgressCircleImage.FillAmount, ring.ProgressCircleImage.FillClockwise));
        Assert.Equal(dotAngle, ring.MovingDotImage.Transform.LocalRotation);
        Assert.Equal(["Animation is running", "Animation already started"], host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_pill_holds_one_picture_of_its_real_size_and_keeps_it_while_it_has_no_size()
    {
        using var host = new TestHost();
        var texturesBefore = Graphics.LiveTextures;
        var pill = WidgetStage.Box(200, 50).Add<Oblong>();
        Screen.Current.Density = 2.5f;
        host.Frame();
        var picture = pill.Image.Sprite?.Texture;
        Assert.StartsWith("oblong500x125-", picture?.Name);

        pill.Object.RectTransform.SetWidth(0);
        host.Frame();
        Assert.Same(picture, pill.Image.Sprite?.Texture);
        Assert.False(picture?.IsDisposed);

        pill.Object.RectTransform.SetWidth(80);
        host.Frame();
        Assert.Equal(texturesBefore + 1, Graphics.LiveTextures);

        pill.Object.Destroy();
        host.Frame();
        Assert.Equal(texturesBefore, Graphics.LiveTextures);
    }

    [Fact]
    public void Each_gradient_image_turns_its_greys_into_its_own_colours()
    {
        using var host = new TestHost();
        var stage = WidgetStage.Create();
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var tweened = Gradient(new Vector2(-60, 0));
        Gradient(new Vector2(60, 0)).SetWhiteColor(red);
        tweened.DOColor(blue, red, 1).WithEase(Ease.Linear);
        host.Advance(0.5f);

        var picture = host.Capture();
        Assert.True(picture.Shows(new Color(0.5f, 0.5f, 1), new Vector2(-60, 0)));
        Assert.True(picture.Shows(red, new Vector2(60, 0)));
        Assert.Equal(0.5f, tweened.BlackColor.R, 0.001f);

        ImageGradient Gradient(Vector2 place) =>
            UIBuild.Pinned("Gradient", stage, Anchor.Center, new Vector2(100), place).Add<ImageGradient>();
    }

    [Fact]
    public void The_widget_tweens_start_from_what_shows_and_die_with_their_object()
    {
        using var host = new TestHost();
        var button = KorvaButton.Template.Instantiate(WidgetStage.Create().Transform);
        button.TopColor = Color.White;
        button.TextComponent.AutoSize = false;
        button.DOTopColor(new Color(1, 0, 0), 1).WithEase(Ease.Linear);
        button.TextComponent.DOFontSizeMin(60, 1).WithEase(Ease.Linear);
        button.RectTransform.DOWidth(100, 1).WithEase(Ease.Linear);
        button.Enabled = false;

        host.Advance(0.5f, frameLength: 0.25f);
        Assert.Equal(new Color(1, 0.5f, 0.5f), button.TopColor);
        Assert.Equal((40, 150), (button.TextComponent.FontSizeMin, button.RectTransform.Width()));

        button.Object.Destroy();
        host.Frames(2);
        Assert.Equal(0, Tweens.LiveCount);
    }
}
