/*
 * Exercises five components directly, without opening a level: gestures, an animated number, a
 * moving object, a tiled background and the texture of a gem. The tests that need a scene create
 * their own TestHost, while the number is stepped by hand. Receiver writes gesture callbacks into
 * a list, so one comparison covers their content, count and order.
 */
using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Framework.Tests.Gems;

namespace Korva.Lumiva.Tests.Board;

public sealed class DormantComponentTests
{
    [Fact]
    public void A_receiver_gets_the_gestures_it_implements_and_only_while_they_are_enabled()
    {
        using var host = new TestHost();
        var manager = GesturesManager.CreateGesturesManager(new SceneObject("gestures"));
        var receiver = new Receiver();
        manager.SetupGestures(receiver);
        // A repeated setup must not double the callbacks: the expected list has one "on", one
        // "tap" and one "off".
        manager.SetupGestures(receiver);
        host.Click(Vector2.Zero);

        manager.EnableAllGestures();
        host.Click(Vector2.Zero);
        host.Drag(Vector2.Zero, new Vector2(100, 0));
        // Destroying the manager accounts for the "off". A frame passes before the last click,
        // which must no longer be heard.
        manager.Object.Destroy();
        host.Frame();
        host.Click(Vector2.Zero);

        Assert.Equal(["on", "tap", "pan to 100", "off"], receiver.Heard);
    }

    [Theory]
    [InlineData(0.25f, 5, false)]
    [InlineData(0.3f, 5.6f, true)]
    public void An_animated_number_reports_only_the_step_that_overshoots(float step, float third, bool overshoots)
    {
        // Going from 2 to 6 in one second adds 4 * step each time. With 0.25 the values are 3, 4,
        // 5 and then exactly 6, which returns false; with 0.3 they are 3.2, 4.4, 5.6 and then 6.8,
        // which is cut to 6 and returns true. The result therefore does not tell whether the
        // target is reached; IsDone does.
        var number = new AnmFloat { Current = 2 };
        number.SetTarget(6, 1);
        for (var i = 0; i < 3; i++)
            Assert.False(number.UpdateValue(step));
        Assert.Equal(third, number.Current, precision: 4);

        Assert.Equal(overshoots, number.UpdateValue(step));
        Assert.Equal((6, true), (number.Current, number.IsDone));
    }

    [Fact]
    public void An_object_moves_along_one_axis_in_the_world_and_is_hidden_as_soon_as_it_is_destroyed()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector2(5, 5);
        var obj = new SceneObject("obj", parent).Add<Obj>();

        obj.DoMoveX(20, 0.5f);
        host.Advance(0.5f);
        obj.SelfDestroy();

        // The parent stands at (5, 5), so a move in local space would have ended at x = 25. No
        // frame has run since SelfDestroy, so the object must already be hidden.
        Assert.Equal(new Vector2(20, 5), obj.GetPosition());
        Assert.False(obj.Object.IsActive);
    }

    [Fact]
    public void The_background_repeats_its_texture_by_its_own_scale()
    {
        using var host = new TestHost();
        var stripes = new Texture(4, 1, TextureFormat.Rgba);
        // Four RGBA texels take 16 bytes; filling the first 8 makes the left half of the stripe
        // texture opaque white.
        stripes.Pixels.Slice(0, 8).Fill(255);
        var background = new SceneObject("background");
        background.Transform.LocalScale = new Vector2(100);
        background.Add(new MeshRenderer
        {
            Mesh = new([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]),
            Material = new Material(Shader.Find("Unlit/Tiled")) { MainTexture = stripes },
        });

        background.Add<BackgroundManager>().SetVelvetTileScale(0.02f);

        var picture = host.Screenshot("tiled-background");
        // At 0.02 repeats per unit a tile is 50 units wide and white in its first half. So 12 is
        // white, 37 is not, and 62 is white again in the second tile.
        float[] places = [12, 37, 62];
        Assert.Equal([true, false, true], places.Select(x => picture.Shows(Color.White, new Vector2(x, 5))));
    }

    [Fact]
    public void A_gems_layers_come_from_its_bundle()
    {
        using var host = new TestHost();
        host.StageGems();

        using var texture = Match3DUtils.GetGemTexture("coeur-ruby");

        // A missing texture yields null, which fails this comparison instead of throwing.
        Assert.Equal(16, texture?.Layers);
    }

    private sealed class Receiver
        : GesturesManager.IReceiver, GesturesManager.IReceiverTap, GesturesManager.IReceiverPan
    {
        public List<string> Heard { get; } = [];

        public void OnEnabled() => Heard.Add("on");

        public void OnDisabled() => Heard.Add("off");

        public void OnTap(TapRecognizer gesture) => Heard.Add("tap");

        public void OnPan(PanRecognizer gesture)
        {
            // Only the end of a pan is written, so a drag gives one line however many moves it
            // reports.
            if (gesture is { State: GestureState.Ended, Position.X: > 0 })
                Heard.Add($"pan to {gesture.Position.X}");
        }
    }
}
