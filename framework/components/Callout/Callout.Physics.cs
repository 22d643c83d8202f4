/*
 * Moves the callout through its two phases: hung from a body by a spring, then flying free.
 * HangFrom starts the first phase, and each fixed step ages the callout, checks whether it must be
 * let go, lays the beads between body and balloon, and pushes the balloon up. Release ends that
 * phase for good by removing the joint; from then on the steps reel the beads in, fade the sprites
 * and destroy the object above the screen. The presence of _springJoint tells the phases apart,
 * and the layout supplies the knot's position through TieStringAt.
 */
using Korva.Engine.Physics;
using Korva.Engine.Timing;
using Korva.Utility;

namespace Korva.Components;

// The spring, the string of beads and the flight.
public sealed partial class Callout
{
    /// <summary>
    /// Both the speed above which the string gives way and the most that the balloon keeps when
    /// released.
    /// </summary>
    private const float BreakSpeed = 250;
    private const float BreakSpin = 500;
    private const float ReelInSpeed = 100;
    private const float FadeOutRate = 2;
    private const float MaxLinkLengthMultiplier = 1.5f;
    private const float SpringFrequency = 2;
    private const float SpringDampingRatio = 0.9f;
    private const float NoLength = 0.00001f;

    private SpringJoint? _springJoint;
    private bool _isAnchored;
    /// <summary>
    /// The knot as an offset from the balloon. It is zero, the balloon's own origin, until the
    /// first layout ties the string.
    /// </summary>
    private Vector2 _anchorLocalPosition;
    private float _upSpeed;
    private float _lifeTime;

    /// <summary>The body it hangs from; none once it is released.</summary>
    public PhysicsBody? LinkedBody => _springJoint?.ConnectedBody;

    public float MaxLinkLength => _settings.SpringLenght * MaxLinkLengthMultiplier;

    /// <summary>
    /// Any one cause is enough: the body is no longer simulated, the callout is too old, or it
    /// spins or moves too fast. IsPersistent holds off only the release by age.
    /// </summary>
    private bool CanBeReleased => _isAnchored && LinkedBody is { } body
        && (!body.IsSimulated
            || (_lifeTime > _settings.MaxLifeTime && !_settings.IsPersistent)
            || MathF.Abs(BalloonBody.AngularVelocity) > BreakSpin
            || BalloonBody.Velocity.Length() > BreakSpeed);

    /// <summary>Adds that many degrees a second to the balloon's spin.</summary>
    public void ApplyTorque(float angularChangeInDegrees) =>
        BalloonBody.AddAngularImpulse(float.DegreesToRadians(angularChangeInDegrees) * BalloonBody.Inertia);

    /// <summary>Gives an impulse in the balloon's own frame.</summary>
    public void ApplyImpulse(Vector2 relativeForce) =>
        BalloonBody.AddImpulse(relativeForce.Rotated(BalloonBody.Rotation));

    public void ResetReleaseTime()
    {
        if (_isAnchored)
            _lifeTime = 0;
    }

    /// <summary>Those told of the release still find the callout on its body and in the queue.</summary>
    public void Release(bool releaseQuick)
    {
        if (!_isAnchored)
            return;

        // Cleared before OnRelease is raised, so a listener that calls Release again returns at
        // once.
        _isAnchored = false;
        if (releaseQuick)
            _upSpeed *= _settings.UpSpeedQuickReleaseMultiplier;
        // Keeps the direction and cuts the speed: (300, 400) has length 500 and becomes (150,
        // 200).
        if (BalloonBody.Velocity.Length() > BreakSpeed)
            BalloonBody.Velocity = Vector2.Normalize(BalloonBody.Velocity) * BreakSpeed;
        BalloonBody.AngularVelocity = MathF.Min(BalloonBody.AngularVelocity, BreakSpin);
        OnRelease?.Invoke();
        Unhook();
        CalloutManager.NotifyRelease(this);
    }

    protected override void OnFixedStep()
    {
        _lifeTime += Clock.FixedDeltaTime;
        // A release here removes the joint, so this same step already takes the reeling branch
        // below.
        if (CanBeReleased)
            Release(releaseQuick: false);

        var knot = BalloonBody.GetWorldPoint(_anchorLocalPosition);
        if (_springJoint is { } spring)
        {
            PlaceString(spring, knot);
        }
        else
        {
            ReelStringIn();
            // The screen's centre is the origin, so half the height is its top edge. The knot
            // hangs beneath the label, which has therefore left the screen before it.
            if (knot.Y > DeviceUtility.Height / 2)
                Object.Destroy();
        }

        // Lifted by its top, the balloon rights itself.
        BalloonBody.AddForceAt(Vector2.UnitY * _upSpeed, BalloonBody.GetWorldPoint(-_anchorLocalPosition));
    }

    /// <summary>
    /// Normalising a vector of no length would give NaN, so a very short one yields the fallback.
    /// </summary>
    private static Vector2 Direction(Vector2 vector, Vector2 fallback) =>
        vector.Length() > NoLength ? Vector2.Normalize(vector) : fallback;

    /// <summary>
    /// The offset is straight up in the world at this moment; turning it by the body's negative
    /// rotation expresses it in the body's frame, where it then turns with the body.
    /// </summary>
    private void HangFrom(PhysicsBody body, float offset)
    {
        _isAnchored = true;
        _springJoint = BalloonBody.Object.Add(new SpringJoint
        {
            ConnectedBody = body,
            ConnectedAnchor = new Vector2(0, offset).Rotated(-body.Rotation),
            Distance = _settings.SpringLenght,
            DampingRatio = SpringDampingRatio,
            Frequency = SpringFrequency,
        });
        (BalloonBody.Interpolates, BalloonBody.Mass) = (true, _settings.BalloonMass);
        BalloonBody.Transform.LocalPosition = Vector2.Zero;
        Transform.LocalRotation = 0;
        // With a spring length of 40 and an offset of 10, the string leaves the body 10 above its
        // position and the callout starts 40 + 20 = 60 above it.
        Transform.Position = body.Position + Vector2.UnitY * (_settings.SpringLenght + 2 * offset);
        _upSpeed = _settings.BaseUpSpeed;
    }

    private void Unhook()
    {
        if (_springJoint is not { } spring)
            return;

        _springJoint = null;
        spring.Enabled = false;
        spring.Remove();
    }

    private void TieStringAt(Vector2 localPoint)
    {
        _springJoint?.Anchor = localPoint;
        // TransformNormal applies the parent's rotation and scale but not its translation, as the
        // knot is an offset and not a place.
        _anchorLocalPosition =
            Transform.Parent is { } parent ? Vector2.TransformNormal(localPoint, parent.LocalToWorld) : localPoint;
    }

    /// <summary>The string leaves the body straight outwards and bends towards the balloon.</summary>
    private void PlaceString(SpringJoint spring, Vector2 knot)
    {
        var start = spring.ConnectedBody.GetWorldPoint(spring.ConnectedAnchor);
        var outwards = Direction(start - spring.ConnectedBody.Position, Vector2.UnitY);
        var toBalloon = Direction(knot - start, Vector2.Zero);
        // Past MaxLinkLength the beads stop short of the knot: at a limit of 60 and a distance of
        // 80, the last one lies 60 along.
        var length = MathF.Min(MaxLinkLength, Vector2.Distance(start, knot));
        for (var i = 0; i < LinkComponents.Count; i++)
        {
            var (bead, place) = LinkComponents[i];
            // The direction blends from outwards to the balloon as the place grows. With length
            // 40, outwards (0, 1) and the balloon towards (1, 0), a bead at 0.5 lies at 20 * (0.5,
            // 0.5) = (10, 10) from the start.
            bead.Position = start + length * place * Vector2.Lerp(outwards, toBalloon, MathUtil.Clamp01(place));
        }
    }

    /// <summary>Each bead that has arrived fades the sprites, so the fade quickens as the string shortens.</summary>
    private void ReelStringIn()
    {
        // The furthest a bead travels in one step. A bead within that distance is put exactly on
        // the knot, which the test for zero slack relies on.
        const float Reach = ReelInSpeed * Clock.FixedDeltaTime;
        for (var i = 0; i < LinkComponents.Count; i++)
        {
            var bead = LinkComponents[i].Transform;
            var slack = bead.LocalPosition - _anchorLocalPosition;
            // One arrived bead alone would fade opaque sprites in 1 / 2 = 0.5 seconds, two
            // together in 0.25.
            if (slack == Vector2.Zero)
                RenderersAlpha = MathF.Max(0, RenderersAlpha - FadeOutRate * Clock.FixedDeltaTime);
            else if (slack.Length() <= Reach)
                bead.LocalPosition = _anchorLocalPosition;
            else
                bead.LocalPosition -= Vector2.Normalize(slack) * Reach;
        }
    }
}
