/*
 * Turns parameters and theme values into the look of a pill button, and hands its clicks to the
 * subclass. The subclass's template calls AddPill for the padded area and the pill in it; Init
 * then fills in the label, colours, icon and sound, and SetLayout pads the area and sets the
 * pill's width. Graying fades the whole view through a canvas group and is separate from whether
 * the pill takes clicks.
 */
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>The base of the themed, localised pill buttons. The pill is as high as the padded view.</summary>
public abstract class KorvaButtonTBase<TParams, TDynamic, TEvents> : ViewTDyn<TParams, TDynamic, TEvents>
    where TParams : ParamViewKorvaButtonTBase
    where TDynamic : DynamicParamKorvaButtonTBase, new()
    where TEvents : class, IViewTEvents
{
    private const float GrayedAlpha = 0.7f;
    private const float GrayingDuration = 0.2f;

    /// <summary>The pill, whose parent is the view's area inside its padding.</summary>
    public required KorvaButton Button { get; init; }

    public abstract string CustomizeIdFallback { get; }

    public override void Init()
    {
        base.Init();
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        // Only null falls back to the localised key; an empty run-time text is kept and leaves the
        // label blank.
        SetText(DynamicParams.ButtonText ?? Params.ButtonText.Localized());
        Button.TextComponent.SetFontStyle(theme.GetString(Params.ButtonFontStyle, "fontStyle"));
        Button.TextColor = theme.GetColor(Params.ButtonTextColor, "text");
        Button.TopColor = theme.GetColor(Params.ButtonTopColor, "buttonTop");
        Button.BottomColor = theme.GetColor(Params.ButtonBottomColor, "buttonBottom");
        Button.IconOption = Params.IconOption;
        Button.SetIconSprite(theme.GetSprite(Params.Icon, "icon"));
        Button.IconComponent.Color = theme.GetColor(Params.IconColor, "icon");
        Button.SoundPlayer = Params.SoundPlayer;
        Button.OnClickAudioID = Params.OnClickAudioID;
        Button.OnClick += OnButtonClick;
    }

    public override void SetLayout()
    {
        // The padding goes on the pill's parent. The pill's anchors run from that parent's bottom
        // to its top, so its height follows and only the width is set below.
        Button.RectTransform.ParentRectTransform().FillPadded(Params.Padding);
        // The width is worked out from the view's full width, not from the padded area.
        Button.RectTransform.SetWidth(Params.ButtonWidth.GetSize(RectTransform.Width()));
        base.SetLayout();
    }

    public void SetInteractable(bool interactable, bool skipAnimations)
    {
        Button.Interactable = interactable;
        SetGrayed(!interactable, skipAnimations);
    }

    /// <summary>
    /// Changes the opacity alone; SetInteractable is the call that also stops or allows clicks.
    /// </summary>
    public void SetGrayed(bool grayed, bool skipAnimations)
    {
        var group = EnsureCanvasGroup();
        var alpha = grayed ? GrayedAlpha : 1;
        // Ends a fade that is still running, which would otherwise go on overwriting the alpha
        // chosen here.
        Tweens.Kill(group);
        if (skipAnimations)
            group.Alpha = alpha;
        else
            group.TweenAlpha(alpha, GrayingDuration);
    }

    public void SetText(string text) => Button.Text = text;

    /// <summary>Where the pill is in the world, for a tutorial to point at.</summary>
    public Rect GetFocusRect() => Button.RectTransform.WorldRect;

    /// <summary>Builds the padded area and the pill in it, for a template.</summary>
    protected static KorvaButton AddPill(SceneObject root)
    {
        var size = root.RectTransform.Size();
        var pill = UIBuild.Pinned("Button", UIBuild.Pinned("Padding", root, Anchor.Center, size), Anchor.Center, size);
        (pill.RectTransform.AnchorMin, pill.RectTransform.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        // Sets the size again now that the anchors stretch the pill over its parent's height.
        pill.RectTransform.SetSize(size);

        var button = KorvaButton.AddTo(pill);
        (button.ExternIconPaddingRatio, button.ExternIconMarginModifier) = (0.2f, 1.6f);
        button.InternIconPaddingRatio = 0.15f;
        return button;
    }

    protected abstract void OnButtonClick();
}
