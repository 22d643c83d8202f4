using Korva.Engine.Rendering;
using Korva.Lumiva;

namespace Korva.Components;

/// <summary>The icon, the number's type and the corner badge of a <see cref="ResourceButton"/>.</summary>
public sealed record ParamViewResourceButton : ParamViewIconButtonBase
{
    /// <summary>The coin counter: a gold-rimmed pill that fills its view, with a plus on its coin.</summary>
    public static ParamViewResourceButton Default => new()
    {
        ButtonId = "gold",
        CustomizeId = "CoinCounter",
        EnableMaxSize = false,
        Background = Sprite.Load("game/counter"),
        GrayedIconAlpha = 0.6f,
        IconSizeRatio = Vector2.One,
        Icon = Sprite.Load("icons/coin"),
        IconColor = Color.White,
        TextHeightRatio = 0.66f,
        TextFontStyle = "LinealBold",
        TextColor = ThemeRole.Text.Default(),
        BulletSizeRatio = 0.44f,
        BulletAnchoredPosition = new Vector2(0.33f, -0.33f),
    };

    public Sprite? Icon { get; init; }
    public Color IconColor { get; init; }
    public float TextHeightRatio { get; init; } = 0.5f;
    public required string TextFontStyle { get; init; }
    public Color TextColor { get; init; }
    public bool HasBullet { get; init; } = true;
    public bool BulletIsLabelModeByDefault { get; init; }
    public float BulletSizeRatio { get; init; } = 0.4f;

    /// <summary>Where the badge is, from the icon's centre, in multiples of the icon's size.</summary>
    public Vector2 BulletAnchoredPosition { get; init; }
}
