/*
 * Runs a sweep of 0.7 seconds in which two groups of emitters swap sides across a word. The PlayOn
 * overloads reduce a label, rectangle or transform to a position, rotation and size, and the last
 * of them colours the sprays, starts them and launches Sweep. Sweep moves and widens the sprays
 * frame by frame and calls Stop at the end. It shares Left and Right with the setters, so a word
 * height set from outside is overwritten while a sweep runs.
 */
using Korva.Engine.Particles;
using Korva.Engine.Text;
using Korva.Engine.Timing;

namespace Korva.VFX;

/// <summary>Two sprays of sparkles that cross a word from either side, swelling as they meet.</summary>
public sealed class ShowTextParticleSystem : GemParticleSystem, ITemplated<ShowTextParticleSystem>
{
    private const float SweepDuration = 0.7f;
    private const float EmissionRate = 70;
    private const float StarsEmissionRate = 14;

    public static Template<ShowTextParticleSystem> Template { get; } = new(nameof(ShowTextParticleSystem), Build);

    public required Spray Left { get; init; }
    public required Spray Right { get; init; }

    /// <summary>
    /// Eases from 0 to 1, slow at both ends: 0.25 gives about 0.15, and 0.5 gives 0.5.
    /// </summary>
    public static float InOutSine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    public void PlayOn(Label text)
    {
        var size = text.RenderedSize * text.Transform.WorldScale;
        PlayOn(text.Object.RectTransform, text.Color, size.X, size.Y);
    }

    public void PlayOn(RectTransform rectTransform, Color color, float renderedWidth, float renderedHeight)
    {
        // The rectangle's position is not its middle unless Rect.Center is zero, so the scaled
        // centre is added.
        var centre = rectTransform.Position + rectTransform.WorldScale * rectTransform.Rect.Center;
        PlayOn(centre, rectTransform.Rotation, color, renderedWidth, renderedHeight);
    }

    public void PlayOn(Transform transform, Color color, float renderedWidth, float renderedHeight) =>
        PlayOn(transform.Position, transform.Rotation, color, renderedWidth, renderedHeight);

    public void PlayOn(Vector2 position, float rotation, Color color, float renderedWidth, float renderedHeight)
    {
        (Transform.Position, Transform.Rotation) = (position, rotation);
        SetColor(color);
        SetWordHeight(renderedHeight);
        Play();
        // An earlier sweep would keep moving the same sprays and call Stop in the middle of this
        // one.
        this.StopRoutines();
        this.StartRoutine(Sweep(renderedWidth, renderedHeight));
    }

    public void SetColor(Color color)
    {
        Left.Sparkles.SetGemSparkleGradients(color);
        Right.Sparkles.SetGemSparkleGradients(color);
    }

    public void SetWordHeight(float height)
    {
        Left.SetRadius(height / 2);
        Right.SetRadius(height / 2);
    }

    public void SetEmissionRateRatio(float ratio)
    {
        Left.SetEmissionRateRatio(ratio);
        Right.SetEmissionRateRatio(ratio);
    }

    private IEnumerable<Wait> Sweep(float width, float height)
    {
        const float half = SweepDuration / 2;
        for (var time = 0f; time < SweepDuration; time += Clock.DeltaTime)
        {
            PlaceSprays(width, time / SweepDuration);
            // Rises along a sine for the first half and falls in a straight line for the second:
            // 0.5 at a quarter of the time, 1 in the middle, 0.5 at three quarters.
            var swell = time < half ? InOutSine(time / half) : 1 - (time - half) / half;
            // SetWordHeight halves its argument, so the doubling makes the radius at the peak the
            // full height: 40 for a word 40 high.
            SetWordHeight(swell * height * 2);
            yield return Wait.NextFrame;
        }

        PlaceSprays(width, 1);
        SetWordHeight(0);
        // The emitters loop, so they would go on without this.
        Stop();
    }

    private void PlaceSprays(float width, float progress)
    {
        // For a width of 100 the left spray goes from -80 through 0 to 80 and the right one the
        // other way, so both start 30 outside the word's edges.
        var x = 0.8f * width * (2 * progress - 1);
        Left.Transform.LocalPosition = Left.Transform.LocalPosition with { X = x };
        Right.Transform.LocalPosition = Right.Transform.LocalPosition with { X = -x };
    }

    private static ShowTextParticleSystem Build()
    {
        var root = new SceneObject(nameof(ShowTextParticleSystem));
        return root.Add(new ShowTextParticleSystem
        {
            Left = BuildSpray(new SceneObject("Left", root.Transform)),
            Right = BuildSpray(new SceneObject("Right", root.Transform)),
        });
    }

    private static Spray BuildSpray(SceneObject group) => new(
        group.Transform,
        ParticleStyle.Sparkle.AddTo(group, "Sparkles", Emitter(EmissionRate, new(9, 22), Color.White)),
        ParticleStyle.Star.AddTo(group, "Stars", Emitter(StarsEmissionRate, new(13, 22), ParticleStyle.Gold)),
        ParticleStyle.Mote.AddTo(group, "WhiteSparkles", Emitter(EmissionRate, new(4, 8), ParticleStyle.Ice)));

    /// <summary>
    /// World space leaves live particles where they were born while the sprays move on, which draws
    /// the trail.
    /// </summary>
    private static ParticleSystem Emitter(float rate, FloatRange size, ColorRange color) => new()
    {
        Loop = true,
        SimulationSpace = SimulationSpace.World,
        EmissionRate = rate,
        StartLifetime = new(0.4f, 0.8f),
        StartSpeed = new(5, 40),
        StartSize = size,
        StartColor = color,
        Motion = { Drag = 2, Drift = new(0, 10) },
    };

    /// <summary>The three systems that travel together.</summary>
    public sealed record Spray(
        Transform Transform, ParticleSystem Sparkles, ParticleSystem Stars, ParticleSystem WhiteSparkles)
    {
        internal void SetRadius(float radius) =>
            Sparkles.Shape.Radius = Stars.Shape.Radius = WhiteSparkles.Shape.Radius = radius;

        internal void SetEmissionRateRatio(float ratio)
        {
            // Rates come from the constants, not the present rates, so repeated calls do not add
            // up: 0.5 gives 35, 35 and 7.
            Sparkles.SetEmissionRate(EmissionRate * ratio);
            WhiteSparkles.SetEmissionRate(EmissionRate * ratio);
            Stars.SetEmissionRate(StarsEmissionRate * ratio);
        }
    }
}
