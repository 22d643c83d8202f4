/*
 * Holds what a GameHudView shows and how it divides its space. Sprites, font styles and colours go
 * through the view's theme lookup together with a theme key, and texts are keys to be localized.
 * The ratios form a chain: title and gauge are shares of the centre's height, and the subtitle is
 * a share of the title. Default overrides several of the properties' initial values, so a change
 * to an initial value may not reach the game's HUD.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The texts, the normal and hard looks and the proportions of a <see cref="GameHudView"/>.</summary>
public sealed record ParamViewGameHud : ParamView
{
    /// <summary>
    /// TitleHeightRatio is not set and stays 0.5. The title and the gauge then take 0.5 + 0.2 of
    /// the centre's height, which leaves 0.3 for the subtitle's overhang and the gap.
    /// </summary>
    public static ParamViewGameHud Default => new()
    {
        CustomizeId = nameof(GameHudView),
        TitleText = "sort.hud.level",
        TitleTextSpecial = "sort.hud.special_level",
        SubTitleTextHard = "sort.hud.hard",
        TitleBackground = Sprite.Load("game/title"),
        SubTitleBackground = Sprite.Load("game/subtitle"),
        Outline = Sprite.Load("game/title-outline"),
        TitleFontStyleNormal = "LinealBold",
        TitleFontStyleHard = "LinealBold",
        SubTitleFontStyleHard = "LinealBold",
        TitleColorNormal = ThemeRole.Text.Default(),
        TitleColorHard = ThemeRole.Text.Default(),
        SubTitleColorHard = ThemeRole.HardText.Default(),
        OutlineColorHard = ThemeRole.Hard.Default(),
        SubTitleHeightRatio = 0.42f,
        StarGaugeHeightRatio = 0.2f,
        StarGaugeWidthRatio = 13,
        CenterContainerHorizontalSpacing = 0,
        ParamViewDescendingStarGaugeT = ParamViewDescendingStarGaugeT.Default with
        {
            GaugeBackground = Sprite.Load("game/gauge-groove"),
            StarBackground = Sprite.Load("game/star-socket"),
        },
    };

    public string CustomizeId { get; init; } = "";

    /// <summary>A text key, formatted with the level's number.</summary>
    public required string TitleText { get; init; }

    public Sprite? TitleBackground { get; init; }
    public Sprite? SubTitleBackground { get; init; }
    public Sprite? Outline { get; init; }
    public required string TitleFontStyleNormal { get; init; }
    public Color TitleColorNormal { get; init; }
    public required string TitleFontStyleHard { get; init; }
    public Color TitleColorHard { get; init; }
    public Color SubTitleColorHard { get; init; }
    public Color OutlineColorHard { get; init; }
    public required string SubTitleFontStyleHard { get; init; }
    /// <summary>
    /// The subtitle's text, style and colour have no normal variant, because it is visible only on
    /// hard levels.
    /// </summary>
    public required string SubTitleTextHard { get; init; }

    /// <inheritdoc cref="TitleText"/>
    public required string TitleTextSpecial { get; init; }

    /// <summary>
    /// A share of the centre container's height, as is StarGaugeHeightRatio.
    /// </summary>
    public float TitleHeightRatio { get; init; } = 0.5f;

    /// <summary>A share of the title's height.</summary>
    public float SubTitleHeightRatio { get; init; } = 0.48f;

    public float StarGaugeHeightRatio { get; init; } = 0.25f;

    /// <summary>A multiple of the gauge's own height.</summary>
    public float StarGaugeWidthRatio { get; init; } = 10.25f;

    /// <summary>
    /// Taken off the centre's width twice, once for each side.
    /// </summary>
    public float CenterContainerHorizontalSpacing { get; init; } = 10;
    public required ParamViewDescendingStarGaugeT ParamViewDescendingStarGaugeT { get; init; }
}
