namespace Korva.Gems;

/// <summary>Where a gem sparkles on each frame of its turn.</summary>
public readonly struct SparkleInfos
{
    /// <summary>A frame's sparkle shows from this many frames before it until as many after it.</summary>
    public const float SparkleFrameDelta = 0.25f;

    private const float NoSparkle = float.MaxValue;

    /// <summary>Makes a table of that many frames, none of which sparkles yet.</summary>
    public SparkleInfos(int frameCount) =>
        Frames = frameCount == 0 ? null : [.. Enumerable.Repeat(new Vector2(NoSparkle, 0), frameCount)];

    public Vector2[]? Frames { get; }

    public bool HasSparkle => Frames is not null;

    public bool IsSparkleOnFrame(float frame, out Vector2 pos)
    {
        pos = Vector2.Zero;
        if (frame < 0 || Frames is null)
            return false;

        var shifted = frame + SparkleFrameDelta;
        var index = (int)shifted;
        if (index >= Frames.Length || shifted - index >= 2 * SparkleFrameDelta)
            return false;

        pos = Frames[index];
        return pos.X != NoSparkle;
    }
}
