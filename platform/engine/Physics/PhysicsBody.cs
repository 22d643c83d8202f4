using Korva.Engine.Timing;

namespace Korva.Engine.Physics;

/// <summary>
/// A rigid body that forces, impulses and a <see cref="SpringJoint"/> move, with no gravity and no collisions. It
/// steps after every other component's fixed step. Moving its transform by hand moves the body, and so does moving
/// its parent. Speeds are world units and degrees a second.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Pose _previous;
    private Pose _current;
    private Pose _shown;
    private Vector2 _force;
    private float _torque;

    public override int ExecutionOrder => int.MaxValue;

    /// <summary>A kinematic body goes only where its transform is put.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Shows the body between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool Interpolates { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>How far from the centre the mass lies: the larger, the harder the body is to turn.</summary>
    public float GyrationRadius { get; set; } = 1;

    public float LinearDamping { get; set; }
    public float AngularDamping { get; set; }
    public Vector2 Velocity { get; set; }
    public float AngularVelocity { get; set; }

    public float Inertia => Mass * GyrationRadius * GyrationRadius;
    public bool IsSimulated => IsActiveAndEnabled;

    /// <summary>The centre in the world as of the last step, which an interpolated transform trails.</summary>
    public Vector2 Position => Transform.Parent?.TransformPoint(Current.Position) ?? Current.Position;

    public float Rotation => Current.Rotation + (Transform.Parent?.Rotation ?? 0);

    private Pose Current => TransformPose == _shown ? _current : TransformPose;
    private Pose TransformPose => new(Transform.LocalPosition, Transform.LocalRotation);

    /// <summary>The world point at an offset in the body's own frame, which turns with it but has no scale.</summary>
    public Vector2 GetWorldPoint(Vector2 offset) => Position + offset.Rotated(Rotation);

    /// <summary>Pushes on a world point throughout the next step.</summary>
    public void AddForceAt(Vector2 force, Vector2 point)
    {
        _force += force;
        _torque += Cross(point - Position, force);
    }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    /// <summary>Changes the spin by the impulse over the inertia, in radians a second.</summary>
    public void AddAngularImpulse(float impulse) => AngularVelocity += float.RadiansToDegrees(impulse / Inertia);

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal Vector2 VelocityAt(Vector2 point)
    {
        var arm = point - Position;
        return Velocity + new Vector2(-arm.Y, arm.X) * float.DegreesToRadians(AngularVelocity);
    }

    protected internal override void OnFixedStep()
    {
        if (!IsKinematic)
            Step(Clock.FixedDeltaTime);
        (_force, _torque) = (Vector2.Zero, 0);
    }

    protected internal override void OnUpdate()
    {
        if (!Interpolates || IsKinematic || TransformPose != _shown)
            return;

        var progress = Host.Current.Clock.FixedStepProgress;
        Show(new Pose(
            Vector2.Lerp(_previous.Position, _current.Position, progress),
            float.Lerp(_previous.Rotation, _current.Rotation, progress)));
    }

    private void Step(float seconds)
    {
        AddImpulse(_force * seconds);
        AddAngularImpulse(_torque * seconds);
        Velocity /= 1 + LinearDamping * seconds;
        AngularVelocity /= 1 + AngularDamping * seconds;
        if (Object.Get<SpringJoint>() is { IsActiveAndEnabled: true } spring)
            spring.Pull(this, seconds);

        var position = Position + Velocity * seconds;
        _previous = Current;
        _current = new Pose(
            Transform.Parent?.InverseTransformPoint(position) ?? position,
            _previous.Rotation + AngularVelocity * seconds);
        Show(_current);
    }

    private void Show(Pose pose)
    {
        (Transform.LocalPosition, Transform.LocalRotation) = pose;
        _shown = TransformPose;
    }

    private readonly record struct Pose(Vector2 Position, float Rotation);
}
