/*
 * Checks the physics bodies by numbers worked out by hand: a damped spring, a force off centre,
 * and the smoothing of positions between steps. Each test builds its bodies in a TestHost and lets
 * it run. The expected values rest on a physics step of 0.02 seconds and a frame of 1/60 second,
 * so changing either changes them.
 */
using Korva.Engine.Physics;

namespace Korva.Platform.Tests.Physics;

public sealed class SpringBodyTests
{
    /// <summary>
    /// A frequency of 500 lies far above the 50 physics steps in a second, so this case fails if
    /// the spring is integrated in a way that overshoots at high stiffness.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2)]
    [InlineData(50, 2)]
    [InlineData(1, 500)]
    public void A_spring_settles_at_its_length_whatever_the_mass_and_the_stiffness(float mass, float frequency)
    {
        using var host = new TestHost();
        var post = new SceneObject("Post").Add(new PhysicsBody { IsKinematic = true });
        var body = new SceneObject("Weight").Add(new PhysicsBody { Mass = mass });
        body.Transform.Position = new Vector2(60, 80);
        body.Object.Add(
            new SpringJoint { ConnectedBody = post, Distance = 50, Frequency = frequency, DampingRatio = 0.9f });

        host.Advance(1);

        // The post stands at the origin and the weight starts 100 away, so half of (60, 80) is
        // where the spring has its length of 50.
        Assert.InRange(Vector2.Distance(body.Position, new(30, 40)), 0, 0.1f);
    }

    [Fact]
    public void A_force_off_centre_moves_and_turns_the_body_for_one_step()
    {
        using var host = new TestHost();
        var body = new SceneObject("Plank").Add(new PhysicsBody { Mass = 2, GyrationRadius = 5 });

        body.AddForceAt(new Vector2(0, 100), new Vector2(25, 0));
        host.Advance(1);

        // 100 / 2 * 0.02 = 1. Were the force kept for the whole second, it would be 50.
        Assert.Equal(1, body.Velocity.Y, tolerance: 0.001f);
        // The torque is 25 * 100 = 2500 and the inertia 2 * 5 * 5 = 50, so one step gives 2500 /
        // 50 * 0.02 = 1 radian per second.
        Assert.Equal(1, float.DegreesToRadians(body.AngularVelocity), tolerance: 0.001f);
    }

    [Fact]
    public void An_interpolated_body_moves_evenly_between_steps_and_can_be_put_elsewhere()
    {
        using var host = new TestHost();
        var body = new SceneObject("Ball").Add(new PhysicsBody { Interpolates = true, Velocity = new Vector2(60, 0) });
        host.Frames(3);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.Transform.Position.X;
            host.Frame();
            // 60 units a second make 1 a frame. Without interpolation a frame would move by 0 or
            // by a whole step of 1.2.
            Assert.Equal(1, body.Transform.Position.X - before, tolerance: 0.01f);
        }

        body.Transform.Position = new Vector2(0, 300);
        host.Frames(3);
        // The velocity is along x only, so any other height would mean that the body was still
        // blending from its old place.
        Assert.Equal(300, body.Transform.Position.Y);
    }
}
