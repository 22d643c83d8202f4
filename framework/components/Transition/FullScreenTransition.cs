/*
 * Runs a single overlay through static methods that stop the current effect and then start one of
 * the Anim methods on the stored instance. CreateInstance has to come first, or those methods
 * throw. The showing effects bring up one layer at alpha 0 and fade the shared canvas group to 1;
 * the hiding ones fade it to 0 and then deactivate everything. The instance lives in Host state,
 * and the effects are tied to it as their tween target, which is how they are found and stopped.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The one overlay above every screen, with two effects: a loader, and a fade to a colour and back. It takes every tap
/// for as long as it shows. Starting an effect stops the running one where it stands.
/// </summary>
public sealed class FullScreenTransition : Component, ITemplated<FullScreenTransition>
{
    private const string LoadingFontStyle = "White";
    private const string LoadingLocKey = "transition.loading";

    public static Template<FullScreenTransition> Template { get; } = new(nameof(FullScreenTransition), Build);

    /// <summary>
    /// Can be asked before the overlay is created: a missing instance gives false here, where
    /// Instance throws.
    /// </summary>
    public static bool IsActive => Host.State<State>().Instance is { Object.IsActive: true };

    public required Canvas Canvas { get; init; }
    public required CanvasGroup Group { get; init; }
    public required Image ColorImage { get; init; }
    public required Image LoadingBackground { get; init; }
    public required Image LoadingSquareBackground { get; init; }
    public required LoadingRing LoadingRing { get; init; }
    public required Label LoadingText { get; init; }

    private static FullScreenTransition Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The transition has not been created.");

    /// <summary>Makes the overlay, hidden.</summary>
    public static FullScreenTransition CreateInstance(Transform parent, string layer, int order)
    {
        var overlay = Template.Instantiate(parent);
        overlay.SetSorting(layer, order);
        overlay.Hide();
        return Host.State<State>().Instance = overlay;
    }

    public static void ShowLoader(float duration) => Stopped().AnimShowLoader(duration);

    public static void HideLoader(Action? onComplete, float duration) => Stopped().AnimHideLoader(onComplete, duration);

    /// <summary>Covers the screen with a colour; the theme's when none is given.</summary>
    public static void ShowColor(Action? onComplete, Color? color, float duration) =>
        Stopped().AnimShowColor(onComplete, color, duration);

    public static void HideColor(Action? onComplete, float duration) => Stopped().AnimHideColor(onComplete, duration);

    /// <summary>Covers the screen in half the time, runs the action, and uncovers it in the other half.</summary>
    public static void DoColorTransition(Action? inBetweenAction, Color? color, float duration) =>
        Stopped().AnimShowHideColor(inBetweenAction, color, duration);

    public void SetSorting(string layer, int order) => Canvas.DisplayOver(layer, order);

    public Sequence AnimShowLoader(float duration)
    {
        ShowOnly(LoadingBackground);
        ApplyLoaderTheme();
        LoadingRing.Reset();
        // Must follow ShowOnly, which goes through Hide and so stops the ring.
        LoadingRing.StartAnimation();
        return Fade(1, duration);
    }

    public Sequence AnimHideLoader(Action? onComplete, float duration) => FadeAway(duration).OnComplete(onComplete);

    public Sequence AnimShowColor(Action? onComplete, Color? color, float duration)
    {
        // The theme is asked only when the caller gives no colour. The layer is still hidden here,
        // unless a stopped effect left it up, so the new colour is in place before the fade.
        ColorImage.Color = color ?? Themed(UIPalette.Night, "colorTransition");
        ShowOnly(ColorImage);
        return Fade(1, duration).OnComplete(onComplete);
    }

    public Sequence AnimHideColor(Action? onComplete, float duration) => FadeAway(duration).OnComplete(onComplete);

    /// <summary>
    /// Both halves are built at the call, so the colour and the zero alpha are set at once and not
    /// when playback reaches them. With a duration of 1 the cover takes 0.5, then the action runs
    /// behind the full colour, then the uncovering takes 0.5.
    /// </summary>
    public Sequence AnimShowHideColor(Action? inBetweenAction, Color? color, float duration) => Tweens.Sequence(this)
        .Append(AnimShowColor(null, color, duration / 2))
        .AppendCallback(inBetweenAction)
        .Append(AnimHideColor(null, duration / 2));

    private static FullScreenTransition Stopped()
    {
        // Kill finds animations by target, so an effect must be built with Tweens.Sequence(this)
        // to be stopped here. The Anim methods do not stop anything themselves.
        Tweens.Kill(Instance);
        return Instance;
    }

    private static FullScreenTransition Build()
    {
        var root = UIBuild.Stretched(nameof(FullScreenTransition));
        root.Add(new CustomizeId(nameof(FullScreenTransition), nameof(FullScreenTransition)));
        var loader = UIBuild.Stretched("Loader", root);
        // In the 148-high square the ring takes 28 to 84 from the top and the text 22 to 48 from
        // the bottom, which leaves 16 between them. Changing one size or offset means checking the
        // others.
        var square = UIBuild.Pinned("Square", loader, Anchor.Center, new Vector2(148));
        var ring = LoadingRing.Template.Instantiate(square.Transform);
        ring.Rect.Pin(Anchor.Top, new Vector2(56), new Vector2(0, -28));
        var text = UIBuild.Pinned("Text", square, Anchor.Bottom, new Vector2(124, 26), new Vector2(0, 22));
        return root.Add(new FullScreenTransition
        {
            Canvas = root.AddSortingCanvas(SortingLayerExtensions.GetTopLayer(), 0),
            Group = root.Add<CanvasGroup>(),
            ColorImage = UIBuild.Stretched("Color", root).Add<Image>(),
            LoadingBackground = loader.Add<Image>(),
            LoadingSquareBackground =
                square.Add(new Image { Sprite = Sprite.Load("ui/loader-square"), Mode = ImageMode.Sliced }),
            LoadingRing = ring,
            LoadingText = text.Add(new Label { AutoSize = true, FontSizeMax = 17 }),
        });
    }

    /// <summary>
    /// Fades the group over both layers, so one tween serves the loader and the colour alike.
    /// </summary>
    private Sequence Fade(float alpha, float duration) =>
        Tweens.Sequence(this).Append(Group.TweenAlpha(alpha, duration));

    /// <summary>
    /// Hide is a step of the sequence, so it has run by the time an onComplete added by the caller
    /// is called: that callback finds the overlay inactive.
    /// </summary>
    private Sequence FadeAway(float duration) => Fade(0, duration).AppendCallback(Hide);

    private void ApplyLoaderTheme()
    {
        // Runs each time the loader is shown, not once at creation, so this overlay picks up a
        // theme that changed in between.
        LoadingText.SetLocalizedContent(LoadingLocKey);
        LoadingText.SetFontStyle(CustomizeId.GetString(this, LoadingFontStyle, "loading_fontStyle"));
        LoadingText.Color = Themed(UIPalette.Ivory, "loading_text");
        LoadingRing.SetColors(Themed(UIPalette.Gold, "loading_frontRing"), Themed(UIPalette.Rim, "loading_backRing"));
        // The 0.7 alpha belongs to the fallback alone; a theme colour brings its own alpha.
        LoadingBackground.Color = Themed(UIPalette.Night with { A = 0.7f }, "loading_background");
        LoadingSquareBackground.Color = Themed(UIPalette.Velvet, "loading_squareBackground");
    }

    private Color Themed(Color fallback, string propertyId) => CustomizeId.GetColor(this, fallback, propertyId);

    /// <summary>Brings up one layer at alpha 0, without whatever a stopped effect has left showing.</summary>
    private void ShowOnly(Image layer)
    {
        // The alpha is zeroed before anything is activated. A stopped effect may have left it at
        // 1, and the new layer would then appear at full strength before its fade.
        Hide();
        Group.Alpha = 0;
        layer.Object.SetActive(true);
        Object.SetActive(true);
    }

    private void Hide()
    {
        // Leaves the group's alpha as it stands, so whoever shows a layer next has to reset it.
        LoadingRing.StopAnimation();
        Object.SetActive(false);
        ColorImage.Object.SetActive(false);
        LoadingBackground.Object.SetActive(false);
    }

    private sealed class State
    {
        public FullScreenTransition? Instance { get; set; }
    }
}
