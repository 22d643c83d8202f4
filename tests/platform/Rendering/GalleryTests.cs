/*
 * Builds one scene in which a canvas, a sprite and a nested canvas lie over each other, takes a
 * screenshot and checks the colour at chosen points. Build makes the objects, a frame lays them
 * out, and only then is the picture taken. The points are in scene units, so the same ones hold
 * for each device and density.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;

namespace Korva.Platform.Tests.Rendering;

/// <summary>Text, sliced and masked images, nested canvases and sprites between them, all in one picture.</summary>
public sealed class GalleryTests
{
    private static readonly Color s_panel = Color.Hex(0x2F3A9E);
    private static readonly Color s_badge = Color.Hex(0xE62A68);
    private static readonly Color s_stripe = Color.Hex(0x42DD92);
    private static readonly Color s_marble = Color.Hex(0xFFC43D);

    [Theory]
    [InlineData(DeviceKind.Phone, 1f)]
    [InlineData(DeviceKind.Phone, 1.7f)]
    [InlineData(DeviceKind.Tablet, 0.8f)]
    public void Canvases_and_sprites_interleave_at_any_window_size(DeviceKind device, float density)
    {
        using var host = new TestHost(device);
        Build(host);
        host.Frame();

        // The invariant format keeps the decimal point in the name whatever the machine's culture,
        // and each case gets a name of its own.
        var picture = host.Screenshot(FormattableString.Invariant($"gallery-{device}-{density}"), density);

        Assert.True(picture.Shows(s_marble, new(60, -150)), "The sprite is over the panel.");
        // The point lies in both the badge and the marble: it is about 39 from the marble's
        // centre, whose radius is 55.
        Assert.True(picture.Shows(s_badge, new(90, -183)), "The nested canvas is over the sprite.");
        Assert.True(picture.Shows(s_stripe, new(-80, -150)), "The stripe shows inside the mask.");
        // 60 from the centre of the mask, whose radius is 55. The stripe would reach this far if
        // it were not cut.
        Assert.True(picture.Shows(s_panel, new(-140, -150)), "The stripe is cut outside the mask.");
        // The corner's arc has its centre at (-152, 72) and a radius of 18. This point is about 11
        // from it and so inside, while the next is about 23 away and outside.
        Assert.True(picture.Shows(s_panel, new(-160, 80)), "The panel's corner keeps its radius.");
        Assert.False(picture.Shows(s_panel, new(-168, 88)));
        // Dividing by the density squared turns pixels into square units, so one range fits all
        // the cases. It fails both when the text is missing and when white covers too much.
        Assert.InRange(picture.Count(Color.White, 0.1f) / (density * density), 1500, 8000);
        Assert.Empty(host.Problems);
    }

    private static void Build(TestHost host)
    {
        // A border of 19 takes in the whole radius of 18 and leaves 2 of the 40 units in the
        // middle to be stretched.
        var rounded = host.Svg("""<rect width="40" height="40" rx="18" fill="#fff"/>""", """data-border="19" """);
        new SceneObject("camera").Add(new Camera { BackgroundColor = Color.Hex(0x10154A) });
        // The main canvas is in SL2, the marble in SL3 and the badge's canvas in SL4, which gives
        // the order that the test checks.
        var root = Box(null, host.Host.Screen.Size, default).Add(new Canvas { SortingLayer = "SL2" }).Transform;
        Box(root, new(320, 228), new(0, 240)).Add(new Image { Sprite = Sprite.Load("brand/logo") });

        var panel = Box(root, new(340, 340), new(0, -80))
            .Add(new Image { Sprite = rounded, Mode = ImageMode.Sliced, Color = s_panel }).Transform;
        Box(panel, new(300, 44), new(0, 130)).Add(new Label { Text = "Sort the gems!", FontSize = 32 });
        Box(panel, new(290, 80), new(0, 65)).Add(new Label
        {
            Text = "Pour gems of <b>one colour</b> into a tube until <color=#FFC43D>every tube</color> is complete.",
            FontSize = 18,
            WordWrap = true,
        });

        var porthole = Box(panel, new(110, 110), new(-80, -70));
        porthole.Add(new Image { Sprite = host.Disc(), Color = Color.Hex(0x161C5C) });
        // Cuts the children to the disc added just before; with ShowGraphic the disc itself is
        // drawn too.
        porthole.Add(new Mask { ShowGraphic = true });
        Box(porthole.Transform, new(200, 40), default).Add(new Image { Color = s_stripe }).Transform.LocalRotation = 10;

        var badge = Box(panel, new(90, 40), new(110, -118));
        // Without OverrideSorting the layer would not lift the badge out of its parent canvas and
        // over the marble.
        badge.Add(new Canvas { OverrideSorting = true, SortingLayer = "SL4" });
        badge.Add(new Image { Sprite = rounded, Mode = ImageMode.Sliced, Color = s_badge });
        Box(badge.Transform, new(90, 40), default).Add(new Label { Text = "Front", FontSize = 18 });

        // The disc is 40 units wide, so the scale of 2.75 makes it 110, large enough to reach
        // under the badge.
        var marble = new SceneObject("marble")
            .Add(new SpriteRenderer { Sprite = host.Disc(), Color = s_marble, SortingLayer = "SL3" }).Transform;
        (marble.Position, marble.LocalScale) = (new Vector2(70, -150), new Vector2(2.75f));
    }

    /// <summary>
    /// The offset runs from the parent's centre to the box's own, so nested offsets add up: the
    /// badge at (110, -118) in the panel at (0, -80) is at (110, -198) on the screen.
    /// </summary>
    private static SceneObject Box(Transform? parent, Vector2 size, Vector2 offset) =>
        UIBuild.Pinned("box", parent?.Object, Anchor.Center, size, offset);
}
