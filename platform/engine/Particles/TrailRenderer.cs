using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.Engine.Particles;

/// <summary>
/// A ribbon along the way that its object has come through the world, narrowing and fading with age. The sprite's
/// width runs from the ribbon's head to its tail, and its height across the ribbon.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const float MinPointDistance = 2;

    private readonly List<Point> _points = new(capacity: 64);
    private bool _isInStroke;

    public required Sprite Sprite { get; set; }
    public Material? Material { get; set; }

    /// <summary>The seconds for which a stretch of the ribbon lasts.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>The width at the head, in local units.</summary>
    public float Width { get; set; } = 20;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>While false, the ribbon no longer grows, and what there is of it fades.</summary>
    public bool Emitting { get; set; }

    public override int ExecutionOrder => 100;

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        // The oldest point stays until its neighbour has faded too, or the tail would shorten in steps.
        while (_points.Count > 0 && AgeOf(_points[Math.Min(1, _points.Count - 1)]) >= 1)
            _points.RemoveAt(0);

        if (Emitting)
            Extend(Transform.Position);

        _isInStroke = Emitting;
    }

    protected internal override void Draw(DrawList list)
    {
        if (_points.Count < 2)
            return;

        var texture = Sprite.Texture;
        var halfWidth = Width * MathF.Abs(Transform.WorldScale.X) / 2;
        for (var i = 1; i < _points.Count; i++)
        {
            if (_points[i].StartsStroke)
                continue;

            var (older, newer) = (CrossSection(i - 1, halfWidth), CrossSection(i, halfWidth));
            list.AddQuads(
                [older.Left, older.Right, newer.Right, newer.Left], Matrix3x2.Identity, Color.White, texture, Material);
        }
    }

    private void Clear()
    {
        _points.Clear();
        _isInStroke = false;
    }

    private void Extend(Vector2 position)
    {
        if (!_isInStroke || _points.Count == 0)
            _points.Add(new Point(position, Clock.Time, StartsStroke: true));
        else if (Vector2.Distance(position, _points[^1].Position) >= MinPointDistance)
            _points.Add(new Point(position, Clock.Time, StartsStroke: false));
    }

    private (Vertex Left, Vertex Right) CrossSection(int index, float halfWidth)
    {
        var point = _points[index];
        var before = index > 0 && !point.StartsStroke ? _points[index - 1] : point;
        var after = index + 1 < _points.Count && !_points[index + 1].StartsStroke ? _points[index + 1] : point;
        var heading = after.Position - before.Position;
        var age = AgeOf(point);
        var side = heading.Rotated(90) / MathF.Max(heading.Length(), MinPointDistance) * halfWidth * (1 - age * age);

        // Both ends of a stroke fade to nothing, so that neither shows a cut edge.
        var isEnd = before == point || after == point;
        var color = Color.Lerp(StartColor, EndColor, age) * (Color.White with { A = isEnd ? 0 : 1 - age });
        return (new(point.Position + side, new(age, 1), color), new(point.Position - side, new(age, 0), color));
    }

    private float AgeOf(Point point) => MathUtil.Clamp01((float)(Clock.Time - point.Time) / Lifetime);

    private readonly record struct Point(Vector2 Position, double Time, bool StartsStroke);
}
