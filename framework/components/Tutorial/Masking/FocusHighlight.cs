/*
 * Draws a mask with a hole by anchoring five images to fractions of the object's own rectangle.
 * AddTo builds the tree: the top and bottom images hang on the root, while left, centre and right
 * share a band as tall as the hole. Every setter of the focus or the masked rectangle ends in
 * UpdateVisual, which works out all the anchors again. Colour goes to the images and fading to the
 * canvas group, so neither touches the layout.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>Fills its rectangle with five images: one with a hole's edge, and four plain ones around it.</summary>
public sealed class FocusHighlight : Component
{
    private const string FadeId = "FocusHighlightFade";

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>A simple image makes a round hole, a sliced one a square hole.</summary>
    public required Image ImageCenter { get; init; }

    public required Image ImageTop { get; init; }
    public required Image ImageBottom { get; init; }
    public required RectTransform CenterGroup { get; init; }
    public required Image ImageLeft { get; init; }
    public required Image ImageRight { get; init; }

    /// <summary>Room for the hole's soft edge: a factor on a round hole, a margin around a square one.</summary>
    public float BlurFactor { get; init; } = 1.2f;

    public Vector2 FocusPosition { get; private set; }
    public Vector2 FocusSize { get; private set; } = new(50);

    /// <summary>
    /// Half the size of the centre image, soft edge included. A focus of 100 by 60 with a factor of
    /// 1.2 gives (51.2, 31.2) on a sliced image, but (60, 60) on a simple one, where the longer
    /// side decides so that the hole stays round.
    /// </summary>
    private Vector2 HalfExtents => ImageCenter.Mode == ImageMode.Sliced
        ? FocusSize / 2 + new Vector2(BlurFactor)
        : new Vector2(BlurFactor * MathF.Max(FocusSize.X, FocusSize.Y) / 2);

    public static FocusHighlight AddTo(SceneObject root, bool isSquare)
    {
        var band = UIBuild.Stretched("CenterGroup", root);
        return root.Add(new FocusHighlight
        {
            CanvasGroup = root.Add<CanvasGroup>(),
            CenterGroup = band.RectTransform,
            ImageTop = UIBuild.Stretched("Top", root).Add<Image>(),
            ImageBottom = UIBuild.Stretched("Bottom", root).Add<Image>(),
            ImageLeft = UIBuild.Stretched("Left", band).Add<Image>(),
            ImageRight = UIBuild.Stretched("Right", band).Add<Image>(),
            ImageCenter = UIBuild.Stretched("Center", band).Add(new Image
            {
                Sprite = Sprite.Load(isSquare ? "tutorial/hole-square" : "tutorial/hole-round"),
                Mode = isSquare ? ImageMode.Sliced : ImageMode.Simple,
            }),
        });
    }

    public void SetFocusPosition(Vector2 position) => SetFocus(position, FocusSize);

    public void SetFocusRect(Rect rect) => SetFocus(rect.Center, rect.Size);

    public void SetFocusSize(Vector2 size) => SetFocus(FocusPosition, size);

    public void SetFocusSize(float size) => SetFocusSize(new Vector2(size));

    public void SetMaskedRect(Rect rect)
    {
        // Must come before UpdateVisual, which reads this rectangle back to turn the focus into
        // fractions.
        Object.RectTransform.ApplyRectOnRectTransform(rect);
        UpdateVisual();
    }

    public void SetMaskColor(Color color) =>
        ImageCenter.Color = ImageTop.Color = ImageBottom.Color = ImageLeft.Color = ImageRight.Color = color;

    public float GetAlpha() => CanvasGroup.Alpha;

    public void SetAlpha(float alpha) => CanvasGroup.Alpha = alpha;

    public Tween DOFade(float endValue, float duration) => CanvasGroup.TweenAlpha(endValue, duration).WithId(FadeId);

    private static void Span(RectTransform rect, Vector2 min, Vector2 max) =>
        (rect.AnchorMin, rect.AnchorMax) = (min, max);

    private void SetFocus(Vector2 position, Vector2 size)
    {
        (FocusPosition, FocusSize) = (position, size);
        UpdateVisual();
    }

    private void UpdateVisual()
    {
        var area = Object.RectTransform.Rect;
        // An empty area would mean dividing by zero below. The focus is already stored, so the
        // next setter call with a real area applies it.
        if (area.IsEmpty)
            return;

        // A hole may reach past the mask's edge; the band on that side then shrinks to nothing.
        var min = (FocusPosition - HalfExtents - area.Min) / area.Size;
        var max = (FocusPosition + HalfExtents - area.Min) / area.Size;
        // For an area of 1000 by 500 centred on zero, a focus at (100, 0) and half extents of 50,
        // min is (0.55, 0.4) and max is (0.65, 0.6). Bottom then fills heights 0 to 0.4, the band
        // 0.4 to 0.6 and top 0.6 to 1.
        Span(ImageBottom.RectTransform, new(0, MathF.Min(0, min.Y)), new(1, min.Y));
        Span(CenterGroup, new(0, min.Y), new(1, max.Y));
        Span(ImageTop.RectTransform, new(0, max.Y), new(1, MathF.Max(1, max.Y)));
        // These three are children of the band, so 0 to 1 in height means the hole's height, not
        // the mask's.
        Span(ImageLeft.RectTransform, new(MathF.Min(0, min.X), 0), new(min.X, 1));
        Span(ImageCenter.RectTransform, new(min.X, 0), new(max.X, 1));
        Span(ImageRight.RectTransform, new(max.X, 0), new(MathF.Max(1, max.X), 1));
    }
}
