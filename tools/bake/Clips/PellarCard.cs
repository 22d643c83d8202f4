/*
 * Paints the card from back to front. TitleCard.Draw calls DrawBackdrop for the sea, its beams and
 * bubbles, then DrawPicture for the shell and pearls, and lays the title over both. Entrances come
 * from Moment.Pop, while lasting motion comes from Wave and Cycle, which repeat after a whole
 * loop; motion on another period would jump where the clip loops.
 */
using SkiaSharp;

namespace Korva.Tools.Bake.Clips;

/// <summary>Pellar: a pearl in its shell under a sunlit sea, ringed by coloured ones.</summary>
internal sealed class PellarCard : TitleCard
{
    private const float HingeY = 478;
    private const int Ribs = 7;

    /// <summary>
    /// Measured in radii from a pearl's centre, so that one value suits pearls of different sizes.
    /// </summary>
    private static readonly SKPoint s_fromTopLeft = new(-0.35f, -0.4f);

    private static readonly (SKColor Light, SKColor Dark)[] Beads =
    [
        (0xFFFFA9C0, 0xFFD23A72), (0xFFFFE38A, 0xFFE08A1E), (0xFFD4B5FF, 0xFF7742D6), (0xFFFFE38A, 0xFFE08A1E),
        (0xFFFFA9C0, 0xFFD23A72),
    ];

    private static readonly SKPoint[] s_bubbleColumns = [new(70, 760), new(506, 690), new(52, 400), new(520, 330)];

    public override string Title => "Pellar";

    protected override SKColor Ink => 0xFF082A5A;

    protected override void DrawBackdrop(Brush brush, Moment moment)
    {
        brush.Slab(new SKRect(0, 0, Width, Height), 0, 0xFF27C4D4, 0xFF0B2C78);
        for (var beam = -2; beam <= 2; beam++)
        {
            // The beams fan out 15 degrees apart from a point above the card, and each lags its
            // neighbour by a fifth of a loop, so they do not sway as one.
            var degrees = beam * 15 + 1.2f * moment.Wave(beam * 0.2f);
            brush.At(Middle, -260, 1, degrees, () =>
                brush.Slab(new SKRect(-30, 0, 30, 960), 0, 0x50FFFFFF, 0x00FFFFFF, blur: 9));
        }

        brush.Glow(Middle, 370, 330, 0xA0D6FFF6);
        brush.Shape("M0 900Q130 850 290 890T576 866V1024H0Z", 0x50071C56);
        brush.Shape("M0 930Q150 960 320 916T576 936V1024H0Z", 0x70071C56);
        foreach (var (index, column) in s_bubbleColumns.Index())
            DrawBubble(brush, column, moment.Cycle(index * 0.29f));
    }

    protected override void DrawPicture(Brush brush, Moment moment)
    {
        foreach (var (index, bead) in Beads.Index())
        {
            // Index 2 is the middle bead, straight above the hinge at y 478 - 322 = 156 when its
            // wave is 0. The first bead, at -0.84 radians, lands near (82, 263).
            var angle = (index - 2) * 0.42f;
            var reach = 322 + 6 * moment.Wave(index * 0.15f);
            var (x, y) = (Middle + MathF.Sin(angle) * reach * 0.86f, HingeY - MathF.Cos(angle) * reach);
            brush.At(x, y, moment.Pop(0.25f + index * 0.07f), 0, () => DrawPearl(brush, 29, bead.Light, bead.Dark));
        }

        // The order matters: the fan covers beads that are still near it, the dish hides the
        // narrow ends of the ribs, and the big pearl lies in front of both.
        brush.At(Middle, HingeY, 1, 0, () => DrawFan(brush, opening: 0.35f + 0.65f * moment.Pop(0)));
        brush.At(Middle, HingeY, 1, 0, () => DrawDish(brush));
        brush.At(Middle, 408 + 7 * moment.Wave(), moment.Pop(0.15f), 0, () =>
        {
            brush.Glow(0, 0, 150, 0xF0FFFFFF);
            DrawPearl(brush, 72, 0xFFFFF7F2, 0xFF9C8FD8);
        });
    }

    /// <summary>
    /// Integer division rounds towards zero, so the ribs run from -3 to 3. Fully open, the
    /// outermost stand at 66 degrees and about 0.75 of full size; at an opening of 0.35 they stand
    /// at 23 degrees.
    /// </summary>
    private static void DrawFan(Brush brush, float opening)
    {
        // From the outside in, so that the middle rib lies on top.
        foreach (var rib in Enumerable.Range(-Ribs / 2, Ribs).OrderByDescending(Math.Abs))
        {
            brush.At(0, 0, 1 - 0.028f * rib * rib, rib * 22 * opening, () =>
            {
                const string outline = "M-8 0L-52-198C-56-268 56-268 52-198L8 0Z";
                // A slightly larger, lower copy in a darker colour shows around the rib as its
                // rim.
                brush.At(0, 3, 1.045f, 0, () => brush.Shape(outline, 0xFFC8508C));
                brush.Shape(outline, 0xFFFFB3C9);
                brush.Slab(new SKRect(-20, -232, 20, -70), 20, 0xC0FFF0F0, 0x00FFF0F0, blur: 7);
            });
        }
    }

    private static void DrawDish(Brush brush)
    {
        brush.Slab(new SKRect(-150, 50, 150, 96), 40, 0x50041444, 0x50041444, blur: 14);
        brush.Shape("M-186 2C-170 100 170 100 186 2Z", 0xFFC8508C);
        brush.Shape("M-178 2C-156 86 156 86 178 2Z", 0xFFF58FB4);
        brush.Shape("M-186 2A186 36 0 0 1 186 2A186 36 0 0 1-186 2Z", 0xFFFFE2EA);
        brush.Shape("M-166 1A166 26 0 0 1 166 1A166 26 0 0 1-166 1Z", 0xFFE679A8);
    }

    private static void DrawPearl(Brush brush, float radius, SKColor light, SKColor dark)
    {
        brush.Disc(0, 0, radius, s_fromTopLeft, SKColors.White, light, light, dark);
        brush.Glow(radius * 0.3f, radius * 0.5f, radius * 0.42f, 0x80FFFFFF);
        brush.Disc(radius * -0.36f, radius * -0.42f, radius * 0.17f, SKPoint.Empty, SKColors.White, 0xC0FFFFFF);
    }

    /// <summary>
    /// The size follows half a sine, so a bubble has no size at life 0 and 1, which hides its jump
    /// back to the start. At 0.5 it is full size and 55 higher. The colours grow more opaque
    /// towards the edge, which leaves it hollow.
    /// </summary>
    private static void DrawBubble(Brush brush, SKPoint start, float life) =>
        brush.At(start.X + 6 * MathF.Sin(life * MathF.Tau), start.Y - 110 * life, MathF.Sin(life * MathF.PI), 0, () =>
            brush.Disc(0, 0, 15, SKPoint.Empty, 0x00FFFFFF, 0x10FFFFFF, 0x20FFFFFF, 0xC0FFFFFF));
}
