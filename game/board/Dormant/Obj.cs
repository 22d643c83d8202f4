/*
 * Wraps a scene object's transform in short get, set and tween calls. Position, rotation and the
 * move tweens work in world space, while SetLocalPosition and the scale setters are relative to
 * the parent. Layer and Z are held here and never passed to the transform.
 */
using Korva.Engine.Tweening;

namespace Korva.Lumiva;

/// <summary>An object with shortcuts to its transform. The scene is flat, so its layer and z are only kept.</summary>
public class Obj : Component
{
    public const int MAX_OBJ_INSTANCES_AT_ONCE_HINT = 100;

    public int Id { get; set; }
    public float StartScale { get; set; }
    public int Layer { get; private set; }
    public float Z { get; private set; }

    /// <summary>A placeholder: it creates nothing.</summary>
    public static Obj? CreateObj(Vector2 position, float scale, int id) => null;

    /// <summary>Hides the object at once and destroys it.</summary>
    public void SelfDestroy()
    {
        // Hidden first, so that it is out of sight however long the destruction takes.
        Object.SetActive(false);
        Object.Destroy();
    }

    public void SetLayer(int layer) => Layer = layer;

    public Transform? GetParent() => Transform.Parent;

    /// <summary>
    /// Keeps the object where it is in the world, so its local position changes with the new
    /// parent.
    /// </summary>
    public void SetParent(Transform? parent) => Transform.SetParent(parent, keepWorldPlace: true);

    public Vector2 GetPosition() => Transform.Position;

    public void SetPosition(Vector2 position) => Transform.Position = position;

    public void SetLocalPosition(Vector2 position) => Transform.LocalPosition = position;

    /// <summary>
    /// Reads the world position, swaps X and writes the whole vector back, so Y stays.
    /// </summary>
    public void SetPositionX(float x) => Transform.Position = Transform.Position with { X = x };

    public void SetPositionY(float y) => Transform.Position = Transform.Position with { Y = y };

    public void SetPositionZ(float z) => Z = z;

    public float GetRotation() => Transform.Rotation;

    public void SetRotation(float degrees) => Transform.Rotation = degrees;

    public void SetPositionAndRotation(Vector2 position, float degrees) =>
        (Transform.Position, Transform.Rotation) = (position, degrees);

    public Vector2 GetScale() => Transform.LocalScale;

    /// <summary>
    /// The scale in the world, with the parents' scales included; GetScale gives only the object's
    /// own.
    /// </summary>
    public Vector2 GetLossyScale() => Transform.WorldScale;

    public void SetScale(Vector2 scale) => Transform.LocalScale = scale;

    public void SetScale(float scale) => SetScale(new Vector2(scale));

    public Matrix3x2 GetLocal2WorldMatrix() => Transform.LocalToWorld;

    public Tween DoMove(Vector2 end, float duration) => Transform.TweenPosition(end, duration);

    public Tween DoMoveX(float x, float duration) => Transform.TweenPositionX(x, duration);

    public Tween DoMoveY(float y, float duration) => Transform.TweenPositionY(y, duration);

    /// <summary>
    /// Tweens the stored number through SetPositionZ, since the flat transform has no z to move. It
    /// is bound to this component.
    /// </summary>
    public Tween DoMoveZ(float z, float duration) => Tweens.To(() => Z, SetPositionZ, z, duration).BoundTo(this);

    /// <summary>
    /// Also hides an object that is destroyed without SelfDestroy.
    /// </summary>
    protected override void OnDestroyed() => Object.SetActive(false);
}
