using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The pieces that the account templates are made of. Rows hang from the top and span their parent.</summary>
internal static class AccountParts
{
    public const float ButtonHeight = 50;

    public static RectTransform Row(string name, Transform? parent, float height = 0)
    {
        var row = SceneObject.CreateRect(name, parent).RectTransform.Pin(Anchor.Top, new Vector2(0, height));
        (row.AnchorMin, row.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        return row;
    }

    public static Label Text(string name, Transform parent, string style, float size, Color color) =>
        AddLabel(Row(name, parent).Object, style, size, color);

    public static Label AddLabel(SceneObject owner, string style, float size, Color color)
    {
        var label = owner.Add(new Label { FontSize = size, Color = color, WordWrap = true, IsHitTarget = false });
        label.SetFontStyle(style);
        return label;
    }

    /// <summary>A picture at its own size, which takes no taps.</summary>
    public static Image Picture(string spriteName, Transform parent, Vector2 anchor, Vector2? size = null)
    {
        var sprite = Sprite.Load(spriteName);
        return UIBuild.Pinned(Path.GetFileName(spriteName), parent.Object, anchor, size ?? sprite.Size)
            .Add(new Image { Sprite = sprite, PreserveAspect = true, IsHitTarget = false });
    }

    public static BetterButton IconButton(string spriteName, Transform parent, float touchSize)
    {
        var icon = Picture(spriteName, parent, Anchor.Center);
        icon.IsHitTarget = true;
        return icon.Object.Add(new BetterButton { MinimumTouchSize = (touchSize, touchSize) });
    }

    /// <summary>The card of a small popup, with the puppet hovering at its top edge.</summary>
    public static RectTransform PopupCard(SceneObject root, string puppetSprite)
    {
        var card = UIBuild.Pinned("Popup", root, Anchor.Center, Vector2.Zero);
        card.Add(AccountSheet.Sliced("connect/card"));
        var puppet = Picture(puppetSprite, card.Transform, Anchor.Top, new Vector2(128));
        puppet.RectTransform.AnchoredPosition = new Vector2(0, 102);
        return card.RectTransform;
    }

    /// <summary>A row that holds the emblem of the account screens.</summary>
    public static RectTransform Emblem(Transform parent)
    {
        var row = Row("Emblem", parent, AccountSheet.EmblemHeight);
        Picture("connect/emblem", row, Anchor.Center);
        return row;
    }

    /// <summary>A pill that fills a row of its own: its <see cref="Container"/>.</summary>
    public static KorvaButton Pill(string name, Transform parent, float height = ButtonHeight) =>
        AddPill(UIBuild.Stretched(name, Row($"{name}Container", parent, height).Object));

    public static KorvaButton AddPill(SceneObject owner)
    {
        var button = KorvaButton.AddTo(owner);
        button.RelativeHeightPadding = 0.25f;
        button.TextComponent.SetFontStyle(FontStylesKeys.Button);
        return button;
    }

    public static RectTransform Container(this KorvaButton button) => button.RectTransform.ParentRectTransform();

    /// <summary>A vertical scroll view in a row, with its bar in the margin to its right.</summary>
    public static KorvaScrollRect ScrollView(Transform parent)
    {
        var row = Row("Scroll", parent);
        var viewport = UIBuild.Stretched("Viewport", row.Object);
        viewport.Add(new Image { Color = Color.Clear });
        viewport.Add<RectMask>();
        return row.Object.Add(new KorvaScrollRect
        {
            Horizontal = false,
            Viewport = viewport.RectTransform,
            Content = Row("Content", viewport.Transform),
            VerticalScrollbar = BuildScrollbar(row),
        });
    }

    /// <summary>Lets the view scroll and shows its bar, or does neither.</summary>
    public static void SetScrolling(this KorvaScrollRect scrollRect, bool scrolls)
    {
        scrollRect.Enabled = scrolls;
        scrollRect.VerticalScrollbar?.Object.SetActive(scrolls);
    }

    /// <summary>Makes a label as high as its text, and returns its rectangle.</summary>
    public static RectTransform FitHeight(this Label label)
    {
        label.RectTransform.SetHeight(label.PreferredHeight);
        return label.RectTransform;
    }

    private static Scrollbar BuildScrollbar(RectTransform scrollView)
    {
        var track = UIBuild.Pinned("Scrollbar", scrollView.Object, Anchor.Right, new(16, -16), new(22, 0));
        (track.RectTransform.AnchorMin, track.RectTransform.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        track.Add(new Image { Color = Color.Clear });
        var handle = UIBuild.Stretched("Handle", track, new Insets(6, 0, 6, 0));
        handle.Add(AccountSheet.Sliced("forms/scroll-handle")).Color = Color.Hex(0xD9BF86);
        return track.Add(new Scrollbar { Handle = handle.RectTransform, Direction = ScrollbarDirection.BottomToTop });
    }
}
