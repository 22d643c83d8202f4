/*
 * Turns a tween's linear progress into eased progress. Evaluate settles everything up to 0 and
 * from 1 on before it looks at the ease, so both ends are exact whatever a formula gives there.
 * Otherwise it calls a family's ease-in curve directly, or passes it to Out or InOut, which derive
 * the other two shapes from it. Linear has no arm of its own and falls through to the last one.
 */
namespace Korva.Engine.Tweening;

/// <summary>The shapes of the eases. Each family is written once, easing in, and mirrored for the others.</summary>
public static class EaseExtensions
{
    /// <summary>
    /// Makes the back curve dip to about -0.1, near t = 0.42, before it climbs; a larger factor
    /// pulls back further.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased progress at <paramref name="t"/> in 0..1; back and elastic overshoot that range.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InSine => Sine(t),
        Ease.OutSine => Out(Sine, t),
        Ease.InOutSine => InOut(Sine, t),
        Ease.InQuad => Quad(t),
        Ease.OutQuad => Out(Quad, t),
        Ease.InOutQuad => InOut(Quad, t),
        Ease.InCubic => Cubic(t),
        Ease.OutCubic => Out(Cubic, t),
        Ease.InOutCubic => InOut(Cubic, t),
        Ease.InQuart => Quart(t),
        Ease.OutQuart => Out(Quart, t),
        Ease.InOutQuart => InOut(Quart, t),
        Ease.InExpo => Expo(t),
        Ease.OutExpo => Out(Expo, t),
        Ease.InOutExpo => InOut(Expo, t),
        Ease.InBack => Back(t),
        Ease.OutBack => Out(Back, t),
        Ease.InOutBack => InOut(Back, t),
        Ease.InBounce => Bounce(t),
        Ease.OutBounce => Out(Bounce, t),
        Ease.InOutBounce => InOut(Bounce, t),
        Ease.InElastic => Elastic(t),
        Ease.OutElastic => Out(Elastic, t),
        Ease.InOutElastic => InOut(Elastic, t),
        _ => t,
    };

    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    /// <summary>
    /// Both halves meet at 0.5: Quad gives 0.125 at t = 0.25 and 1 - 0.25 / 2 = 0.875 at t = 0.75.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    /// <summary>
    /// Tends to 1/1024 near t = 0, not to 0; Evaluate supplies the exact zero.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    private static float Back(float t) => t * t * ((BackOvershoot + 1) * t - BackOvershoot);

    private static float Elastic(float t) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod);

    /// <summary>Four parabolas, each half as wide and a quarter as high as the next.</summary>
    private static float Bounce(float t)
    {
        // The widths 0.25, 0.5 and 1 plus the rising half of the last parabola make 2.75, so t = 1
        // lands on its peak, 1.
        var x = t * 2.75f;
        var (centre, halfWidth) = x switch
        {
            < 0.25f => (0.125f, 0.125f),
            < 0.75f => (0.5f, 0.25f),
            < 1.75f => (1.25f, 0.5f),
            _ => (2.75f, 1f),
        };
        return halfWidth * halfWidth - (x - centre) * (x - centre);
    }
}
