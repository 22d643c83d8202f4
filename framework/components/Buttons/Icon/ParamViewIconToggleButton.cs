/*
 * Adds a sprite and a tint for each of two states to the shared icon-button settings; the default
 * preset tints both ivory, while a plain `new` leaves both white.
 */
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of an <see cref="IconToggleButton"/>.</summary>
public sealed record ParamViewIconToggleButton : ParamViewIconButtonBase
{
    public static ParamViewIconToggleButton Default => Round<ParamViewIconToggleButton>(nameof(IconToggleButton)) with
    {
        IconUpColor = UIPalette.Ivory,
        IconDownColor = UIPalette.Ivory,
    };

    public Sprite? IconUp { get; init; }
    public Sprite? IconDown { get; init; }
    public Color IconUpColor { get; init; } = Color.White;
    public Color IconDownColor { get; init; } = Color.White;
}
