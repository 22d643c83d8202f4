/*
 * Checks when, where and how many particles are born, how they move, hide and die, and what trails
 * draw. Start puts a system and its renderer on one scene object and plays it; the host then
 * advances time by frames. Births are read from the system's Particles, while anything about
 * appearance is read from the vertices that Drawn collects, so no pixels are needed. The sprite is
 * a blank 2 x 2 texture because only the geometry matters.
 */
using Korva.Engine.Particles;
using Korva.Engine.Rendering;

namespace Korva.Platform.Tests.Particles;

public sealed class ParticleSystemTests
{
    [Theory]
    [InlineData(1 / 120f)]
    [InlineData(1 / 7f)]
    public void Rate_bursts_and_delay_give_the_same_births_at_any_frame_rate(float frameLength)
    {
        using var host = new TestHost();
        var system = Start(new()
        {
            Loop = true,
            StartDelay = 0.5f,
            EmissionRate = 10,
            Bursts = [new(0, 20), new(0.9f, 5)],
            StartLifetime = 100,
        });

        host.Advance(0.4f, frameLength);
        Assert.Equal(0, system.Particles.Length);
        host.Advance(2.5f, frameLength);

        // Of the 2.9 seconds, 0.5 are delay, which leaves 2.4. The burst at 0 fires at 0, 1 and 2,
        // the one at 0.9 fires at 0.9 and 1.9, and the rate adds 10 * 2.4 = 24, with one either
        // way for rounding: 93 to 95.
        Assert.InRange(system.Particles.Length, 3 * 20 + 2 * 5 + 23, 3 * 20 + 2 * 5 + 25);
    }

    [Fact]
    public void A_system_reports_its_stop_once_when_its_last_particle_has_died()
    {
        using var host = new TestHost();
        var system = Start(new() { Duration = 0.1f, Bursts = [new(0, 500)], MaxParticles = 8 });
        var stops = 0;
        system.Stopped += () => stops++;

        host.Advance(0.9f);
        // The burst of 500 is cut to the maximum of 8. Emission ended after 0.1 seconds, yet the
        // system counts as playing while these particles live.
        Assert.Equal((8, true, 0), (system.Particles.Length, system.IsPlaying, stops));
        host.Advance(1);
        Assert.Equal((0, false, 1), (system.Particles.Length, system.IsPlaying, stops));
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 100)]
    [InlineData(SimulationSpace.World, 50)]
    [InlineData(SimulationSpace.Custom, -30)]
    public void Live_particles_follow_only_their_simulation_space(SimulationSpace space, float expectedX)
    {
        using var host = new TestHost();
        var custom = new SceneObject("custom").Transform;
        var system = Start(new() { Bursts = [new(0, 1)], SimulationSpace = space, CustomSpace = custom });
        // The particle is born at 50 with the custom space still at 0. After both have moved, it
        // is drawn at 100 if it follows the system, at 50 if it stays in the world, and at -80 +
        // 50 = -30 in the custom space.
        system.Transform.Position = new Vector2(50, 0);
        host.Frame();

        system.Transform.Position = new Vector2(100, 0);
        custom.Position = new Vector2(-80, 0);
        host.Frame();

        Assert.Equal(expectedX, Drawn().Average(vertex => vertex.Position.X), 0.01f);
    }

    [Fact]
    public void The_births_of_a_frame_are_spread_along_the_way()
    {
        using var host = new TestHost();
        var system = Start(new() { SimulationSpace = SimulationSpace.World, EmissionRate = 16 });
        // Gives birth to 16 * 0.25 = 4 particles at the starting place, which the check below
        // skips.
        host.Frame(0.25f);

        system.Transform.Position = new Vector2(32, 0);
        host.Frame(0.25f);

        // Four births share the way from 0 to 32, each in the middle of its quarter of 8: 4, 12,
        // 20, 28.
        Assert.Equal([4, 12, 20, 28], system.Particles[4..].ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void Each_shape_gives_birth_only_within_itself()
    {
        using var host = new TestHost();
        var triangle = new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [], [0, 1, 2]);

        // A thickness of 0.2 leaves the ring from 8 to 10, with a little room for rounding.
        Check(new() { Radius = 10, Thickness = 0.2f }, at => at.Length() is >= 7.99f and <= 10.01f);
        // Turned by 90 degrees, the edge stands upright, so x stays near 0.
        Check(new() { Kind = ShapeKind.Edge, Radius = 10, Rotation = 90 }, at => MathF.Abs(at.X) < 0.01f);
        Check(
            new() { Kind = ShapeKind.RectangleBorder, Scale = new(20, 6) },
            at => MathF.Abs(at.X) == 10 || MathF.Abs(at.Y) == 3);
        Check(
            new() { Kind = ShapeKind.Mesh, Mesh = triangle, Scale = new(10) },
            at => at is { X: >= 0, Y: >= 0 } && at.X + at.Y <= 10.01f);

        void Check(EmissionShape shape, Func<Vector2, bool> contains)
        {
            var system = Start(new() { Bursts = [new(0, 50)], Shape = shape });
            host.Frame();
            var places = system.Particles.ToArray().Select(particle => particle.Position).Distinct().ToList();
            // Doubles are removed before counting, so 50 means that every birth lies inside the
            // shape and no two share a place.
            Assert.Equal(50, places.Count(contains));
        }
    }

    [Theory]
    [InlineData(MaskInteraction.None, 2)]
    [InlineData(MaskInteraction.VisibleInsideMask, 0)]
    [InlineData(MaskInteraction.VisibleOutsideMask, 4)]
    public void A_mask_hides_the_particles_on_its_other_side(MaskInteraction interaction, float expectedX)
    {
        using var host = new TestHost();
        // The mask covers the particle at 0 but not the one at 4, so the average of the vertices
        // is 2 for both, 0 for the inner and 4 for the outer.
        SceneObject.CreateRect("mask").Add<ParticleMask>().Object.RectTransform.Resize(new Vector2(2));
        var system = Start(new());
        system.Renderer.MaskInteraction = interaction;

        system.Emit(new Particle { Size = 1, Lifetime = 1 });
        system.Emit(new Particle { Size = 1, Lifetime = 1, Position = new Vector2(4, 0) });

        Assert.Equal(expectedX, Drawn().Average(vertex => vertex.Position.X), 0.01f);
    }

    [Fact]
    public void A_trail_leaves_out_the_way_it_did_not_emit_on_and_then_fades()
    {
        using var host = new TestHost();
        var trail = new SceneObject("trail").Add(new TrailRenderer { Sprite = Dot(), Lifetime = 1 });

        for (var x = 0; x <= 110; x += 10)
        {
            // Emits at 0 to 30 and at 80 to 110. Each quad joins two neighbouring points, so the
            // centres are 5, 15, 25 and 85, 95, 105, and nothing bridges 30 to 80.
            trail.Emitting = x is < 40 or > 70;
            trail.Transform.Position = new Vector2(x, 0);
            host.Frame();
        }

        var stretches = Drawn().Chunk(4).Select(quad => MathF.Round(quad.Average(vertex => vertex.Position.X)));
        Assert.Equal([5, 15, 25, 85, 95, 105], stretches);
        // Longer than the trail's lifetime of 1, so even its newest point has expired.
        host.Advance(1.1f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Running_and_drawing_allocates_nothing()
    {
        using var host = new TestHost();
        var system = Start(new()
        {
            Loop = true,
            EmissionRate = 60,
            Bursts = [new(0, 100)],
            ColorOverLifetime = Gradient.Fade((1, 0), (0, 1)),
        });
        system.Renderer.HasTrails = true;
        system.StartSpeed = 10;
        system.Object.Add(new TrailRenderer { Sprite = Dot(), Emitting = true });
        // The first run lets buffers grow to their working size; only the second is measured.
        Run();

        Assert.Equal(0, Allocations.Of(Run));

        void Run()
        {
            for (var i = 0; i < 180; i++)
            {
                system.Transform.Position = new Vector2(50, 0).Rotated(i * 6);
                host.Frame();
                Graphics.CollectScene();
            }
        }
    }

    private static Sprite Dot() => new(new Texture(2, 2));

    /// <summary>
    /// Collects the scene anew on each call, so changes made since the last frame show without
    /// running another.
    /// </summary>
    private static DeviceVertex[] Drawn() => Graphics.CollectScene().Vertices.ToArray();

    private static ParticleSystem Start(ParticleSystem system)
    {
        new SceneObject("particles").Add(system).Object.Add(new ParticleRenderer { Sprite = Dot() });
        system.Play();
        return system;
    }
}
