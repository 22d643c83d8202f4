/*
 * Checks which objects the raycaster finds under a point and in what order. The scenes stack boxes
 * on the same centre, so only sorting, switches, padding and clips decide the result, and HitsAt
 * turns the hits into names to compare.
 */
using Korva.Engine.UI;

namespace Korva.Platform.Tests.UI;

public sealed class RaycasterTests
{
    [Fact]
    public void Hits_are_listed_front_first_across_layers_orders_and_the_tree()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        root.Box("top layer").Object.Sorted(-5, "HUD");
        root.Box("high order").Object.Sorted(10);
        var parent = root.Box("parent");
        parent.Object.Box("clear child").Color = Color.Clear;
        root.Box("faded").Object.Add<CanvasGroup>().Alpha = 0;
        root.Box("low order").Object.Sorted(-1);

        // The layer outranks the order, so -5 on HUD beats 10 on the default layer. Within the
        // root canvas later siblings and children come first, and being fully transparent does not
        // stop a hit.
        Assert.Equal(["top layer", "high order", "faded", "clear child", "parent", "low order"], HitsAt(default));
    }

    [Fact]
    public void The_pointer_passes_through_whatever_is_switched_off()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        root.Box("no target").IsHitTarget = false;
        root.Box("disabled").Enabled = false;
        root.Box("inactive").Object.SetActive(false);
        root.Box("scaled to nothing").Transform.LocalScale = Vector2.Zero;
        root.Box("no raycaster").Object.Add(new Canvas { OverrideSorting = true });
        var group = root.Box("group").Object;
        group.Add<CanvasGroup>().BlocksPointer = false;
        // A canvas with its own sorting and raycaster still obeys the group above it.
        group.Box("nested canvas").Object.Sorted(5);

        Assert.Empty(HitsAt(default));
    }

    [Fact]
    public void Padding_grows_with_the_transform_and_a_clip_cuts_it()
    {
        using var host = new TestHost();
        var clip = UIBuild.Pinned("clip", CanvasScene.Root(), Anchor.Center, new Vector2(200, 30));
        clip.Add<RectMask>();
        var box = clip.Box("box", 20);
        // Negative padding grows the box by 10 on each side, to 40, and the scale of 2 makes that
        // 80. It thus reaches 40 from the centre, but the clip stops it at 15 vertically.
        box.HitPadding = new Insets(-10);
        box.Transform.LocalScale = new Vector2(2);

        Assert.Single(HitsAt(new Vector2(39, 0)));
        Assert.Empty(HitsAt(new Vector2(41, 0)));
        Assert.Empty(HitsAt(new Vector2(0, 16)));
    }

    private static List<string> HitsAt(Vector2 point)
    {
        var hits = new List<SceneObject>();
        Raycaster.HitsAt(point, hits);
        return hits.ConvertAll(hit => hit.Name);
    }
}
