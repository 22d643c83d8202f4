namespace Korva.Engine.Tweening;

/// <summary>How the points of a path are read. Either kind begins where the moved object stands.</summary>
public enum PathType
{
    /// <summary>Waypoints joined by straight lines.</summary>
    Linear,

    /// <summary>
    /// Groups of three: a waypoint, the control point that leaves the previous waypoint, and the control point that
    /// arrives at this one.
    /// </summary>
    CubicBezier,
}
