/*
 * Draws the clip of each title card and stores it under the card's lower-case title, replacing an
 * earlier file. Bake shares one typeface between the cards. Film has Shoot render the 37 distinct
 * pictures as JPEG, then gives Mp4Writer those pictures and a list of which one to show in each
 * frame.
 */
using SkiaSharp;

namespace Korva.Tools.Bake.Clips;

/// <summary>
/// Writes the house ads: five silent seconds each, made of an entrance and one short loop played four times, which
/// keeps the files small.
/// </summary>
internal static class ClipBaker
{
    private const int FramesPerSecond = 20;
    private const int EntranceFrames = 16;
    private const int LoopFrames = 21;
    /// <summary>
    /// What follows the entrance must be whole loops, or the clip ends in mid-swing: 100 - 16 = 84
    /// = 4 * 21.
    /// </summary>
    private const int TotalFrames = 5 * FramesPerSecond;
    private const int Quality = 70;

    public static void Bake(string contentFolder)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(contentFolder, "fonts", "Nunito-Black.ttf"));
        foreach (var card in new TitleCard[] { new TovimoCard(), new PellarCard() })
        {
            var game = card.Title.ToLowerInvariant();
            var folder = Directory.CreateDirectory(Path.Combine(contentFolder, "ads", "Rewarded", game));
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{game}_title.mp4"), Film(card, typeface));
        }
    }

    private static byte[] Film(TitleCard card, SKTypeface typeface)
    {
        var pictures = Enumerable.Range(0, EntranceFrames + LoopFrames).Select(frame => Shoot(card, typeface, frame));
        var frames = Enumerable.Range(0, TotalFrames)
            .Select(frame => frame < EntranceFrames ? frame : EntranceFrames + (frame - EntranceFrames) % LoopFrames);
        return new Mp4Writer(TitleCard.Width, TitleCard.Height, FramesPerSecond).Write([.. pictures], [.. frames]);
    }

    private static byte[] Shoot(TitleCard card, SKTypeface typeface, int frame)
    {
        // Loops counts from frame 0, not from the end of the entrance. Frame 37 would stand at
        // 37/21, exactly one loop after frame 16, so going from frame 36 back to 16 shows no seam.
        var moment = new Moment(MathF.Min(frame / (float)EntranceFrames, 1), frame / (float)LoopFrames);
        using var surface = SKSurface.Create(new SKImageInfo(TitleCard.Width, TitleCard.Height));
        card.Draw(new Brush(surface.Canvas, typeface), moment);
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return jpeg.ToArray();
    }
}
