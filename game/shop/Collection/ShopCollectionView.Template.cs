/*
 * Builds the grid's root with its fade group, scroll bar and sold-out notice. The cells are not
 * made here but dequeued while the grid is in use. UpdateScrollBarScroller later gives the bar its
 * size and value, and SetData switches the notice.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;

namespace Korva.Lumiva;

// What the grid shows besides its cells.
public sealed partial class ShopCollectionView
{
    public static Template<ShopCollectionView> Template { get; } = new(nameof(ShopCollectionView), Build);

    private static ShopCollectionView Build()
    {
        var root = UIBuild.Stretched(nameof(ShopCollectionView));
        root.Add(new Image { Color = Color.Clear });
        // AnimateSetData fades the whole grid, and blocks its taps, through this group.
        root.Add<CanvasGroup>();
        return root.Add(new ShopCollectionView { ScrollBar = AddScrollBar(root), SoldOutNotice = AddNotice(root) });
    }

    private static Scrollbar AddScrollBar(SceneObject root)
    {
        var track = root.AddColumn("ScrollBar", Anchor.Right);
        // The negative height is relative to the grid: the track is 24 shorter, so a grid 600 high
        // has a track of 576.
        track.SizeDelta = new Vector2(4, -2 * TopPadding);
        track.AnchoredPosition = new Vector2(-5, 0);
        var handle = UIBuild.Stretched("Handle", track.Object);
        handle.Add(new Image
        {
            Sprite = Sprite.Load("shop/scroll-handle"),
            Mode = ImageMode.Sliced,
            Color = ThemeRole.MutedText.Live() with { A = 0.7f },
            IsHitTarget = false,
        });
        // In this direction a value of 0 is the top, which matches GetScrollPosY.
        return track.Object.Add(
            new Scrollbar { Handle = handle.RectTransform, Direction = ScrollbarDirection.TopToBottom });
    }

    private static SceneObject AddNotice(SceneObject root)
    {
        var size = new Vector2(PopupLook.Scaled(310), PopupLook.Scaled(130));
        var notice = UIBuild.Pinned("SoldOut", root, Anchor.Center, size, new Vector2(0, -PopupLook.Scaled(30)));
        notice.AddPuppet(PopupLook.Puppet("cheer"), size: 190, depth: 36);
        notice.AddPanel();
        var text = UIBuild.Stretched("Text", notice, new Insets(PopupLook.Scaled(20))).Add(new Label
        {
            Color = ThemeRole.Text.Live(),
            FontSize = PopupLook.Scaled(20),
            WordWrap = true,
            IsHitTarget = false,
        });
        text.SetLocalizedContent("sort.themes.shop.soldout");
        text.SetFontStyle(PopupLook.HeavyFont);
        // Hidden until SetData receives an empty list.
        notice.SetActive(false);
        return notice;
    }
}
