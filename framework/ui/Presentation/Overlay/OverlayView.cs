using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>A full-screen colour that hides the moment at which two controllers swap. It takes no touches.</summary>
public sealed class OverlayView : Component, ITemplated<OverlayView>
{
    public static Template<OverlayView> Template { get; } = new(nameof(OverlayView), Build);

    public static Color DefaultColor => Color.White;

    public required RawImage Image { get; init; }
    public required Canvas Canvas { get; init; }

    public void SetSorting(string layerName, int order) => Canvas.DisplayOver(layerName, order);

    /// <summary>Changes the colour and keeps the present alpha.</summary>
    public void SetBackgroundColor(Color color) => Image.Color = color with { A = Image.Alpha };

    /// <summary>Covers the screen in half the duration.</summary>
    public Sequence FadeInOverlay(float duration) => Fade(1, duration);

    /// <summary>Clears the screen in half the duration.</summary>
    public Sequence FadeOutOverlay(float duration) => Fade(0, duration);

    private static OverlayView Build()
    {
        var root = UIBuild.Stretched(nameof(OverlayView));
        return root.Add(new OverlayView
        {
            Image = root.Add(new RawImage { Alpha = 0, IsHitTarget = false }),
            Canvas = root.Add(new Canvas { OverrideSorting = true }),
        });
    }

    private Sequence Fade(float alpha, float duration) =>
        Tweens.Sequence(this, "WhiteOverlayViewFading").Append(Image.TweenAlpha(alpha, duration / 2));
}
