/*
 * Carries the values that the gauge's Init hands to the theme lookup. Default fills in a whole
 * gold set; a record made without it starts with an empty id, unset colours and no pictures.
 */
using Korva.Components.StarGauge;
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>The colours and pictures of a <see cref="DescendingStarGaugeT"/> where the theme is silent.</summary>
public sealed record ParamViewDescendingStarGaugeT : ParamViewAlignedViewT
{
    /// <summary>A gold gauge that fills its view.</summary>
    public static ParamViewDescendingStarGaugeT Default => new()
    {
        MaxSize = new Vector2(float.MaxValue),
        CustomizeId = nameof(DescendingStarGaugeT),
        TextColor = UIPalette.Night,
        TopGradientColor = StarLook.Top,
        BottomGradientColor = StarLook.Bottom,
        GaugeBackground = Sprite.Load("components/gauge-groove"),
        StarForeground = StarLook.Foreground,
        StarBackground = StarLook.Background,
    };

    /// <summary>
    /// Goes to the theme lookup together with the view's CustomizeIdFallback.
    /// </summary>
    public string CustomizeId { get; init; } = "";
    public Color TextColor { get; init; }
    public Color TopGradientColor { get; init; }
    public Color BottomGradientColor { get; init; }
    /// <summary>
    /// The three pictures are null unless set, and are passed to the lookup as they are.
    /// </summary>
    public Sprite? GaugeBackground { get; init; }
    public Sprite? StarForeground { get; init; }
    public Sprite? StarBackground { get; init; }
}
