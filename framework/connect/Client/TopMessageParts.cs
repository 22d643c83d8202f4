/*
 * Builds the top message's objects in a hidden state and arranges them by the size of the text.
 * The owner sets text and link label first, then calls SetLayout, whose resulting container height
 * tells how far the content must move.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The objects of a screen's top message: a text with an icon to its right, and a link under them.</summary>
public sealed class TopMessageParts
{
    public const float TopMessageIconMargin = 6;
    /// <summary>
    /// Width set aside for the icon while the text is measured. The drawn icon takes its size from
    /// the font.
    /// </summary>
    public const float TopMessageIconSize = 16;
    public const float TopMessageLinkTopMargin = 2;

    public TopMessageParts(Transform parent)
    {
        Container = AccountParts.Row("TopMessage", parent);
        // Alpha zero is what the account view reads as not displayed, so a new message starts out
        // hidden.
        Group = Container.Object.Add(new CanvasGroup { Alpha = 0 });
        Centered = UIBuild.Stretched("Centered", Container.Object).RectTransform;
        var text = UIBuild.Pinned("Text", Centered.Object, Anchor.TopLeft, Vector2.Zero);
        Text = AccountParts.AddLabel(text, FontStylesKeys.TopMessage_Colored, 15, AccountPalette.Red);
        Icon = AccountParts.Picture("forms/error", Centered, Anchor.TopLeft);
        Link = new TextLink("Link", Centered, FontStylesKeys.LinkMedium_Colored, 15, AccountPalette.Green);
        Link.Container.Object.SetActive(false);
    }

    public RectTransform Container { get; }
    public CanvasGroup Group { get; }

    /// <summary>Holds everything, and scales about its middle.</summary>
    public RectTransform Centered { get; }

    public Label Text { get; }
    public Image Icon { get; }
    public TextLink Link { get; }

    public void SetLayout(bool withLink)
    {
        var (text, icon) = (Text.RectTransform, Icon.RectTransform);
        var room = Container.Width() - TopMessageIconSize - TopMessageIconMargin;
        // In a container 322 wide, room is 300. Text that prefers 200 gets 200 and a left margin
        // of 50, which centres text and icon together; text that prefers 400 is held to 300 with
        // no margin. The width is set first, because the fitted height depends on it.
        text.SetWidth(Math.Min(Text.PreferredWidth, room));
        Text.FitHeight().MoveToLeftMargin((room - text.Width()) / 2);

        icon.SetSize(new Vector2(Text.FontSize));
        icon.MoveRight(text, TopMessageIconMargin);
        icon.MoveToTopMargin((text.Height() - icon.Height()) / 2);

        Link.FitHeight().MoveUnder(text, TopMessageLinkTopMargin);
        // The link is placed either way, but adds to the height only when asked for.
        Container.ExpandHeightUnderChild(withLink ? Link.Container : text);
    }
}
