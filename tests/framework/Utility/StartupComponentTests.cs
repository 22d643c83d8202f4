/*
 * Checks components that are placed in a scene and act on their own: camera sizing, the
 * orientation observer and the touch detector. The tests change the screen or click through the
 * host, then look at what the components did.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Utility;

namespace Korva.Framework.Tests.Utility;

public sealed class StartupComponentTests
{
    [Fact]
    public void A_turn_is_announced_once_when_the_size_has_followed_and_the_camera_is_set_by_then()
    {
        using var host = new TestHost();
        host.Device.Scale = 3;
        Screen.Current.Size = new Vector2(1080, 2340);
        var camera = new SceneObject("camera").Add<Camera>();
        new SceneObject("initializer").Add<OnStartSceneInitializer>();
        var sizesAtTurn = new List<float>();
        new SceneObject("observer").Add<ScreenOrientationObserver>().OnOrientationDidChanged +=
            _ => sizesAtTurn.Add(camera.OrthographicSize);
        host.Frame();
        // Half the logical height: 2340 / 3 / 2 = 390. After the turn it is 1080 / 3 / 2 = 180.
        Assert.Equal(390, camera.OrthographicSize);

        Screen.Current.IsPortrait = false;
        host.Frames(2);
        // The orientation has changed but the size has not, so an announcement now would show
        // listeners the old camera size.
        Assert.Empty(sizesAtTurn);
        Screen.Current.Size = new Vector2(2340, 1080);
        host.Frames(3);

        Assert.Equal([180], sizesAtTurn);
    }

    [Fact]
    public void The_touch_detector_hears_a_touch_on_nothing_but_only_while_armed()
    {
        using var host = new TestHost();
        var detector = new SceneObject("detector").Add<TouchDetector>();
        var touches = 0;

        detector.Set(() => touches++);
        host.Click(Vector2.Zero);
        detector.Stop();
        host.Click(Vector2.Zero);

        Assert.Equal(1, touches);
    }
}
