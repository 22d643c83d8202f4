using static Korva.Tools.Bake.Sounds.Track;

namespace Korva.Tools.Bake.Sounds;

/// <summary>The voices that every sound is made of. Each gives one mono note that begins and ends in silence.</summary>
internal static class Instruments
{
    // Overtones are rolled off around here, which is what keeps high notes from turning shrill.
    private const float SoftnessHertz = 4200;

    /// <summary>A struck crystal: a pure, slowly beating tone under overtones that die quickly.</summary>
    public static float[] Glass(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.003f,
        new(1, 1, 1), new(1.004f, 0.3f, 0.9f), new(2, 0.16f, 0.55f), new(2.76f, 0.2f, 0.22f), new(5.4f, 0.1f, 0.08f));

    /// <summary>A small stone touching another.</summary>
    public static float[] Pebble(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.0012f,
        new(0.5f, 0.3f, 0.25f), new(1, 1, 1), new(1.58f, 0.3f, 0.4f), new(2.32f, 0.3f, 0.3f), new(4.25f, 0.2f, 0.12f));

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static float[] Mallet(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.003f, new(1, 1, 1), new(2, 0.12f, 0.6f), new(3.98f, 0.22f, 0.25f));

    /// <summary>A round, bell-like keyboard for melodies.</summary>
    public static float[] Celesta(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.008f,
        new(1, 1, 1), new(1.002f, 0.2f, 1), new(2, 0.2f, 0.5f), new(3, 0.05f, 0.3f), new(4.01f, 0.08f, 0.12f));

    /// <summary>A gently plucked string.</summary>
    public static float[] Harp(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.012f,
        new(1, 1, 1), new(2.001f, 0.38f, 0.6f), new(3.003f, 0.15f, 0.4f), new(4.008f, 0.07f, 0.25f),
        new(5.015f, 0.03f, 0.15f));

    /// <summary>A low note with enough overtones to be heard on small speakers.</summary>
    public static float[] Bass(float hertz, float seconds) => Struck(
        hertz, seconds, attack: 0.04f, new(1, 1, 1), new(2, 0.45f, 0.8f), new(3, 0.15f, 0.5f));

    /// <summary>A warm tone that swells and recedes.</summary>
    public static float[] Pad(float hertz, float seconds) => Render(seconds, time =>
    {
        var tone = Sine(hertz, time) + 0.25f * Sine(hertz * 2.002f, time) + 0.08f * Sine(hertz * 2.997f, time);
        return tone * Ramp(time / (seconds * 0.3f)) * Ramp((seconds - time) / (seconds * 0.4f));
    });

    /// <summary>A drop of water: a tone that slides to its pitch as it dies.</summary>
    public static float[] Bubble(float fromHertz, float toHertz, float seconds)
    {
        var phase = 0f;
        return Render(seconds, time =>
        {
            phase += float.Lerp(toHertz, fromHertz, MathF.Exp(-9 * time / seconds)) / SampleRate;
            return (Sine(1, phase) + 0.1f * Sine(2, phase)) * Ramp(time / 0.003f) * Decay(time / seconds);
        });
    }

    /// <summary>A breath of air whose centre sweeps from one pitch to another.</summary>
    public static float[] Air(float fromHertz, float toHertz, float seconds)
    {
        var random = new Random(1);
        float low = 0, band = 0, smooth = 0;
        return Render(seconds, time =>
        {
            var progress = time / seconds;
            var tuning = MathF.Tau * fromHertz * MathF.Pow(toHertz / fromHertz, progress) / SampleRate;
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - 0.6f * band);
            smooth += tuning * (band - smooth);
            return 2 * smooth * Ramp(progress / 0.4f) * Ramp((1 - progress) / 0.6f);
        });
    }

    private static float[] Struck(float hertz, float seconds, float attack, params Partial[] partials) =>
        Render(seconds, time =>
        {
            var sum = 0f;
            foreach (var (ratio, level, life) in partials)
            {
                var softness = 1 / (1 + MathF.Pow(hertz * ratio / SoftnessHertz, 4));
                sum += level * softness * Decay(time / (seconds * life)) * Sine(hertz * ratio, time);
            }

            return sum * Ramp(time / attack);
        });

    private static float[] Render(float seconds, Func<float, float> sampleAt)
    {
        var samples = new float[FramesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((float)i / SampleRate);

        return samples;
    }

    private static float Sine(double hertz, double time) => (float)Math.Sin(Math.Tau * hertz * time);

    /// <summary>Falls from 1 to exactly 0 as the progress goes from 0 to 1.</summary>
    private static float Decay(float progress) => MathF.Exp(-5 * progress) * Ramp((1 - progress) * 4);

    /// <summary>One overtone: its pitch and its life as shares of the note's, and its level.</summary>
    private readonly record struct Partial(float Ratio, float Level, float Life);
}
