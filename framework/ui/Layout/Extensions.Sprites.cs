using Korva.Engine.Rendering;
using Korva.Utility;

namespace Korva.UI;

// Placement of things that are not rectangles.
public static partial class Extensions
{
    private static Vector2 ScreenSize => new(DeviceUtility.Width, DeviceUtility.Height);

    /// <summary>Turns and scales the target about a world point, then moves it by the offset.</summary>
    public static void TRS(this Transform target, Vector2 pivot, Vector2 offset, float angle, float scale)
    {
        var arm = (target.Position - pivot).Rotated(angle);
        target.LocalScale *= scale;
        target.Rotation += angle;
        target.Position = pivot + offset + arm * scale;
    }

    public static void TRS(this SceneObject target, Vector2 pivot, Vector2 offset, float angle, float scale) =>
        target.Transform.TRS(pivot, offset, angle, scale);

    public static void SetSpriteSize(this SpriteRenderer spriteRenderer, Vector2 size)
    {
        spriteRenderer.DrawMode = SpriteDrawMode.Sliced;
        spriteRenderer.Size = size;
    }

    public static Vector2 GetSpriteSize(this SpriteRenderer spriteRenderer) => spriteRenderer.Bounds.Size;

    /// <summary>Where the sprite's centre must be for it to sit in the top-left corner of the screen.</summary>
    public static Vector2 ComputeSpriteTopLeftPos(this SpriteRenderer spriteRenderer, Vector2 offset = default) =>
        (ScreenSize - spriteRenderer.GetSpriteSize()) * new Vector2(-0.5f, 0.5f) + offset;
}
