namespace Korva.Engine.Physics;

/// <summary>An object's outline, centred on it, in local units. The engine itself resolves no collisions.</summary>
public abstract class Collider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
}

/// <summary>A rectangular outline.</summary>
public sealed class BoxCollider : Collider;

/// <summary>A rectangular outline whose short ends are round.</summary>
public sealed class CapsuleCollider : Collider;
