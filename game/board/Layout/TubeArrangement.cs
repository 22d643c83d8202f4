namespace Korva.Lumiva;

/// <summary>Where a level's tubes stand: in one or two balanced rows, as large as their room allows.</summary>
/// <param name="Scale">The factor on the <see cref="TubeMetrics"/>.</param>
/// <param name="Pitch">The distance from one tube to its neighbour.</param>
/// <param name="Headroom">The room kept free over each tube's highest cell, before scaling.</param>
/// <param name="Feet">For each stack, the middle of its lowest cell's lower edge.</param>
public sealed record TubeArrangement(float Scale, float Pitch, float Headroom, IReadOnlyList<Vector2> Feet)
{
    private const float LoosestPitch = TubeMetrics.Width * 1.5f;
    private const float LoosestRowGap = 50;

    // One row is easier to read, so a second has to make the gems clearly larger.
    private const float GainWorthASecondRow = 1.1f;

    public static TubeArrangement Fit(StacksConfig config, TubeRoom room)
    {
        int[] heights = [.. Enumerable.Range(0, config.StacksCount).Select(i => config.GetStackData(i).SlotsCount)];
        var single = Arrange([heights], room);
        var split = Arrange([.. heights.Chunk((heights.Length + 1) / 2)], room);
        return split.Scale > single.Scale * GainWorthASecondRow ? split : single;
    }

    private static TubeArrangement Arrange(int[][] rows, TubeRoom room)
    {
        var (area, columns) = (room.Area, rows[0].Length);
        var columnWidth = room.WidthOfRow(columns) / columns;
        var height = rows.Sum(HeightOf);
        var scale = MathF.Min(room.MaxScale, MathF.Min(columnWidth / TightestPitch(columns), area.Height / height));
        var pitch = MathF.Min(columnWidth, LoosestPitch * scale);
        var gap = MathF.Min((area.Height - height * scale) / rows.Length, LoosestRowGap * scale);

        var feet = new List<Vector2>();
        var top = area.Center.Y + (height * scale + gap * (rows.Length - 1)) / 2;
        foreach (var row in rows)
        {
            top -= HeightOf(row) * scale;
            var first = new Vector2(area.Center.X - (row.Length - 1) * pitch / 2, top + TubeMetrics.Foot * scale);
            for (var i = 0; i < row.Length; i++)
                feet.Add(first + new Vector2(i * pitch, 0));
            top -= gap;
        }

        return new TubeArrangement(scale, pitch, room.Headroom, feet);

        float HeightOf(int[] row) => TubeMetrics.Foot + row.Max() * TubeMetrics.Cell + room.Headroom;
    }

    /// <summary>A long row gives up the air between its tubes, since its gems are small enough as it is.</summary>
    private static float TightestPitch(int columns) => TubeMetrics.Width + Math.Clamp(40 - 4.5f * columns, 5, 22);
}
