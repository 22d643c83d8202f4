/*
 * Tests the value types and helpers that turn paddings, safe areas, pictures and three-slice
 * images into sizes. Each test pins a rectangle of known size, applies one helper and compares the
 * result with numbers that can be checked by hand. A host is created first, and the safe-area test
 * changes its screen before it makes the spacing.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class LayoutValueTests
{
    [Fact]
    public void A_padding_takes_each_margin_from_its_own_side()
    {
        using var host = new TestHost();
        var padding = new UIUtils.Padding(Top: 10, Bottom: 20, Left: 30, Right: 40);
        var percent = new UIUtils.PercentagePadding(Top: 10, Bottom: 20, Left: 5, Right: 15);
        var rect = UIBuild.Pinned("rect", null, Anchor.Center, new Vector2(200, 100)).RectTransform;

        // The 200 by 100 area reaches from -100 and -50. Left 30 and bottom 20 move that corner to
        // -70 and -30, and the size shrinks by 70 and 30.
        Assert.Equal(new Rect(-70, -30, 130, 70), padding.GetLocalPaddedRect(rect.Size()));
        Assert.Equal(160, percent.GetPaddedSize(rect.Size()).X, 0.01f);
        // The reverse calculation: top and bottom take 30 percent, so an inner height of 70 needs
        // 70 / 0.7 = 100 outside.
        Assert.Equal(100, percent.GetOuterHeight(70), 0.01f);

        padding.ApplyPaddingToSize(rect);
        padding.ApplyPaddingToAnchoredPosition(rect);
        // Changing the size and then the position must end in the same rectangle as the direct
        // calculation.
        Assert.Equal(new Rect(-70, -30, 130, 70), rect.WorldRect);
    }

    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(40, 48, 8)]
    public void A_spacing_keeps_clear_of_the_safe_area_and_never_falls_below_its_minimum(
        float inset, float whole, float beyondInset)
    {
        using var host = new TestHost();
        var screen = host.Host.Screen;
        screen.SafeArea = screen.SafeArea with { Height = screen.Height - inset };

        var spacing = new UIUtils.SafeAreaSpacing(30, 8, UIUtils.SafeAreaSpacing.Border.Top);

        // The larger of the minimum 30 and the inset plus 8: 40 + 8 = 48, of which 8 lie beyond
        // the inset. Without an inset the 30 wins.
        Assert.Equal(whole, spacing.GetSpacingWithSafeAreaValue());
        Assert.Equal(beyondInset, spacing.GetSpacingWithoutSafeAreaValue());
    }

    [Theory]
    [InlineData(100, 300)]
    [InlineData(300, 100)]
    public void A_square_picture_covers_an_area_by_its_longer_side(float width, float height)
    {
        using var host = new TestHost();
        var area = UIBuild.Pinned("area", null, Anchor.Center, new Vector2(width, height));
        var image = UIBuild.Stretched("picture", area).Add(new Image { Sprite = Sprite.Load("icons/check") });

        UIUtils.AdaptImageToCoverRectTransform(area.RectTransform, image);

        // The picture stays square and takes the longer side, 300, so it sticks out by 100 on both
        // sides of the short one.
        Assert.Equal(new Rect(-150, -150, 300, 300), image.RectTransform.WorldRect);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void A_three_slice_image_and_its_overhang_grow_with_a_height_that_is_not_zero(float growth, float scale)
    {
        using var host = new TestHost();
        var sprite = Sprite.Load("components/gauge-groove");
        var bar = UIBuild.Pinned("bar", null, Anchor.Center, new Vector2(200, sprite.Size.Y));
        var image = UIBuild.Stretched("picture", bar, new Insets(-6, 0, -4, 0)).Add(new Image { Sprite = sprite });
        var layout = image.Object.Add<UILayoutHorizontal3SlicePPUM>();
        // Initialised while the bar still has the sprite's own height, which is the state that
        // counts as scale 1.
        layout.Init();

        bar.RectTransform.SetHeight(sprite.Size.Y * growth);
        layout.ComputeLayout();

        Assert.Equal(1 / scale, image.PixelsPerUnitMultiplier);
        // At twice the height the overhang of 6 and 4 becomes 12 and 8, and the multiplier halves.
        // A height of zero leaves the values as they were, which avoids a division by zero in 1 /
        // scale.
        Assert.Equal((-6 * scale, 4 * scale), (image.RectTransform.OffsetMin.X, image.RectTransform.OffsetMax.X));
    }
}
