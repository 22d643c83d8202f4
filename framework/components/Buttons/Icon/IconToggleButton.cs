/*
 * Keeps one flag, IsDown, and shows it by giving one of two icons an alpha of 1 and the other 0. A
 * click runs Toggle, which changes the flag through SetState and then tells the handler; other
 * code can call SetState directly to change it without a callback. ShowState is the one place that
 * turns the flag into alphas.
 */
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A button with two icons, of which each click shows the other. It starts up.</summary>
public sealed class IconToggleButton
    : IconButtonBase<ParamViewIconToggleButton, DynamicParamIconToggleButton, IconToggleButton.IIconToggleButtonEvents>,
        ITemplated<IconToggleButton>
{
    /// <summary>Hears a toggle's clicks, after it has changed its state.</summary>
    public interface IIconToggleButtonEvents : IViewTEvents
    {
        void OnToggle(IconToggleButton button, bool isDown);
    }

    public static Template<IconToggleButton> Template { get; } = new(nameof(IconToggleButton), Build);

    public required Image IconDown { get; init; }
    public required Image IconUp { get; init; }
    public bool IsDown { get; private set; }

    public override string CustomizeIdFallback => nameof(IconToggleButton);

    public override void Init()
    {
        base.Init();
        // Subscribed after the base's click sound, so the sound is started before the state
        // changes.
        Button.OnClick += Toggle;
        IconDown.Sprite = DynamicParams.IconDown ?? Theme.GetSprite(Params.IconDown, "iconToggleDown");
        IconUp.Sprite = DynamicParams.IconUp ?? Theme.GetSprite(Params.IconUp, "iconToggleUp");
        IconDown.Color = Theme.GetColor(Params.IconDownColor, "iconToggleDown");
        IconUp.Color = Theme.GetColor(Params.IconUpColor, "iconToggleUp");
    }

    public override void SetLayout()
    {
        base.SetLayout();
        // Build leaves both icons showing, so this hides the one that does not match the state,
        // even if SetState has not been called.
        ShowState();
    }

    /// <summary>Changes the state without telling the handler. The icons always swap at once.</summary>
    public void SetState(bool isDown, bool animated)
    {
        // Set before ShowState, which reads it.
        IsDown = isDown;
        ShowState();
    }

    public override void SetIconPreserveAspect(bool enabled) =>
        IconDown.PreserveAspect = IconUp.PreserveAspect = enabled;

    private static IconToggleButton Build()
    {
        var root = UIBuild.Pinned(nameof(IconToggleButton), null, Anchor.Center, new(48));
        var parts = IconButtonParts.AddTo(root);
        return root.Add(new IconToggleButton
        {
            Parts = parts,
            IconDown = parts.AddIcon("IconDown"),
            IconUp = parts.AddIcon("IconUp"),
        });
    }

    private void Toggle()
    {
        // The state changes first, so a handler that reads IsDown finds the same value as in its
        // argument. The first click on a new button gives true.
        SetState(!IsDown, animated: true);
        EventsHandler?.OnToggle(this, IsDown);
    }

    private void ShowState()
    {
        // The CanvasGroup is added on the first call and reused afterwards, so this can run at
        // each layout. The alphas are opposites: down gives 1 and 0, up gives 0 and 1.
        IconDown.Object.GetOrAdd<CanvasGroup>().Alpha = IsDown ? 1 : 0;
        IconUp.Object.GetOrAdd<CanvasGroup>().Alpha = IsDown ? 0 : 1;
    }
}
