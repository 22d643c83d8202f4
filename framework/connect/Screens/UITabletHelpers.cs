/*
 * Derives a popup's size from its view and the shorter side of the safe area, then caps width and
 * height separately.
 */
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

/// <summary>The size of an account screen where it is a popup.</summary>
public static class UITabletHelpers
{
    private const float LargestWidth = 414;
    private const float LargestHeight = 886;

    public static void ComputePopupSizeForTablet(RectTransform viewRT, out Vector2 size)
    {
        var (width, height) = (viewRT.Width(), viewRT.Height());
        var shortSide = Math.Min(DeviceUtility.SafeAreaRect.Width, DeviceUtility.SafeAreaRect.Height);
        // With a short side of 768, a 1024 by 768 view gives 414 by 691.2, and a 768 by 1024 view
        // gives 414 by 768.
        var wantedHeight = height < width ? 0.9f * shortSide : Math.Min(0.8f * height, shortSide);
        size = Vector2.Min(new(Math.Min(0.75f * width, shortSide), wantedHeight), new(LargestWidth, LargestHeight));
    }
}
