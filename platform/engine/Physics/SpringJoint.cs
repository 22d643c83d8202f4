namespace Korva.Engine.Physics;

/// <summary>
/// A damped spring that holds a point of the <see cref="PhysicsBody"/> on its object at a distance from a point of
/// another body. Only its own body feels it.
/// </summary>
public sealed class SpringJoint : Component
{
    public required PhysicsBody ConnectedBody { get; init; }

    /// <summary>The spring's end on its own body, in the object's local units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The spring's other end, in the connected body's frame.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    public float Distance { get; set; } = 1;

    /// <summary>Oscillations a second, whatever the body's mass.</summary>
    public float Frequency { get; set; } = 1;

    /// <summary>At 0 the spring swings on and on; at 1 it settles without overshooting.</summary>
    public float DampingRatio { get; set; }

    internal void Pull(PhysicsBody body, float seconds)
    {
        if (!ConnectedBody.IsSimulated)
            return;

        var end = body.GetWorldPoint(Anchor * Transform.WorldScale);
        var farEnd = ConnectedBody.GetWorldPoint(ConnectedAnchor);
        var length = Vector2.Distance(end, farEnd);
        if (length == 0)
            return;

        var axis = (end - farEnd) / length;
        var lever = PhysicsBody.Cross(end - body.Position, axis);
        var massAlongAxis = 1 / (1 / body.Mass + lever * lever / body.Inertia);
        var speed = Vector2.Dot(body.VelocityAt(end) - ConnectedBody.VelocityAt(farEnd), axis);
        var impulse = massAlongAxis * (SpeedAfter(seconds, speed, length - Distance) - speed);
        body.AddImpulse(axis * impulse);
        body.AddAngularImpulse(lever * impulse);
    }

    /// <summary>Solved for the end of the step, which stays stable however stiff the spring is.</summary>
    private float SpeedAfter(float seconds, float speed, float stretch)
    {
        var rate = MathF.Tau * Frequency;
        var (stiffness, damping) = (rate * rate, 2 * DampingRatio * rate);
        return (speed - seconds * stiffness * stretch) / (1 + seconds * (damping + seconds * stiffness));
    }
}
