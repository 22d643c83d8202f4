using Korva.Components.StarGauge;
using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>The pictures of a <see cref="StarGaugeStar"/> where the theme is silent.</summary>
public sealed record ParamViewStarGaugeStar : ParamView
{
    public static ParamViewStarGaugeStar Default => new()
    {
        CustomizeId = nameof(StarGaugeStar),
        Foreground = StarLook.Foreground,
        Background = StarLook.Background,
    };

    public string CustomizeId { get; init; } = "";
    public Sprite? Foreground { get; init; }
    public Sprite? Background { get; init; }
}
