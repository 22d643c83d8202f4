/*
 * Converts a share of a path's length into a point. The constructor turns the points into cubic
 * segments, then walks them in samples and sums the straight distances between neighbours. At
 * searches that table for the wanted distance and interpolates between two samples, which AtSample
 * maps back to a segment.
 */
namespace Korva.Engine.Tweening;

/// <summary>A path measured along its length, so that even progress gives even speed.</summary>
internal sealed class MeasuredPath
{
    private const int SamplesPerSegment = 24;

    private readonly Segment[] _segments;
    private readonly float[] _distances;

    public MeasuredPath(Vector2 start, IReadOnlyList<Vector2> points, PathType type)
    {
        _segments = new Segment[points.Count / PointsPerSegment(type)];
        for (var i = 0; i < _segments.Length; i++)
        {
            // A group lists its waypoint first, but the curve needs it last, after both control
            // points.
            _segments[i] = type == PathType.Linear
                ? Segment.Straight(start, points[i])
                : new Segment(start, points[3 * i + 1], points[3 * i + 2], points[3 * i]);
            start = _segments[i].End;
        }

        // One more entry than there are steps: two segments give 49, from 0 to the full length.
        _distances = new float[_segments.Length * SamplesPerSegment + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    public static int PointsPerSegment(PathType type) => type == PathType.Linear ? 1 : 3;

    /// <summary>The point at a share of the path's length; an overshooting ease rests at the ends.</summary>
    public Vector2 At(float progress)
    {
        var distance = Math.Max(progress, 0) * _distances[^1];
        // Also catches a path of no length, which would otherwise send the search below past the
        // table.
        if (distance >= _distances[^1])
            return _segments[^1].End;

        var next = 1;
        // Passing equal distances skips stretches of no length, so the division below never meets
        // a zero.
        while (_distances[next] <= distance)
            next++;

        return AtSample(next - 1 + (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]));
    }

    private Vector2 AtSample(float sample)
    {
        var along = sample / SamplesPerSegment;
        // The last sample of two segments gives 48 / 24 = 2, which has to become the end of
        // segment 1.
        var index = Math.Min((int)along, _segments.Length - 1);
        return _segments[index].At(along - index);
    }

    /// <summary>One cubic Bézier curve.</summary>
    private readonly record struct Segment(Vector2 Start, Vector2 Leave, Vector2 Arrive, Vector2 End)
    {
        /// <summary>
        /// Control points at the thirds make the curve run evenly in t.
        /// </summary>
        public static Segment Straight(Vector2 start, Vector2 end) =>
            new(start, Vector2.Lerp(start, end, 1f / 3), Vector2.Lerp(start, end, 2f / 3), end);

        public Vector2 At(float t)
        {
            var rest = 1 - t;
            return rest * rest * (rest * Start + 3 * t * Leave) + t * t * (3 * rest * Arrive + t * End);
        }
    }
}
