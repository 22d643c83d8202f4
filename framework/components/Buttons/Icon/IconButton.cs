/*
 * Completes the icon button base with a single image, whose sprite comes from the dynamic
 * parameters or else from the theme, and passes clicks on to the handler. Build makes the objects
 * for the template, and Init later binds the parameters to them.
 */
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A button with one icon.</summary>
public sealed class IconButton
    : IconButtonBase<ParamViewIconButton, DynamicParamIconButton, IconButton.IIconButtonEvents>, ITemplated<IconButton>
{
    /// <summary>Hears the clicks of an icon button.</summary>
    public interface IIconButtonEvents : IViewTEvents
    {
        void OnClick(IconButton button);
    }

    public static Template<IconButton> Template { get; } = new(nameof(IconButton), Build);

    public required Image Icon { get; init; }

    public override string CustomizeIdFallback => nameof(IconButton);

    public override void Init()
    {
        // The base subscribes the click sound here, so the handler added below is called after it.
        base.Init();
        Button.OnClick += () => EventsHandler?.OnClick(this);
        Icon.Sprite = DynamicParams.Icon ?? Theme.GetSprite(Params.Icon, "icon");
        Icon.Color = Theme.GetColor(Params.IconColor, "icon");
    }

    public override void SetIconPreserveAspect(bool enabled) => Icon.PreserveAspect = enabled;

    private static IconButton Build()
    {
        var root = UIBuild.Pinned(nameof(IconButton), null, Anchor.Center, new(48));
        var parts = IconButtonParts.AddTo(root);
        return root.Add(new IconButton { Parts = parts, Icon = parts.AddIcon() });
    }
}
