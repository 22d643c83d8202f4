using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The icon and texts of a <see cref="ResourceCounterView"/>. Ratios are of the icon's square.</summary>
public sealed record ParamViewResourceCounter : ParamView
{
    public Sprite? ResourceIcon { get; init; }
    public Color ResourceIconColor { get; init; } = Color.White;

    /// <summary>Where the icon's centre is, from the square's bottom left corner.</summary>
    public Vector2 ResourceIconAnchors { get; init; } = new(0.5f);

    public float ResourceIconSizeRatio { get; init; } = 1;
    public float ResourceTextHeightRatio { get; init; } = 1;
    public float ResourceTextWidthRatio { get; init; } = 1;
    public FontStyle ResourceTextFontStyle { get; init; }
    public Color ResourceTextColor { get; init; } = Color.Hex(0xFEE198);
    public FontStyle OblongTextFontStyle { get; init; }
    public Color OblongTextColor { get; init; } = Color.Hex(0xFEE198);

    /// <summary>In percent of the pill's height, on all four sides.</summary>
    public UIUtils.PercentagePadding OblongTextPadding { get; init; } = new();
}
