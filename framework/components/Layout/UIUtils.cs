using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// The values in which parameter assets describe a layout. Sizes are logical units; percentages run to 100.
/// </summary>
public static partial class UIUtils
{
    /// <summary>
    /// Centres the image and makes it just large enough to cover the destination, keeping its proportions.
    /// </summary>
    public static void AdaptImageToCoverRectTransform(RectTransform destination, Image imageToAdapt)
    {
        if (imageToAdapt.Sprite is not { Size: { X: > 0, Y: > 0 } picture })
            return;

        var scale = destination.Rect.Size / picture;
        imageToAdapt.RectTransform.LocalPosition = Vector2.Zero;
        imageToAdapt.RectTransform.Resize(picture * MathF.Max(scale.X, scale.Y));
    }

    /// <summary>The largest size within both an area and a maximum, if asked in the maximum's proportions.</summary>
    public static Vector2 Fit(Vector2 area, Vector2 maxSize, bool preserveRatio = false)
    {
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(area, maxSize));
        if (!preserveRatio)
            return size;

        return maxSize is { X: > 0, Y: > 0 } ? maxSize * MathF.Min(size.X / maxSize.X, size.Y / maxSize.Y) : default;
    }

    /// <summary>Puts a rectangle at one of the nine places of its parent.</summary>
    internal static void Align(this RectTransform rect, LayoutGroupView.Alignment alignment) =>
        rect.Pin(LayoutGroupView.AlignmentAnchorAndPivot.FromAlignment(alignment).Pivot, rect.SizeDelta);

    /// <summary>Makes a rectangle cover what the padding leaves of its parent.</summary>
    internal static void FillPadded(this RectTransform rect, Padding padding)
    {
        padding.ApplyPaddingToSize(rect.ParentRectTransform(), rect);
        rect.MoveToTopMargin(padding.Top);
        rect.MoveToLeftMargin(padding.Left);
    }

    /// <summary>A percentage of another size, within optional bounds; where they cross, the minimum wins.</summary>
    public readonly record struct SizePercentageConstrained(float Percentage, float? Max = null, float? Min = null)
    {
        public float GetSize(float baseSize)
        {
            var size = Percentage * baseSize * 0.01f;
            size = MathF.Min(size, Max ?? size);
            return MathF.Max(size, Min ?? size);
        }
    }

    /// <summary>A size that differs between phones and tablets.</summary>
    public record DeviceVariableSize(float Phone, float Tablet)
    {
        public virtual float Value => DeviceUtility.IsTablet ? Tablet : Phone;
    }

    /// <summary>A size that differs between phones and tablets only when it is told to.</summary>
    public sealed record OptionalDeviceVariableSize(
        float Default, float Phone = 0, float Tablet = 0, bool UseDeviceType = false)
        : DeviceVariableSize(Phone, Tablet)
    {
        public override float Value => UseDeviceType ? base.Value : Default;
    }

    /// <summary>A distance from one edge of the screen that keeps clear of what covers that edge.</summary>
    public readonly record struct SafeAreaSpacing(
        float StrictMinValue, float MaxValueOverSafeArea, SafeAreaSpacing.Border SafeAreaBorder)
    {
        /// <summary>An edge of the screen.</summary>
        public enum Border
        {
            Top = 0,
            Bottom = 1,
            Left = 2,
            Right = 3,
        }

        public float GetSafeAreaValue() => SafeAreaBorder switch
        {
            Border.Top => DeviceUtility.SafeAreaInset.Top,
            Border.Bottom => DeviceUtility.SafeAreaInset.Bottom,
            Border.Left => DeviceUtility.SafeAreaInset.Left,
            Border.Right => DeviceUtility.SafeAreaInset.Right,
            _ => throw new NotImplementedException($"There is no border {SafeAreaBorder}."),
        };

        public float GetSpacingWithSafeAreaValue() =>
            MathF.Max(StrictMinValue, GetSafeAreaValue() + MaxValueOverSafeArea);

        public float GetSpacingWithoutSafeAreaValue() => GetSpacingWithSafeAreaValue() - GetSafeAreaValue();
    }
}
