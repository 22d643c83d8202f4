/*
 * Puts one coloured star in a view of its own, so that a popup can place and theme it like other
 * elements. Build assembles the star and hands its two images to the view; Init later gives those
 * images their sprites and hides the star if the run-time parameters ask for it. Showing, hiding,
 * recolouring and animating all go straight to the inner Star, so the view keeps no record of
 * whether it is visible.
 */
using Korva.Components.StarGauge;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>One themed star on its own, for the row of earned stars in a popup.</summary>
public sealed class StarGaugeStar
    : ViewTDyn<ParamViewStarGaugeStar, StarGaugeStar.StarGaugeStarDynamicParams, StarGaugeStar.IStarGaugeStarEvents>,
        ITemplated<StarGaugeStar>
{
    /// <summary>A star has nothing to report.</summary>
    public interface IStarGaugeStarEvents : IViewTEvents;

    public static Template<StarGaugeStar> Template { get; } = new(nameof(StarGaugeStar), Build);

    public required Star Star { get; init; }
    public required Image ForegroundImage { get; init; }
    public required Image BackgroundImage { get; init; }

    public string CustomizeIdFallback => nameof(StarGaugeStar);

    public override void Init()
    {
        base.Init();
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        // The sprite in Params is the default handed to the theme lookup, and the result replaces
        // whatever the image carried since Build.
        ForegroundImage.Sprite = theme.GetSprite(Params.Foreground, "foreground");
        BackgroundImage.Sprite = theme.GetSprite(Params.Background, "background");
        if (DynamicParams.HiddenOnStart)
            Hide();
    }

    public void SetColor(Color mainColor, Color topGradient, Color bottomGradient) =>
        Star.SetColor(mainColor, topGradient, bottomGradient);

    public void Show() => Star.Show();

    public void Hide() => Star.Hide();

    public void AnimateShow() => Star.AnimateShow();

    public void AnimateHide() => Star.AnimateHide();

    private static StarGaugeStar Build()
    {
        var root = UIBuild.Pinned(nameof(StarGaugeStar), null, Anchor.Center, new(72));
        // This kind of star has a FadeDelay of 0, so its fade starts together with its scaling.
        var star = StarColoredOnWhite.AddTo(UIBuild.Stretched("Star", root));
        return root.Add(new StarGaugeStar
        {
            Star = star,
            ForegroundImage = star.Foreground.Image,
            BackgroundImage = star.Background,
        });
    }

    /// <summary>Whether the star is earned.</summary>
    public sealed class StarGaugeStarDynamicParams : DynamicParams
    {
        public bool HiddenOnStart { get; init; }
    }
}
