using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>A text to tap: a box that layouts place, and in it a label that shrinks while it is pressed.</summary>
public sealed class TextLink
{
    public TextLink(string name, Transform parent, string style, float size, Color color)
    {
        Container = AccountParts.Row(name, parent);
        Label = AccountParts.AddLabel(UIBuild.Stretched("Text", Container.Object), style, size, color);
        Label.IsHitTarget = true;
        Button = Label.Object.Add(new BetterButton { MinimumTouchSize = (50, 36) });
    }

    public RectTransform Container { get; }
    public Label Label { get; }
    public BetterButton Button { get; }

    /// <summary>A small link in a corner of a screen's foot.</summary>
    public static TextLink InFooter(string name, Transform parent, string style, Vector2 corner)
    {
        var link = new TextLink(name, parent, style, 13, AccountPalette.Body);
        link.Container.Pin(corner, Vector2.Zero);
        link.Label.Underline = true;

        // A phone's bottom margin alone would leave the text on the rim of the card.
        link.Label.Margin = DeviceUtility.IsTablet ? default : new Insets(0, 14, 0, 14);
        return link;
    }

    /// <summary>Makes the box as high as the text, and returns it.</summary>
    public RectTransform FitHeight()
    {
        Container.SetHeight(Label.PreferredHeight);
        return Container;
    }

    /// <summary>Makes the box as large as the text, which wraps at the given width.</summary>
    public void FitWithin(float width)
    {
        Container.SetWidth(Math.Min(width, Label.PreferredWidth));
        FitHeight();
    }
}
