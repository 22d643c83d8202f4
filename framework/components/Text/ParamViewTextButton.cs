/*
 * Supplies the starting look of a text button and the id its owner gives it.
 */
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="TextButtonView"/>.</summary>
public sealed record ParamViewTextButton : ParamViewTextBase
{
    /// <summary>
    /// Wrapping stays off here, unlike in the default of ParamViewText.
    /// </summary>
    public static ParamViewTextButton Default => new()
    {
        CustomizeId = nameof(TextButtonView),
        FontSizeMax = new(18, Phone: 18, Tablet: 24, UseDeviceType: true),
        Color = UIPalette.Mist,
        Underlined = true,
    };

    /// <summary>
    /// A handler shared by several buttons can read it from the clicked view's Params.
    /// </summary>
    public string ButtonId { get; init; } = "";
}
