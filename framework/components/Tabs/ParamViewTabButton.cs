/*
 * Supplies the starting look of a tab as a fresh record on each read, so an owner can vary it
 * using a with expression.
 */
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="TabButton"/>.</summary>
public sealed record ParamViewTabButton : ParamViewTabButtonBase
{
    /// <summary>
    /// The padding ratio counts once for each side: a tab 48 high keeps 48 * 0.65 * 2 = 62.4 free
    /// beside its text.
    /// </summary>
    public static ParamViewTabButton Default => new()
    {
        CustomizeId = nameof(TabButton),
        TextHorizontalPaddingRatio = 0.65f,
        ButtonColorTop = Color.Hex(0x7493FF),
        ButtonColorBottom = Color.Hex(0x4157DC),
        ButtonOnTextColor = Color.White,
        ButtonOffTextColor = UIPalette.Mist,
    };
}
