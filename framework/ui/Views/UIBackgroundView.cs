using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>A view with a background graphic on its own object, such as the main view of a controller.</summary>
public class UIBackgroundView : UIView, ITemplated<UIBackgroundView>
{
    public static Template<UIBackgroundView> Template { get; } = new(nameof(UIBackgroundView), Build);

    public Graphic Background =>
        field ??= Object.Get<Graphic>() ?? throw new InvalidOperationException($"'{Object}' has no background.");

    public Color BackgroundColor
    {
        get => Background.Color;
        set => Background.Color = value;
    }

    /// <summary>Whether the background is drawn and takes touches.</summary>
    public bool BackgroundActive
    {
        get => Background.Enabled;
        set => Background.Enabled = value;
    }

    private static UIBackgroundView Build()
    {
        var root = UIBuild.Stretched(nameof(UIBackgroundView));
        root.Add(new Image { Color = UIPalette.Night });
        root.Add<CanvasGroup>();
        return root.Add<UIBackgroundView>();
    }
}
