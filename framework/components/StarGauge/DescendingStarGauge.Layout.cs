using Korva.Components.StarGauge;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

// The gauge's parts and where they stand. Unless its name says otherwise, a ratio is one of the gauge's height.
public partial class DescendingStarGauge
{
    public float InnerGaugeOblongHeightRatio { get; init; } = 0.667f;
    public float StarSizeRatio { get; init; } = 1.45f;

    /// <summary>The gap between two stars, as a share of a star's side.</summary>
    public float StarSpacingRatio { get; init; } = 0.23f;

    public float TagHeightRatio { get; init; } = 1.85f;

    /// <summary>The tag's width, as a share of its height.</summary>
    public float TagWidthRatio { get; init; } = 1.167f;

    public float TagTopMarginRatio { get; init; }

    public required Image BackgroundEmboss { get; init; }

    /// <summary>On the inner bar, whose width is its full range.</summary>
    public required Slider Slider { get; init; }

    public required Oblong InnerGaugeOblong { get; init; }

    /// <summary>The three stars, left to right, anchored to the inner bar's left edge.</summary>
    public required IReadOnlyList<Star> Stars { get; init; }

    /// <summary>The point that follows the end of the fill, and the parent of the tag.</summary>
    public required RectTransform TagAnchor { get; init; }

    public required CanvasGroup TagCanvasGroup { get; init; }
    public required ImageGradient TagBackground { get; init; }
    public required Label TagText { get; init; }

    private RectTransform InnerGauge => Slider.Object.RectTransform;
    private RectTransform TagContainer => TagCanvasGroup.Object.RectTransform;

    /// <summary>Makes a rectangle into a gauge. The tag hangs below it.</summary>
    public static DescendingStarGauge AddTo(SceneObject root)
    {
        var groove = root.AddDecoration("Background", Sprite.Load("components/gauge-groove"));
        groove.Mode = ImageMode.Sliced;
        var bar = SceneObject.CreateRect("InnerGauge", root.Transform);
        var fill = bar.AddDecoration("Fill", null);
        var anchor = UIBuild.Pinned("TagAnchor", bar, Anchor.BottomLeft, Vector2.Zero);
        var tag = UIBuild.Pinned("Tag", anchor, Anchor.Top, new(30));
        var balloon = tag.AddDecoration("Background", Sprite.Load("components/gauge-tag"));
        var gauge = root.Add(new DescendingStarGauge
        {
            StarSizeRatio = 1.7f,
            StarSpacingRatio = 0.12f,
            TagHeightRatio = 1.6f,
            TagWidthRatio = 1.25f,
            TagTopMarginRatio = 0.05f,
            BackgroundEmboss = groove,
            Slider = bar.Add(new Slider { Fill = fill.RectTransform }),
            InnerGaugeOblong = fill.Object.Add<Oblong>(),
            Stars = [AddStar("Star1", bar), AddStar("Star2", bar), AddStar("Star3", bar)],
            TagAnchor = anchor.RectTransform,
            TagCanvasGroup = tag.Add<CanvasGroup>(),
            TagBackground = balloon.Object.Add<ImageGradient>(),
            TagText = tag.AddShare("Text", new(0.1f, 0), new(0.9f, 0.78f)).AddFillingLabel(),
        });
        gauge.TagText.Color = UIPalette.Night;
        return gauge;
    }

    public override void SetLayout()
    {
        var height = RectTransform.Height();
        var inset = height * (1 - InnerGaugeOblongHeightRatio);
        BackgroundEmboss.FitSlicesToHeight();
        InnerGauge.SetSize(MathF.Max(0, RectTransform.Width() - inset), height - inset);
        PlaceStars(height * StarSizeRatio);
        TagContainer.SetSize(new Vector2(TagWidthRatio, 1) * height * TagHeightRatio);
        TagContainer.MoveToTopMargin(inset / 2 + height * TagTopMarginRatio);

        // The fill is measured against the stars, which have just moved.
        Slider.Value = ScoreToGaugeValue(_shownScore);
        PlaceTag(Slider.Value);
    }

    /// <summary>How full the bar is at a score: it ends on a star's centre at that star's score.</summary>
    public float ScoreToGaugeValue(int score)
    {
        var width = InnerGauge.Width();
        if (score <= 0 || width <= 0)
            return 0;

        var (lowScore, lowValue) = (0, 0f);
        for (var i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i].RectTransform;
            var starScore = _gaugeData.StarScore(i);
            var starValue = (star.AnchoredPosition.X + star.Rect.Center.X) / width;
            if (score <= starScore)
                return float.Lerp(lowValue, starValue, MathUtil.InverseLerp(lowScore, starScore, score));

            (lowScore, lowValue) = (starScore, starValue);
        }

        var maxScore = _gaugeData.MaxScore;
        return score >= maxScore ? 1 : float.Lerp(lowValue, 1, MathUtil.InverseLerp(lowScore, maxScore, score));
    }

    private static Star AddStar(string name, SceneObject bar)
    {
        var star = UIBuild.Pinned(name, bar, Anchor.Left, new(24));
        star.RectTransform.Pivot = new Vector2(0.2f, 0.47f);
        return StarColoredHardShadow.AddTo(star);
    }

    private void PlaceStars(float side)
    {
        foreach (var (index, star) in Stars.Index())
        {
            star.RectTransform.SetSize(side, side);
            star.SetLayout();
            if (index > 0)
                star.RectTransform.MoveRight(Stars[index - 1].RectTransform, side * StarSpacingRatio);
        }
    }

    private void PlaceTag(float value) => TagAnchor.AnchoredPosition = new Vector2(InnerGauge.Width() * value, 0);
}
