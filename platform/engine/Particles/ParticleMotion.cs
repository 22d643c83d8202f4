namespace Korva.Engine.Particles;

/// <summary>What moves a particle after its birth, in the units of the simulation space.</summary>
public sealed class ParticleMotion
{
    private const float SpeedKeptInBounce = 0.4f;

    /// <summary>A steady acceleration.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly particles lose their speed: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; set; }

    public float SpeedLimit { get; set; } = float.PositiveInfinity;

    /// <summary>Whether <see cref="Drift"/>, <see cref="Swirl"/> and <see cref="SpeedModifier"/> apply.</summary>
    public bool HasVelocityOverLifetime { get; set; } = true;

    /// <summary>A velocity added to every particle's own, which drag does not wear down.</summary>
    public Vector2 Drift { get; set; }

    /// <summary>The most degrees a second by which a particle's course bends, some left and some right.</summary>
    public float Swirl { get; set; }

    public float SpeedModifier { get; set; } = 1;

    /// <summary>Whether particles bounce off the level line through the origin of the simulation space.</summary>
    public bool Collides { get; set; }

    internal void Move(ref Particle particle, float seconds)
    {
        var velocity = (particle.Velocity + Gravity * seconds) * MathF.Exp(-Drag * seconds);
        if (velocity.Length() > SpeedLimit)
            velocity *= SpeedLimit / velocity.Length();
        if (HasVelocityOverLifetime && Swirl != 0)
            velocity = velocity.Rotated(Swirl * (2 * particle.Variation - 1) * seconds);

        particle.Velocity = velocity;
        particle.Position += VelocityOf(particle) * seconds;
        particle.Rotation += particle.Spin * seconds;
        if (!Collides || particle.Position.Y >= 0)
            return;

        particle.Position = particle.Position with { Y = 0 };
        particle.Velocity = velocity with { Y = MathF.Abs(velocity.Y) * SpeedKeptInBounce };
    }

    internal Vector2 VelocityOf(in Particle particle) =>
        HasVelocityOverLifetime ? (particle.Velocity + Drift) * SpeedModifier : particle.Velocity;
}
