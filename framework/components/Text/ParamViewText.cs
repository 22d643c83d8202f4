using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of a <see cref="TextView"/>.</summary>
public sealed record ParamViewText : ParamViewTextBase
{
    /// <summary>Body text, which wraps.</summary>
    public static ParamViewText Default => new()
    {
        CustomizeId = nameof(TextView),
        EnableTextWrapping = true,
        FontSizeMax = new(19, Phone: 19, Tablet: 26, UseDeviceType: true),
        Color = UIPalette.Ivory,
    };

    /// <summary>A heading on one line.</summary>
    public static ParamViewText Title => Default with
    {
        FontStyle = "Colored",
        EnableTextWrapping = false,
        FontSizeMax = new(32, Phone: 32, Tablet: 44, UseDeviceType: true),
    };
}
