using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>
/// The objects that every full account screen is made of: an ivory card on velvet, a column for the content and a
/// close cross. It fills a phone, and is a framed popup on a tablet.
/// </summary>
public sealed class AccountSheet
{
    /// <summary>The velvet that shows beside and below the card.</summary>
    public const float CardInset = 10;

    /// <summary>The height of the emblem, which straddles the card's top edge.</summary>
    public const float EmblemHeight = 76;

    public const float TabletMargin = 36;

    private const float SmallestMargin = 10;
    private const float CardDrop = 46;

    /// <param name="columnShare">The share of the popup's width that the content takes.</param>
    public AccountSheet(float columnShare = 0.8f)
    {
        Root = UIBuild.Stretched("Screen");
        var popup = UIBuild.Stretched("Popup", Root);
        PopupContainer = popup.RectTransform;
        popup.Add(DeviceUtility.IsTablet
            ? Sliced("connect/frame")
            : new Image { Sprite = Sprite.Load("brand/background") });
        Card = AccountParts.Row("Card", PopupContainer);
        Card.SizeDelta = new Vector2(-2 * CardInset, 0);
        Card.Object.Add(Sliced("connect/card"));

        PaddingContainer = UIBuild.Stretched("Padding", popup).RectTransform;
        PaddingContainer.AnchorMin = new Vector2((1 - columnShare) / 2, 0);
        PaddingContainer.AnchorMax = new Vector2((1 + columnShare) / 2, 1);

        var closeBox = UIBuild.Pinned("Close", PaddingContainer.Object, Anchor.TopLeft, new Vector2(18, 40));
        CloseButtonContainer = closeBox.RectTransform;
        CloseButton = AccountParts.IconButton("connect/close", CloseButtonContainer, touchSize: 50);
    }

    public SceneObject Root { get; }
    public RectTransform PopupContainer { get; }
    public RectTransform Card { get; }
    public RectTransform PaddingContainer { get; }
    public RectTransform CloseButtonContainer { get; }
    public BetterButton CloseButton { get; }

    public static Image Sliced(string sprite) => new() { Sprite = Sprite.Load(sprite), Mode = ImageMode.Sliced };

    /// <summary>Sizes the popup for the device, and returns the margins that its content must keep.</summary>
    public (float Top, float Bottom) Fit(float tabletBottomMargin)
    {
        var safeArea = DeviceUtility.SafeAreaInset;
        var margins = (Top: Math.Max(safeArea.Top, SmallestMargin), Math.Max(safeArea.Bottom, SmallestMargin));
        if (DeviceUtility.IsTablet)
        {
            UITabletHelpers.ComputePopupSizeForTablet(Root.RectTransform, out var size);
            PopupContainer.Pin(Anchor.Center, size);
            margins = (TabletMargin, tabletBottomMargin);
        }

        Card.MoveToTopMargin(margins.Top + CardDrop);
        Card.ExpandToBottomMargin(CardInset);
        CloseButtonContainer.MoveToTopMargin(margins.Top);
        CloseButtonContainer.MoveToRightMargin(PaddingContainer.Width());
        return margins;
    }
}
