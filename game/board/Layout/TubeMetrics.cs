namespace Korva.Lumiva;

/// <summary>The measures that tube art is drawn to. A layout scales them all by its cells' art scale.</summary>
public static class TubeMetrics
{
    /// <summary>The side of the square that holds one gem.</summary>
    public const float Cell = 100;

    public const float GemSize = 94;

    /// <summary>The width across the rim, a tube's widest part.</summary>
    public const float Width = 122;

    /// <summary>How far the glass reaches below the lowest cell.</summary>
    public const float Foot = 20;

    /// <summary>How far the rim reaches above the highest cell.</summary>
    public const float Rim = 22;

    /// <summary>How far a selected run rises.</summary>
    public const float Lift = 72;

    /// <summary>The room over the highest cell that a lifted gem needs.</summary>
    public const float Headroom = Lift + 18;
}
