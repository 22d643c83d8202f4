namespace Korva.Harness;

/// <summary>The simulated pointer. Points are in the world; every action runs the frames that deliver it.</summary>
public sealed partial class TestHost
{
    /// <summary>The middle of an object's rectangle, or the position of an object that has none.</summary>
    public static Vector2 CenterOf(Component target) =>
        target.Transform is RectTransform rect ? rect.WorldRect.Center : target.Transform.Position;

    public void Press(Vector2 point)
    {
        Host.Pointer.Press(point);
        Frame();
    }

    public void Press(Component target) => Press(CenterOf(target));

    public void Move(Vector2 point)
    {
        Host.Pointer.Move(point);
        Frame();
    }

    /// <summary>Lifts the pointer where it is.</summary>
    public void Release()
    {
        Host.Pointer.Release(Host.Pointer.Position);
        Frame();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>
    /// Clicks where the target is; whatever lies in front of it gets the click, as it would from a player.
    /// </summary>
    public void Click(Component target) => Click(CenterOf(target));

    /// <summary>Presses, moves in equal steps of one frame each and, unless told to hold on, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Press(from);
        for (var step = 1; step <= steps; step++)
            Move(Vector2.Lerp(from, to, (float)step / steps));
        if (release)
            Release();
    }

    public void Drag(Component target, Vector2 by, int steps = 10, bool release = true) =>
        Drag(CenterOf(target), CenterOf(target) + by, steps, release);

    /// <summary>Turns the wheel over a point; positive notches turn it away from the user, to scroll up.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Host.Pointer.Wheel(point, new Vector2(0, notches));
        Frame();
    }

    public void Wheel(Component target, float notches) => Wheel(CenterOf(target), notches);

    /// <summary>Whether a press on the middle of the target would land on it or on something below it.</summary>
    public bool CanReach(Component target) =>
        Host.Pointer.HitAt(CenterOf(target))?.Transform.IsInside(target.Transform) ?? false;
}
