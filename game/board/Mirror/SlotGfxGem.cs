/*
 * Builds the tween sequences that carry a gem: a jump between tubes, a lift, a drop, and the
 * endless levitation after a lift. Jump, lift and drop begin in StartMotion, which first kills
 * whatever runs on the art. They return their sequence so that the caller can delay it and reserve
 * its time on a tube's timeline. All sequences are keyed to SlotArtInstance, which is how pause,
 * resume and stop reach them.
 */
using Korva.Engine.Tweening;
using Korva.Gems;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// A slot whose art is a gem, and that gem's motions. A new motion ends the one before and starts from wherever the
/// gem is. Only a visible gem moves: for any other slot a motion is null.
/// </summary>
public sealed class SlotGfxGem : SlotGfx
{
    private const float JumpDuration = 0.5f;
    /// <summary>
    /// Counted from the start of the jump: 0.3 of 0.5 seconds, so the sound and the change of layer
    /// come at 60 percent while the tween runs on.
    /// </summary>
    private const float JumpLandingTime = 0.3f;
    private const float JumpArcHeight = 100;
    private const float LiftDuration = 0.2f;
    private const float DropDuration = 0.15f;
    private const float DropSoundTime = 0.045f;
    private const float BobHeight = 5;
    private const float SwayDegrees = 3;

    /// <summary>
    /// The latest jump, lift or drop, perhaps already over, hence the IsLive test in Shake. The
    /// swings of the levitation are not recorded here.
    /// </summary>
    private Sequence? _motion;

    private SlotArtGem? ArtGem => SlotArtInstance as SlotArtGem;

    private SlotArtGem? VisibleGem => IsContainingAVisibleColor ? ArtGem : null;

    /// <summary>Up to one mouth, over to the other and down, as (point, control, control) triples.</summary>
    public static Vector2[] ComputeJumpPath(Vector2 startPos, Vector2 srcTopPos, Vector2 dstTopPos, Vector2 endPos)
    {
        // The arc's controls stand 100 above the lower mouth, but never below the higher one.
        // Mouths at 200 and 260 give a step of 60 and a height of 260 + 100 - 60 = 300; at 200 and
        // 400 the step is capped at 100 and the height is 400.
        var step = MathF.Min(MathF.Abs(srcTopPos.Y - dstTopPos.Y), JumpArcHeight);
        var height = MathF.Max(srcTopPos.Y, dstTopPos.Y) + JumpArcHeight - step;
        // The first and last curves have their controls on their own ends and so run straight;
        // only the middle one bends.
        return
        [
            srcTopPos, startPos, srcTopPos,
            dstTopPos, srcTopPos with { Y = height }, dstTopPos with { Y = height },
            endPos, dstTopPos, endPos,
        ];
    }

    public GemInfos? GetGemInfos() => VisibleGem?.GemInfos;

    public Vector2 GetGemLocalSize() => ArtGem?.GetGemLocalSize() ?? Vector2.Zero;

    public Sequence? JumpTo(
        Curve curve, DeviceUtility.HapticBehavior hapticBehavior, Vector2 srcTopPos, Vector2 dstTopPos, Vector2 endPos)
    {
        if (VisibleGem is not { } art)
            return null;

        var jump = StartMotion(art, "JumpSequence");
        // Read after StartMotion has ended the previous motion, so the path begins where that one
        // left the gem, even in mid-air.
        var path = ComputeJumpPath(art.Transform.LocalPosition, srcTopPos, dstTopPos, endPos);
        // Land is also tied to the kill, because a jump cut short before its landing time would
        // otherwise stay above the other gems with its trail on. It may run twice, which only
        // repeats the same settings.
        return jump
            .OnStart(() => TakeOff(art))
            .Append(art.Transform.TweenLocalPath(path, JumpDuration, PathType.CubicBezier).WithEase(curve))
            .InsertCallback(JumpLandingTime, () =>
            {
                AudioEventID.GemCollision.Play();
                HapticFeedbackManager.PlayHapticFeedback(hapticBehavior);
                Land(art);
            })
            .OnKill(() => Land(art));
    }

    public Sequence? SelectTo(float selectOffsetY)
    {
        if (VisibleGem is not { } art)
            return null;

        // Measured from the cell and not from the gem's present place, so that lifting a gem that
        // is still dropping does not raise it too far.
        var lifted = LogicPosition + new Vector2(0, selectOffsetY);
        // Levitation is appended last because it takes the height reached by then as its centre.
        return StartMotion(art, "SelectSequence")
            .OnStart(() => AudioEventID.GemCollision.Play())
            .Append(art.Transform.TweenLocalPosition(lifted, LiftDuration).WithEase(Ease.OutBack))
            .AppendCallback(LevitateLoop);
    }

    public Sequence? UnselectTo(Vector2 position)
    {
        if (VisibleGem is not { } art)
            return null;

        return StartMotion(art, "UnselectSequence")
            .Append(art.Transform.TweenLocalPosition(position, DropDuration).WithEase(Ease.OutBounce))
            .InsertCallback(DropSoundTime, () => AudioEventID.GemCollision.Play());
    }

    /// <summary>Bobs and sways around the gem's present place until its next motion.</summary>
    public void LevitateLoop()
    {
        if (VisibleGem is not { Transform: var body } art)
            return;

        // The swings bypass StartMotion, which would kill the lift that calls this and then the
        // first swing. With periods of 2 and 4/3 seconds, bob and sway fall back in step only
        // every 4 seconds.
        Swing(art, "LevitateLoopPosYAnimation", body.TweenLocalPositionY, body.LocalPosition.Y, BobHeight, period: 2);
        // The other motions tween position alone, so a tilt left by a killed sway would remain
        // without this reset.
        Swing(art, "LevitateLoopRotZAnimation", body.TweenLocalRotation, 0, SwayDegrees, period: 4 / 3f)
            ?.OnKill(() => body.LocalRotation = 0);
    }

    public void Shake()
    {
        // A shake ends where it began, which for a gem on its way would be in mid-air.
        if (_motion is not { IsLive: true })
            VisibleGem?.Shake();
    }

    public void Caustic() => VisibleGem?.Caustic();

    public override void UnHide(bool disableAnimations)
    {
        // The base call comes first, so that the shake plays on art that is already being shown.
        base.UnHide(disableAnimations);
        if (!disableAnimations)
            Shake();
    }

    public override void TeleportGfxTo(Vector2 position)
    {
        base.TeleportGfxTo(position);
        ArtGem?.ResetBlur();
    }

    public override void PauseAnimation() => Tweens.Pause(SlotArtInstance);

    public override void ResumeAnimation() => Tweens.Resume(SlotArtInstance);

    public override void StopAnimation() => Tweens.Kill(SlotArtInstance);

    public override void OnSetLayout() => ArtGem?.ResetBlur();

    private static void TakeOff(SlotArtGem art)
    {
        art.SetSortingLayer(SlotArtGem.SortingLayers.OverOthersForAnimation);
        art.StartVfxTrail();
    }

    private static void Land(SlotArtGem art)
    {
        art.SetSortingLayer(SlotArtGem.SortingLayers.InTube);
        art.StopVfxTrail();
    }

    /// <summary>Swings a value down and up around its centre without end; null when it swings already.</summary>
    private static Sequence? Swing(
        SlotArt art, string id, Func<float, float, Tween> tweenTo, float centre, float reach, float period)
    {
        // A second swing would fight the first over the same value, around a centre read in
        // mid-swing.
        if (Tweens.IsTweening(art, id))
            return null;

        // For the bob, 5 down in 0.5 seconds, 10 up in 1, and 5 down in 0.5. Each loop ends on the
        // centre where it began, so the repeat shows no jump.
        return Tweens.Sequence(art, id)
            .Append(tweenTo(centre - reach, period / 4).WithEase(Ease.OutSine))
            .Append(tweenTo(centre + reach, period / 2).WithEase(Ease.InOutSine))
            .Append(tweenTo(centre, period / 4).WithEase(Ease.InSine))
            .WithLoops(Tween.Endless);
    }

    private Sequence StartMotion(SlotArt art, string id)
    {
        // Must precede the new sequence, which is keyed to the same art and would be killed with
        // the rest.
        StopAnimation();
        return _motion = Tweens.Sequence(art, id).OnUpdate(UpdateHiddenLocalPosition);
    }
}
