/*
 * Checks that tweens on separate parts of one object run together without overwriting each other.
 */
using Korva.Engine.Physics;
using Korva.Utility;

namespace Korva.Framework.Tests.Utility;

public sealed class TweenHelpersTests
{
    [Fact]
    public void Tweens_of_single_sides_and_of_an_offset_run_side_by_side()
    {
        using var host = new TestHost();
        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector2(5, 5);
        var box = crate.Add(new BoxCollider { Size = new Vector2(10, 10) });
        box.DOSizeX(50, 1);
        box.DOSizeY(0, 8, 1);
        // The offset is where the tween begins: it jumps 20 up and returns to the current
        // position.
        crate.Transform.DOOffsetToCurrentPosition(0, 20, 1);

        host.Frame(0.25f);
        host.Frame(0.25f);
        // Halfway through, the easing has covered 0.75: 10 + 40 * 0.75 = 40, 8 * 0.75 = 6 and 5 +
        // 20 * 0.25 = 10.
        Assert.Equal((new Vector2(40, 6), new Vector2(5, 10)), (box.Size, crate.Transform.Position));

        host.Advance(0.5f);
        Assert.Equal((new Vector2(50, 8), new Vector2(5, 5)), (box.Size, crate.Transform.Position));
    }
}
