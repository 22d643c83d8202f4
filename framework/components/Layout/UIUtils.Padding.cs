/*
 * Computes what margins leave of a size, and moves or resizes rectangles to match. Padding
 * subtracts fixed lengths; PercentagePadding inherits the same four values but reads them as
 * shares of the outer size. GetPaddedSize is common to both, because it goes through the width and
 * height methods that the percentage version overrides. The operations that PercentagePadding does
 * not support throw.
 */
namespace Korva.Components;

// Paddings, in logical units or in percent.
public static partial class UIUtils
{
    /// <summary>One value for each edge of a rectangle.</summary>
    public record TBLR(float Top = 0, float Bottom = 0, float Left = 0, float Right = 0)
    {
        public float Vertical => Top + Bottom;
        public float Horizontal => Left + Right;
    }

    /// <summary>Margins in logical units. Margins wider than what they pad leave a size of zero.</summary>
    public record Padding(float Top = 0, float Bottom = 0, float Left = 0, float Right = 0)
        : TBLR(Top, Bottom, Left, Right)
    {
        public static Padding None { get; } = new();

        public virtual float GetPaddedWidth(float outerWidth) => MathF.Max(0, outerWidth - Horizontal);

        public virtual float GetPaddedHeight(float outerHeight) => MathF.Max(0, outerHeight - Vertical);

        public Vector2 GetPaddedSize(float outerWidth, float outerHeight) =>
            new(GetPaddedWidth(outerWidth), GetPaddedHeight(outerHeight));

        public Vector2 GetPaddedSize(Vector2 outerSize) => GetPaddedSize(outerSize.X, outerSize.Y);

        /// <summary>
        /// Pads the size that the rectangle has now, so repeated calls add up: with 10 on each
        /// side, a width of 100 becomes 80, then 60.
        /// </summary>
        public void ApplyPaddingToSize(RectTransform rect) => ApplyPaddingToSize(rect, rect);

        public virtual void ApplyPaddingToSize(RectTransform rectReference, RectTransform rectTarget) =>
            rectTarget.Resize(GetPaddedSize(rectReference.Rect.Size));

        /// <summary>Centres a rectangle in the padded area of its parent.</summary>
        public virtual void ApplyPaddingToAnchoredPosition(RectTransform rect) =>
            rect.LocalPosition = new Vector2(Left - Right, Bottom - Top) / 2;

        /// <summary>The padded area of a rectangle that is centred on the origin.</summary>
        public virtual Rect GetLocalPaddedRect(Vector2 outerSize) =>
            new(new Vector2(Left, Bottom) - outerSize / 2, GetPaddedSize(outerSize));
    }

    /// <summary>Margins in percent of the outer width (left, right) and height (top, bottom).</summary>
    public sealed record PercentagePadding(float Top = 0, float Bottom = 0, float Left = 0, float Right = 0)
        : Padding(Top, Bottom, Left, Right)
    {
        private const float Percent = 0.01f;

        public float GetComputedPaddingLeft(float outerWidth) => Left * outerWidth * Percent;

        public float GetComputedPaddingRight(float outerWidth) => Right * outerWidth * Percent;

        public float GetComputedPaddingTop(float outerHeight) => Top * outerHeight * Percent;

        public float GetComputedPaddingBottom(float outerHeight) => Bottom * outerHeight * Percent;

        /// <summary>
        /// Left 10 and Right 20 leave 140 of 200. Margins that total more than 100 percent give
        /// zero.
        /// </summary>
        public override float GetPaddedWidth(float outerWidth) =>
            MathF.Max(0, outerWidth - Horizontal * outerWidth * Percent);

        public override float GetPaddedHeight(float outerHeight) =>
            MathF.Max(0, outerHeight - Vertical * outerHeight * Percent);

        /// <summary>
        /// Inverts GetPaddedWidth: 140 with margins of 30 percent in total gives 140 / 0.7 = 200.
        /// The total must stay below 100 percent, where the divisor is still positive.
        /// </summary>
        public float GetOuterWidth(float paddedWidth) => paddedWidth / (1 - Horizontal * Percent);

        public float GetOuterHeight(float paddedHeight) => paddedHeight / (1 - Vertical * Percent);

        /// <summary>
        /// The shift is a share of the rectangle's own size, halved because it splits the
        /// difference between opposite margins: Left 20 and Right 10 move a width of 200 by 10 to
        /// the right.
        /// </summary>
        public override void ApplyPaddingToAnchoredPosition(RectTransform rect) =>
            rect.AnchoredPosition = rect.Rect.Size * new Vector2(Left - Right, Bottom - Top) * Percent / 2;

        /// <summary>
        /// The overload with one rectangle forwards here and so throws as well, as does FillPadded.
        /// </summary>
        public override void ApplyPaddingToSize(RectTransform rectReference, RectTransform rectTarget) =>
            throw new NotImplementedException("A padding in percent does not size a rectangle.");

        public override Rect GetLocalPaddedRect(Vector2 outerSize) =>
            throw new NotImplementedException("A padding in percent gives no padded rectangle.");
    }
}
