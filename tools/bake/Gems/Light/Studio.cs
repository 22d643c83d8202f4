using Korva.Tools.Bake.Gems.Geometry;
using static Korva.Tools.Bake.Gems.Light.Curves;

namespace Korva.Tools.Bake.Gems.Light;

/// <summary>
/// The lights over the stone: a fixed key light from the upper left, which keeps the shape readable, and a rig that
/// turns. Nothing on the rig is narrower than two layers' worth of turn, so neighbouring layers fade without flicker.
/// </summary>
internal sealed class Studio(float turn)
{
    private readonly float _angle = turn * MathF.Tau + 2.2f;

    /// <summary>The side that the key light comes from.</summary>
    public static Vector2 Key { get; } = Vector2.Normalize(new Vector2(-0.55f, 0.83f));

    private Vector2 Lamp => new(MathF.Cos(_angle), MathF.Sin(_angle));

    /// <summary>What is the same all along a path: the slope of its facet and the lights seen through it.</summary>
    public Shade Light(LightPath path)
    {
        var slope = path.Entry.Normal.AsVector2();
        var relief = 0.34f * Vector2.Dot(slope, Key) + 0.15f * Vector2.Dot(slope, Lamp);
        var pavilion = path.FirstBounce is { } facet ? Pavilion(facet.Normal) : 0;
        var inner = Surroundings(path.Green);
        var tone = path.Entry.IsTable
            ? 0.53f + 0.18f * pavilion + 0.19f * inner
            : 0.48f + relief + 0.08f * pavilion + 0.15f * inner + 0.12f * Surroundings(Mirror(path.Entry));
        return new Shade(tone + 0.3f * Spot(path.Green), Flash(path.Entry), Fire(path), 1);
    }

    /// <summary>Adds what varies across a facet: glow, sheen, polished edges and the dark line of the girdle.</summary>
    public Shade Finish(Shade shade, TracedCut.Sample sample)
    {
        var facet = sample.Path.Entry;
        var across = Vector2.Dot(sample.Point - facet.Centre, Key);
        var pool = Bell(Vector2.Distance(sample.Point, Key * -0.42f), 0.42f);
        var tone = shade.Tone + 0.17f * pool + (facet.IsTable ? -0.1f : 0.3f) * across;
        var gloss = facet.IsTable ? Sheen(across) : shade.Gloss * Math.Clamp(0.85f + 2.2f * across, 0, 1.2f);

        var edge = 1 - Smooth(0.004f, facet.IsTable ? 0.03f : 0.016f, sample.ToFacetEdge);
        tone = float.Lerp(tone, 0.86f + 0.16f * Vector2.Dot(sample.Point, Key), edge * 0.55f);

        // A bright rim inside a dark line holds the outline on dark and on light backgrounds alike.
        var rim = 1 - Smooth(0.05f, 0.075f, sample.ToGirdle);
        tone = float.Lerp(tone, 0.76f + 0.2f * Vector2.Dot(sample.Point, Key), rim * 0.6f);
        var girdle = 1 - Smooth(0.022f, 0.04f, sample.ToGirdle);
        tone = float.Lerp(tone, 0.17f + 0.12f * Vector2.Dot(sample.Point, Key), girdle * 0.95f);
        return new Shade(tone, gloss * (1 - girdle), shade.Fire * (1 - girdle), 1);
    }

    /// <summary>How squarely a crown facet mirrors the key light or the turning lamp into the eye.</summary>
    public float Flash(Facet facet)
    {
        var key = Bell(Vector3.Distance(facet.Normal, Vector3.Normalize(new Vector3(Key * 0.56f, 1))), 0.2f);
        var lamp = Bell(Vector3.Distance(facet.Normal, Vector3.Normalize(new Vector3(Lamp * 0.62f, 1))), 0.21f);
        return MathF.Min(0.9f, 0.42f * key + 0.72f * lamp);
    }

    /// <summary>The edge of a soft box mirrored in the table, drifting as the rig turns.</summary>
    private float Sheen(float across) =>
        0.3f * Smooth(0, 0.025f, across - 0.1f - 0.07f * Lamp.X) * Smooth(-0.3f, 0.55f, across);

    private float Pavilion(Vector3 normal) =>
        0.6f * MathF.Cos(2 * Azimuth(normal) + 9 * normal.Z) - 0.6f * Vector2.Dot(normal.AsVector2(), Key);

    /// <summary>Soft boxes and dark flags round the stone, from -1 to 1.</summary>
    private float Surroundings(Vector3 direction)
    {
        var (azimuth, tilt) = (Azimuth(direction), MathF.Acos(Math.Clamp(direction.Z, -1, 1)));
        var boxes = MathF.Sin(2 * azimuth + 7 * tilt) + 0.6f * MathF.Sin(3 * azimuth - 11 * tilt);
        return MathF.Tanh(1.1f * boxes) - (direction.Z < 0 ? 0.25f : 0);
    }

    private float Spot(Vector3 direction) =>
        Bell(Vector3.Distance(direction, Vector3.Normalize(new Vector3(Lamp * -0.7f, 1))), 0.34f);

    private Vector3 Fire(LightPath path)
    {
        var seen = new Vector3(Surroundings(path.Red), Surroundings(path.Green), Surroundings(path.Blue));
        return seen - new Vector3(Vector3.Sum(seen) / 3);
    }

    private float Azimuth(Vector3 direction) => MathF.Atan2(direction.Y, direction.X) - _angle;

    private static Vector3 Mirror(Facet facet) => Vector3.Reflect(-Vector3.UnitZ, facet.Normal);
}
