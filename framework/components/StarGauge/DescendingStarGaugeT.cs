/*
 * Puts a star gauge into an aligned view, themes it and passes the score calls on to it. Build
 * nests the gauge in an element within a padding container. Init then looks up the colours and
 * pictures, offering the values in Params along with the theme's keys. Initialize has to set the
 * star values before moves are counted, since the gauge holds all the score state and this class
 * keeps none.
 */
using Korva.Components.StarGauge;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>The themed star gauge that the gameplay drives.</summary>
public sealed class DescendingStarGaugeT
    : AlignedViewT<
        ParamViewDescendingStarGaugeT,
        DescendingStarGaugeT.DescendingStarGaugeTDynamicParams,
        DescendingStarGaugeT.IDescendingStarGaugeTEvents>, IScoreComponentEvents, ITemplated<DescendingStarGaugeT>
{
    /// <summary>The gauge has nothing to report.</summary>
    public interface IDescendingStarGaugeTEvents : IViewTEvents;

    public static Template<DescendingStarGaugeT> Template { get; } = new(nameof(DescendingStarGaugeT), Build);

    public required DescendingStarGauge Gauge { get; init; }

    /// <summary>The pictures of the three stars, which the theme may replace.</summary>
    public required IReadOnlyList<(Image Foreground, Image Background)> StarImages { get; init; }

    public string CustomizeIdFallback => nameof(DescendingStarGaugeT);

    public override void Init()
    {
        base.Init();
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        // One call colours the bar, the tag and the stars, so they share the same gradient.
        Gauge.SetAspect(
            theme.GetColor(Params.TextColor, "text"),
            theme.GetColor(Params.TopGradientColor, "topGradient"),
            theme.GetColor(Params.BottomGradientColor, "bottomGradient"));
        Gauge.BackgroundEmboss.Sprite = theme.GetSprite(Params.GaugeBackground, "background");
        // The three stars get the same two pictures; the theme has no key for a single star.
        foreach (var (foreground, background) in StarImages)
        {
            foreground.Sprite = theme.GetSprite(Params.StarForeground, "starForeground");
            background.Sprite = theme.GetSprite(Params.StarBackground, "starBackground");
        }
    }

    public void Initialize(int star1Value, int star2Value, int star3Value, int maxValue)
    {
        // The gauge's own Initialize stops the score animation and the stars' tweens, but not a
        // shake or a separate fade of the tag. Those would run on over the fresh score.
        Gauge.KillCurrentTween();
        Gauge.Initialize(star1Value, star2Value, star3Value, maxValue);
    }

    public void AddMove(int count, bool error) => Gauge.AddMove(count, error);

    public void RemoveMove(int count, bool animated) => Gauge.RemoveMove(count, animated);

    public void SetMove(int count, bool animated) => Gauge.SetMove(count, animated);

    public int GetMoveCount() => Gauge.MoveCount;

    public int GetStarCount() => Gauge.GetStarCount();

    /// <summary>
    /// The gauge stretches over the element and measures its own rectangle, so its parts have to be
    /// placed again when the element is laid out.
    /// </summary>
    protected override void SetLayout_Element() => Gauge.SetLayout();

    private static DescendingStarGaugeT Build()
    {
        var root = UIBuild.Pinned(nameof(DescendingStarGaugeT), null, Anchor.Center, new(164, 16));
        var padding = SceneObject.CreateRect("Padding", root.Transform);
        var element = SceneObject.CreateRect("Element", padding.Transform);
        var gauge = DescendingStarGauge.AddTo(UIBuild.Stretched("Gauge", element));
        // The cast throws if AddTo builds a star that is not a StarColored, because the theme
        // needs that class's foreground and background pictures.
        return root.Add(new DescendingStarGaugeT
        {
            PaddingContainer = padding.RectTransform,
            ElementContainer = element.RectTransform,
            Gauge = gauge,
            StarImages = [.. gauge.Stars.Cast<StarColored>().Select(star => (star.Foreground.Image, star.Background))],
        });
    }

    /// <summary>The gauge takes nothing at run time.</summary>
    public sealed class DescendingStarGaugeTDynamicParams : DynamicParams;
}
