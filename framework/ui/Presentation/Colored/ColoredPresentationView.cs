/*
 * Tints the screen through one image whose alpha a tween drives by progress from 0 to 1, or back.
 * SetColor only stores the colour and draws nothing by itself, so it has to come before the fade
 * that should use it.
 */
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>A full-screen tint that fades in to its colour's alpha and out again.</summary>
public sealed class ColoredPresentationView : Component, ITemplated<ColoredPresentationView>
{
    private const string FadeId = "ColoredPresentation_StartSolidify";

    public static Template<ColoredPresentationView> Template { get; } = new(nameof(ColoredPresentationView), Build);

    public required RawImage BackgroundImage { get; init; }

    public Color BackgroundColor { get; private set; } = Color.White;

    public Tween Show(float duration) => Fade(0, 1, duration);

    public Tween Hide(float duration) => Fade(1, 0, duration);

    /// <summary>
    /// Progress is a share of the colour's own alpha: with an alpha of 0.4, progress 0.5 draws 0.2.
    /// </summary>
    public void SetProgressColor(float progress) => SetTransparence(BackgroundColor.A * progress);

    public void SetTransparence(float alpha) => BackgroundImage.Color = BackgroundColor with { A = alpha };

    /// <summary>Sets the colour that the next step of a fade uses.</summary>
    public void SetColor(Color color) => BackgroundColor = color;

    private static ColoredPresentationView Build()
    {
        var root = UIBuild.Stretched(nameof(ColoredPresentationView));
        return root.Add(new ColoredPresentationView { BackgroundImage = root.Add(new RawImage { Alpha = 0 }) });
    }

    private Tween Fade(float from, float to, float duration)
    {
        // Two fades running at once would both write the image's alpha, so the earlier one goes
        // first.
        Tweens.Kill(this, FadeId);
        return Tweens.Value(from, to, duration, SetProgressColor).BoundTo(this).WithId(FadeId);
    }
}
