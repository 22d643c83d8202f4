/*
 * Holds the settings that the caption reads for its font, colour and fades, fixed once the record
 * is created.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The type and the fades of a <see cref="GameCaptionView"/>.</summary>
public sealed record ParamViewGameCaption : ParamView
{
    public static ParamViewGameCaption Default => new()
    {
        CustomizeId = nameof(GameCaptionView),
        FontStyle = "LinealMedium",
        FontSizeHeightRatio = 0.29f,
        Color = ThemeRole.Text.Default(),
        ShowDuration = 0.4f,
        HideDuration = 0.3f,
    };

    public string CustomizeId { get; init; } = "";
    public required string FontStyle { get; init; }
    public required float FontSizeHeightRatio { get; init; }
    public Color Color { get; init; } = Color.Black;
    /// <summary>
    /// A record that leaves out the fades gets 0.6 seconds for both, slower than the 0.4 and 0.3 of
    /// Default.
    /// </summary>
    public float ShowDuration { get; init; } = 0.6f;
    public float HideDuration { get; init; } = 0.6f;
}
