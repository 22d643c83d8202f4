/*
 * Shows a looping glow made of four particle systems and one background sprite. Play and Stop
 * drive both: the base class runs the particles, while a routine fades the sprite's alpha frame by
 * frame. That alpha, kept in Background.Color, is the state they share, and StartBackgroundFade
 * sees to it that one fade at a time writes it. The setters adjust colour, radius, depth and burst
 * timing on a built instance.
 */
using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.VFX;

/// <summary>The glory behind a prize: a glow, turning rays, stars and pulses of sparkles.</summary>
public sealed class HaloParticleSystem : GemParticleSystem, ITemplated<HaloParticleSystem>
{
    private const float BackgroundAlpha = 0.6f;

    private static readonly ColorRange s_sunlight = ColorRange.Between(Color.White, new Color(1, 0.576f, 0.063f));

    public static Template<HaloParticleSystem> Template { get; } = new(nameof(HaloParticleSystem), Build);

    public required ParticleSystem SlowHaloSystem { get; init; }
    public required ParticleSystem HaloSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required SpriteRenderer Background { get; init; }

    /// <summary>Colours the glow and the sparkles. Rays and stars stay between white and orange.</summary>
    public void SetColor(Color color)
    {
        SlowHaloSystem.StartColor = HaloSystem.StartColor = StarsSystem.StartColor = s_sunlight;
        // Of the two gradients the first runs between the colour and white, and the second is
        // white throughout.
        SparklesSystem.SetColorOverLifetime(
            [(color, 0.2f), (Color.White, 0.6f)], [(Color.White, 0.4f), (Color.White, 0.8f)]);
        // Jumps to the full alpha of 0.6 at once. Play takes it back to 0 before fading in, so a
        // colour set ahead of Play does not spoil the fade.
        Background.Color = color with { A = BackgroundAlpha };
    }

    public void SetRadius(float radius) => ForEachSystem(system => system.SetShapeRadius(radius));

    public void SetBackgroundDepth(string layerName, int sortingOrder) =>
        (Background.SortingLayer, Background.SortingOrder) = (layerName, sortingOrder);

    /// <summary>
    /// The sparkles loop with one burst at the start of a cycle, so the cycle's duration is the gap
    /// between bursts: 1.5 seconds as built.
    /// </summary>
    public void SetBurstTiming(float startDelay, float interval) =>
        (SparklesSystem.StartDelay, SparklesSystem.Duration) = (startDelay, interval);

    public void ToggleSparkles(bool enable)
    {
        StarsSystem.Object.SetActive(enable);
        SparklesSystem.Object.SetActive(enable);
        // This method does not switch the halo, so the halo tells whether the effect is running.
        // base.Play starts the particles without sending the background through another fade from
        // 0.
        if (HaloSystem.IsEmitting)
            base.Play();
    }

    public override void Play()
    {
        // Must come before the fade starts, as the fade begins from the alpha it finds.
        SetBackgroundAlpha(0);
        StartBackgroundFade(BackgroundAlpha, 1);
        base.Play();
    }

    public override void Stop()
    {
        StartBackgroundFade(0, 0.6f);
        base.Stop();
    }

    private void StartBackgroundFade(float to, float duration)
    {
        // A fade still running would go on writing the alpha against the new one, so it is ended
        // first.
        this.StopRoutines();
        this.StartRoutine(FadeBackground(to, duration));
    }

    private IEnumerable<Wait> FadeBackground(float to, float duration)
    {
        // Starting from the present alpha avoids a jump when Stop interrupts the fade in: from
        // 0.3, the alpha is 0.15 halfway through the 0.6 seconds.
        var from = Background.Color.A;
        for (var time = 0f; time < duration; time += Clock.DeltaTime)
        {
            SetBackgroundAlpha(float.Lerp(from, to, time / duration));
            yield return Wait.NextFrame;
        }

        // The loop ends before time / duration is drawn at 1, so the exact target is written here.
        // A duration of 0 skips the loop and lands here directly.
        SetBackgroundAlpha(to);
    }

    private void SetBackgroundAlpha(float alpha) => Background.Color = Background.Color with { A = alpha };

    private static HaloParticleSystem Build()
    {
        var root = new SceneObject(nameof(HaloParticleSystem));
        return root.Add(new HaloParticleSystem
        {
            SlowHaloSystem = ParticleStyle.Beam.AddTo(root, "SlowHalo", new()
            {
                Loop = true,
                EmissionRate = 7,
                StartLifetime = new(2.5f, 3.5f),
                StartSpeed = 2,
                StartSize = new(34, 46),
                StartColor = s_sunlight,
            }),
            HaloSystem = ParticleStyle.Beam.AddTo(root, "Halo", new()
            {
                Loop = true,
                EmissionRate = 20,
                StartLifetime = new(1, 1.6f),
                StartSpeed = 6,
                StartSize = new(20, 32),
                StartColor = s_sunlight,
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                EmissionRate = 9,
                StartLifetime = new(1.2f, 1.8f),
                StartSpeed = new(70, 130),
                StartSize = new(14, 26),
                StartColor = s_sunlight,
                Motion = { Drag = 0.6f },
            }),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                Duration = 1.5f,
                Bursts = [new(0, 32)],
                StartLifetime = new(0.9f, 1.5f),
                StartSpeed = new(130, 320),
                StartSize = new(10, 22),
                Motion = { Drag = 2 },
            }),
            Background = BuildBackground(root),
        });
    }

    private static SpriteRenderer BuildBackground(SceneObject root)
    {
        // A child of the root, so it moves with the particles. SetRadius does not resize it; its
        // scale stays 5.5.
        var background = new SceneObject("Background", root.Transform);
        background.Transform.LocalScale = new Vector2(5.5f);
        return background.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load(ParticleStyle.Glow.SpriteName),
            Material = ParticleStyle.Light,
            Color = Color.Hex(0xFFB82E, 0),
            SortingOrder = -1,
        });
    }
}
