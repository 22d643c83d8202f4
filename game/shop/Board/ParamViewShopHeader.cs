using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="ShopHeaderView"/>. The ratios are of its height.</summary>
public sealed record ParamViewShopHeader : ParamViewClosableBoardHeaderBase
{
    public static ParamViewShopHeader Default => new()
    {
        TitleParamViewText = ParamViewText.Title with
        {
            CustomizeId = "ShopTitle",
            TextLocId = "sort.themes.title",
            FontStyle = "LinealBold",
            FontSizeMax = new(28, Phone: 28, Tablet: 42, UseDeviceType: true),
            Color = ThemeRole.Accent.Default(),
        },
        CloseParamViewIconButton = HeaderButtons.Icon("close", "close"),
        CloseButtonMarginRatio = 0.29f,
        ResourceButtonMarginRatio = 0.29f,
        ResourceButtonWidthRatio = 2.55f,

        // The counter is only read here, so it neither invites a tap nor fades for taking none.
        ParamViewResourceButton = ParamViewResourceButton.Default with { HasBullet = false, GrayedIconAlpha = 1 },
    };

    public float ResourceButtonMarginRatio { get; init; } = 0.23f;

    /// <summary>The coin counter's width, as a multiple of its own height.</summary>
    public float ResourceButtonWidthRatio { get; init; } = 2.35f;

    public required ParamViewResourceButton ParamViewResourceButton { get; init; }
}
