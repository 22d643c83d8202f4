/*
 * Paints a sunburst and, over it, a tilted tray of nine tiles. DrawBackdrop and DrawPicture are
 * called in that order by TitleCard.Draw, and both use the same centre, so the rays seem to come
 * from behind the tray. The tiles are shared Candy values placed by their index in s_board, and
 * Candy.Draw paints around the origin that Brush.At has set.
 */
using SkiaSharp;

namespace Korva.Tools.Bake.Clips;

/// <summary>Tovimo: candy tiles that ripple on their tray in front of a turning sunburst.</summary>
internal sealed class TovimoCard : TitleCard
{
    private const float CentreY = 336;
    private const float Pitch = 118;
    private const int Rays = 18;

    private static readonly Candy s_heart = new(
        0xFFFF8FA8, 0xFFF4467A, 0xFFB01E56,
        "M0 28C-44 0-32-30-13-26Q-4-24 0-15Q4-24 13-26C32-30 44 0 0 28Z");

    private static readonly Candy s_star = new(
        0xFFFFE27A, 0xFFFFAE2E, 0xFFC9731A,
        "M-3-29Q0-34 3-29L11-12L28-10Q34-9 30-4L17 8L20 26Q21 31 15 29L0 20L-15 29Q-21 31-20 26L-17 8L-30-4" +
        "Q-34-9-28-10L-11-12Z");

    private static readonly Candy s_drop = new(
        0xFF7FE0FF, 0xFF2E9BF5, 0xFF1A62B8, "M0-32C10-17 23-5 23 8A23 23 0 0 1-23 8C-23-5-10-17 0-32Z");

    private static readonly Candy s_leaf = new(
        0xFF9BF0A0, 0xFF2FC37E, 0xFF178459, "M-25 25C-33-12-10-29 27-27C29 10 12 33-25 25Z");

    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below the candies or it
    /// would hold nulls. It reads row by row, with the three stars as the middle row.
    /// </summary>
    private static readonly Candy[] s_board =
        [s_drop, s_heart, s_leaf, s_star, s_star, s_star, s_heart, s_leaf, s_drop];

    public override string Title => "Tovimo";

    protected override SKColor Ink => 0xFF3A1268;

    protected override void DrawBackdrop(Brush brush, Moment moment)
    {
        brush.Slab(new SKRect(0, 0, Width, Height), 0, 0xFFFF7F6E, 0xFF5B21B6);
        for (var ray = 0; ray < Rays; ray++)
        {
            // One loop turns the burst by a single ray's spacing, 360 / 18 = 20 degrees, after
            // which it looks the same as at the start.
            var degrees = (ray + moment.Cycle()) * 360 / Rays;
            // A ray spans about 10 degrees, leaving an equal gap, and its length of 900 reaches
            // past the farthest corner, some 746 away.
            brush.At(Middle, CentreY, 1, degrees, () => brush.Shape("M0 0L900-79L900 79Z", 0x12FFFFFF));
        }

        brush.Glow(Middle, CentreY, 400, 0xB0FFE3A8);
    }

    protected override void DrawPicture(Brush brush, Moment moment) => brush.At(Middle, CentreY, 1, -6, () =>
    {
        brush.Slab(new SKRect(-196, -176, 196, 226), 46, 0x50200040, 0x50200040, blur: 16);
        brush.Slab(new SKRect(-200, -198, 200, 208), 50, 0xFFFFF1DC, 0xFFF0B8C8);
        brush.Slab(new SKRect(-191, -189, 191, 197), 42, 0xFF3A1268, 0xFF5A2494);
        foreach (var (index, candy) in s_board.Index())
        {
            var (row, column) = Math.DivRem(index, 3);
            // Cutting off the negative half of the wave makes the stars rest for half a loop
            // between hops. The lag per column sends the hop from left to right.
            var lift = candy == s_star ? MathF.Max(moment.Wave(column * 0.12f), 0) : 0;
            // Tiles spring up along the diagonals. The first starts at -0.1, so it is a quarter
            // through its pop on the opening frame; the last starts at 0.26 and settles at 0.66.
            var scale = moment.Pop((row + column) * 0.09f - 0.1f) * (1 + 0.1f * lift);
            brush.At((column - 1) * Pitch, (row - 1) * Pitch - 7 * lift, scale, 0, () => candy.Draw(brush));
        }
    });

    private sealed record Candy(SKColor Light, SKColor Dark, SKColor Edge, string Emblem)
    {
        public void Draw(Brush brush)
        {
            brush.Tile(104, 98, 26, Light, Dark, Edge);
            // A half-clear copy in the edge colour, 4 lower, serves as the emblem's shadow and
            // must come before the white one.
            brush.At(0, 4, 1, 0, () => brush.Shape(Emblem, Edge.WithAlpha(0x90)));
            brush.Shape(Emblem, SKColors.White);
        }
    }
}
