/*
 * Checks where transforms end up in the world after their parent, or they themselves, are moved or
 * resized. Each test builds a small parent and child tree under a TestHost that is made first and
 * lives to the end of the test. It then changes a value on one side and compares the exact numbers
 * on the other.
 */
namespace Korva.Platform.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parents_move_turn_and_scale_and_can_leave_without_moving()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector2(10, 0);
        Assert.Equal(new Vector2(10, 0), child.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new Vector2(1, 2), 90, new Vector2(2));
        // The child's place is scaled, then turned, then moved: (10, 0) becomes (20, 0), then (0,
        // 20), then (1, 22). Another order would give other numbers.
        Assert.Equal(new Vector2(1, 22), child.Position);

        child.SetParent(null, keepWorldPlace: true);
        Assert.Equal(
            (new Vector2(1, 22), 90f, new Vector2(2)), (child.LocalPosition, child.LocalRotation, child.LocalScale));
    }

    [Fact]
    public void Anchored_rectangles_follow_a_resized_parent()
    {
        using var host = new TestHost();
        var parent = SceneObject.CreateRect("parent").RectTransform;
        var stretched = SceneObject.CreateRect("stretched", parent).RectTransform.Stretch(new Insets(1, 2, 3, 4));
        var corner = SceneObject.CreateRect("corner", stretched).RectTransform
            .Pin(Anchor.TopRight, new Vector2(20, 10), new Vector2(-5, -5));

        parent.SizeDelta = new Vector2(200, 400);

        // The parent now spans (-100, -200) to (100, 200). The insets count as left, bottom, right
        // and top: 200 - 1 - 3 = 196 wide, 400 - 2 - 4 = 394 high.
        Assert.Equal(new Rect(-99, -198, 196, 394), stretched.WorldRect);
        // Measured from the stretched rectangle's top right corner (97, 196): 5 inwards is (92,
        // 191), less the size of 20 by 10 is (72, 181).
        Assert.Equal(new Rect(72, 181, 20, 10), corner.WorldRect);
    }

    [Fact]
    public void Moving_one_corner_or_setting_a_world_position_keeps_the_rest()
    {
        using var host = new TestHost();
        var parent = SceneObject.CreateRect("parent").RectTransform;
        var child = SceneObject.CreateRect("child", parent).RectTransform.Pin(Anchor.BottomLeft, new Vector2(20));

        child.OffsetMin = new Vector2(5, 5);
        // The lower left corner moves 5 inwards from (-50, -50) while the upper right one stays at
        // (-30, -30), so the side shrinks from 20 to 15.
        Assert.Equal(new Rect(-45, -45, 15, 15), child.WorldRect);

        child.Position = Vector2.Zero;
        // The anchor lies at (-50, -50), so the world's origin is (50, 50) away from it.
        Assert.Equal(new Vector2(50), child.AnchoredPosition);
        Assert.Equal(new Vector2(15), child.Rect.Size);
    }
}
