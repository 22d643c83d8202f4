using SkiaSharp;

namespace Korva.Tools.Bake.Clips;

/// <summary>
/// A moving poster for one of our other games: its picture, its name, a play button and the maker's mark. It holds
/// no words but names, so one clip serves every language.
/// </summary>
internal abstract class TitleCard
{
    public const int Width = 576;
    public const int Height = 1024;

    protected const float Middle = Width / 2f;

    private const float TitleSize = 128;

    // The colour of the screen behind a house ad, so that the clip's edges cannot be seen.
    private static readonly SKColor s_surround = 0xFF0A0E22;

    private static readonly SKPoint[] s_sparkles =
        [new(84, 150), new(488, 118), new(512, 468), new(66, 520), new(110, 842), new(474, 800), new(300, 84)];

    public abstract string Title { get; }

    /// <summary>The darkest colour of the card, for the outline of its title.</summary>
    protected abstract SKColor Ink { get; }

    public void Draw(Brush brush, Moment moment)
    {
        brush.Canvas.Clear(s_surround);
        using var card = new SKRoundRect(new SKRect(16, 16, Width - 16, Height - 16), 48);
        brush.Canvas.ClipRoundRect(card, antialias: true);

        DrawBackdrop(brush, moment);
        DrawPicture(brush, moment);
        foreach (var (index, place) in s_sparkles.Index())
            brush.Sparkle(place.X, place.Y, moment.Pop(0.3f) * (10 + 7 * moment.Wave(index * 0.37f)));
        DrawTitle(brush, moment);
        brush.At(Middle, 822, moment.Pop(0.6f) * (1 + 0.035f * moment.Wave()), 0, () => DrawPlayButton(brush));
        brush.At(Middle, 952, 1, 0, () => brush.Text("K O R V A", 25, 0xC0FFFFFF));
    }

    protected abstract void DrawBackdrop(Brush brush, Moment moment);

    protected abstract void DrawPicture(Brush brush, Moment moment);

    private void DrawTitle(Brush brush, Moment moment)
    {
        void EachLetter(float drop, SKColor color, float outline)
        {
            var left = Middle - brush.WidthOf(Title, TitleSize) / 2;
            foreach (var (index, letter) in Title.Select(char.ToString).Index())
            {
                var x = left + brush.WidthOf(Title[..index], TitleSize) + brush.WidthOf(letter, TitleSize) / 2;
                var y = 662 + drop + 3 * moment.Wave(index * 0.1f);
                var scale = moment.Pop(0.2f + index * 0.06f);
                brush.At(x, y, scale, 0, () => brush.Text(letter, TitleSize, color, outline));
            }
        }

        EachLetter(drop: 8, Ink, outline: 26);
        EachLetter(drop: 0, Ink, outline: 26);
        EachLetter(drop: 0, 0xFFFFFBF0, outline: 0);
    }

    private static void DrawPlayButton(Brush brush)
    {
        brush.Tile(232, 88, 44, 0xFFFFE27A, 0xFFFFAE2E, 0xFFC9731A);
        brush.Shape("M-16-19Q-16-29-7-24L24-5Q32 0 24 5L-7 24Q-16 29-16 19Z", 0xFF6B3410);
    }
}
