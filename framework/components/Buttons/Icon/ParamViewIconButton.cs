/*
 * Adds one sprite and its tint to the shared icon-button settings; the default preset is round and
 * ivory-tinted, with no sprite yet.
 */
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The parameters of an <see cref="IconButton"/>.</summary>
public sealed record ParamViewIconButton : ParamViewIconButtonBase
{
    public static ParamViewIconButton Default =>
        Round<ParamViewIconButton>(nameof(IconButton)) with { IconColor = UIPalette.Ivory };

    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; } = Color.White;
}
