using Korva.Engine.Rendering;

namespace Korva.Engine.Particles;

/// <summary>Where around its system a particle is born, and which way it sets out.</summary>
public sealed class EmissionShape
{
    public ShapeKind Kind { get; set; }
    public float Radius { get; set; }

    /// <summary>How much of a circle emits: 0 for its rim alone, 1 for all of it.</summary>
    public float Thickness { get; set; } = 1;

    /// <summary>Above 0, births travel along an edge at this many units a second instead of being scattered.</summary>
    public float RadiusSpeed { get; set; }

    public Mesh? Mesh { get; set; }
    public Vector2 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The farthest that a birthplace is moved at random.</summary>
    public float RandomPositionAmount { get; set; }

    /// <summary>The width in degrees of the fan over which directions are scattered; 360 is any direction.</summary>
    public float Spread { get; set; }

    internal (Vector2 Position, Vector2 Direction) Draw(Random random, float time)
    {
        var (point, direction) = Kind switch
        {
            ShapeKind.Edge => (new Vector2(AlongEdge(random, time), 0), Vector2.UnitY),
            ShapeKind.Rectangle => (new Vector2(Centred(random), Centred(random)), Vector2.UnitY),
            ShapeKind.RectangleBorder => OnBorder(random),
            ShapeKind.Mesh => OnMesh(random),
            _ => InCircle(random, Radius, Thickness),
        };
        var scatter = InCircle(random, RandomPositionAmount, thickness: 1).Point;
        var turn = Rotation + Spread * Centred(random);
        return (Position + (point * Scale).Rotated(Rotation) + scatter, direction.Rotated(turn));
    }

    private static float Centred(Random random) => random.NextSingle() - 0.5f;

    private static (Vector2 Point, Vector2 Direction) InCircle(Random random, float radius, float thickness)
    {
        var direction = Vector2.UnitX.Rotated(random.Range(0, 360));
        var inner = 1 - thickness;
        return (direction * radius * MathF.Sqrt(random.Range(inner * inner, 1)), direction);
    }

    private float AlongEdge(Random random, float time) => RadiusSpeed > 0 && Radius > 0
        ? MathUtil.Repeat(time * RadiusSpeed, 2 * Radius) - Radius
        : random.Range(-Radius, Radius);

    private (Vector2, Vector2) OnBorder(Random random)
    {
        var isOnLevelSide = random.Range(0, Scale.X + Scale.Y) < Scale.X;
        var outwards = (isOnLevelSide ? Vector2.UnitY : Vector2.UnitX) * (random.Next(2) * 2 - 1);
        return (outwards / 2 + new Vector2(outwards.Y, outwards.X) * Centred(random), outwards);
    }

    private (Vector2, Vector2) OnMesh(Random random)
    {
        if (Mesh is not { Triangles.Length: >= 3 } mesh)
            return InCircle(random, 0, 0);

        var first = 3 * random.Next(mesh.Triangles.Length / 3);
        var side = Vector2.Lerp(Corner(1), Corner(2), random.NextSingle());
        var point = Vector2.Lerp(Corner(0), side, MathF.Sqrt(random.NextSingle()));
        return (point, point == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(point));

        Vector2 Corner(int index) => mesh.Vertices[mesh.Triangles[first + index]].AsVector2();
    }
}
