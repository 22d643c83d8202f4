/*
 * Carries what the icon buttons share: press events, click sound, themed background, layout and
 * the grayed look. A subclass calls the base Init and SetLayout first, then adds its own icons and
 * click handling to parts that are already set up and sized. The images of the icons belong to the
 * subclass, which is why their aspect setting is abstract.
 */
using Korva.Audio;
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The base of the buttons that show an icon on a themed background. The sound comes before the click.
/// </summary>
public abstract class IconButtonBase<TParams, TDynamic, TEvents> : ViewTDyn<TParams, TDynamic, TEvents>
    where TParams : ParamViewIconButtonBase
    where TDynamic : DynamicParamIconButtonBase, new()
    where TEvents : class, IViewTEvents
{
    public event Action? OnDown;
    public event Action? OnUp;

    public required IconButtonParts Parts { get; init; }

    public BetterButton Button => Parts.Button;

    public abstract string CustomizeIdFallback { get; }

    protected ThemeLookup Theme => new(this, Params.CustomizeId, CustomizeIdFallback);

    public override void Init()
    {
        base.Init();
        Button.OnDown += () => OnDown?.Invoke();
        Button.OnUp += () => OnUp?.Invoke();
        Button.OnClick += PlayClickSound;
        Button.DoubleClickGuard = Params.MergesDoubleClicks ? new DoubleClickGuard() : null;
        Parts.Background.Sprite = Theme.GetSprite(Params.Background, "background");
        // Without a sprite the background is switched off. Presses are not affected, as the
        // button's target is a transparent image of its own.
        Parts.Background.Enabled = Parts.Background.Sprite is not null;
        // Runs before the rest of a subclass's Init, so an override may rely only on objects made
        // in Build, not on sprites set later.
        SetIconPreserveAspect(Params.IconPreserveAspect);
    }

    public override void SetLayout()
    {
        var size = Params.Fit(Params.Padding.GetPaddedSize(RectTransform.Size()));
        Parts.ButtonContainer.SetSize(size);
        Parts.IconContainer.SetSize(size * Params.IconSizeRatio);
        // The fitted height plus the padding: a face 40 high with 8 of vertical padding makes the
        // button 48 high.
        if (Params.AdaptHeightToContent)
            RectTransform.SetHeight(size.Y + Params.Padding.Vertical);

        Parts.PaddingContainer.FillPadded(Params.Padding);
        Parts.ButtonContainer.Align(Params.Alignment);
        base.SetLayout();
    }

    public void SetInteractable(bool interactable, bool animated, float duration)
    {
        Button.Interactable = interactable;
        SetGrayed(!interactable, animated, duration);
    }

    /// <summary>
    /// Changes the look only: a button grayed through this method alone keeps its Interactable
    /// value.
    /// </summary>
    public void SetGrayed(bool grayed, bool animated, float duration)
    {
        var alpha = grayed ? Params.GrayedIconAlpha : 1;
        if (animated)
            EnsureCanvasGroup().TweenAlpha(alpha, duration);
        else
            EnsureCanvasGroup().Alpha = alpha;
    }

    public void PlayClickSound()
    {
        // A button without a sound id is silent.
        if (!string.IsNullOrEmpty(Params.ClickSoundId))
            AudioManager.Play(Params.ClickSoundId);
    }

    /// <summary>Where the button is in the world, for a tutorial to point at.</summary>
    public Rect GetFocusRect() => Parts.ButtonContainer.WorldRect;

    public abstract void SetIconPreserveAspect(bool enabled);
}
