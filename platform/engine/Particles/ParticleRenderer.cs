/*
 * Turns the live particles of the system found on wake into quads at each Draw. A first pass finds
 * the largest size, for which one texture is requested and shared by the sprites. A second pass
 * skips masked particles, applies the lifetime colour and size, and adds the optional streak
 * before the sprite. Positions and velocities are in simulation space, so the system's
 * SpaceToWorld comes last in each transform.
 */
using Korva.Engine.Rendering;

namespace Korva.Engine.Particles;

/// <summary>Draws the particles of the system on its object, each as the sprite, as wide as its size.</summary>
public sealed class ParticleRenderer : Renderer
{
    private const float TrailWidth = 0.12f;

    // A streak is as long as the way that its particle covers in this time.
    private const float TrailSeconds = 0.12f;

    private ParticleSystem? _system;

    public required Sprite Sprite { get; set; }
    public Material? Material { get; set; }

    /// <summary>Turns the top of each sprite the way its particle is heading.</summary>
    public bool FacesHeading { get; set; }

    /// <summary>Whether each particle drags a fading streak behind it.</summary>
    public bool HasTrails { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    protected internal override void OnWake() => _system = Object.Get<ParticleSystem>();

    protected internal override void Draw(DrawList list)
    {
        if (_system is not { Particles.IsEmpty: false } system)
            return;

        var toWorld = system.SpaceToWorld;
        // Dividing by the sprite's width keeps its proportions: a 40 by 20 sprite at a widest size
        // of 10 asks for 10 by 5.
        var texture = list.TextureOf(Sprite, Sprite.Size * WidestSize(system) / Sprite.Size.X, toWorld);
        foreach (ref readonly var particle in system.Particles)
        {
            if (!ParticleMask.Shows(MaskInteraction, Vector2.Transform(particle.Position, toWorld)))
                continue;

            var color = particle.Color * system.ColorOverLifetime.Evaluate(particle.Progress, particle.Variation);
            var size = particle.Size * (system.SizeOverLifetime?.Evaluate(particle.Progress) ?? 1);
            var velocity = system.Motion.VelocityOf(particle);
            if (HasTrails)
                DrawTrail(list, velocity, size, color, Matrix3x2.CreateTranslation(particle.Position) * toWorld);

            var extent = Sprite.Size * size / Sprite.Size.X;
            var placement = Matrix3x2.CreateRotation(AngleOf(particle, velocity));
            placement.Translation = particle.Position;
            // Placing the pivot at the quad's origin makes the sprite turn about it and land with
            // it on the particle's position.
            var quad = new Rect(-Sprite.Pivot * extent, extent);
            list.AddQuad(quad, Texture.WholeUv, placement * toWorld, color, texture, Material);
        }
    }

    private static float WidestSize(ParticleSystem system)
    {
        var widest = 0f;
        foreach (ref readonly var particle in system.Particles)
            widest = MathF.Max(widest, particle.Size);

        return widest;
    }

    /// <summary>
    /// Zero is up, the way the sprite's top points unrotated; a heading of (1, 0) gives -90
    /// degrees, a clockwise quarter turn.
    /// </summary>
    private float AngleOf(in Particle particle, Vector2 velocity) =>
        float.DegreesToRadians(particle.Rotation) + (FacesHeading ? MathF.Atan2(-velocity.X, velocity.Y) : 0);

    private void DrawTrail(DrawList list, Vector2 velocity, float size, Color color, in Matrix3x2 toWorld)
    {
        // Normalising a zero vector would give NaN corners.
        if (velocity == Vector2.Zero)
            return;

        var side = Vector2.Normalize(velocity).Rotated(90) * size * TrailWidth / 2;
        // Used for two corners, so the quad narrows to a transparent point; at 100 units a second
        // it lies 12 units behind.
        var end = new Vertex(-velocity * TrailSeconds, Vector2.Zero, Color.White with { A = 0 });
        list.AddQuads(
            [new(side, Vector2.Zero, Color.White), new(-side, Vector2.Zero, Color.White), end, end],
            toWorld, color, texture: null);
    }
}
