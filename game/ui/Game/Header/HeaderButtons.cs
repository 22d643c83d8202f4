/*
 * Gives the header's buttons one look, in two halves. The template methods build the object and
 * run Glaze on it, which tints the disc, adds the gloss and shifts the icon. The parameter methods
 * supply the id, the sprites and the icon's colour. A button needs both halves under the same id,
 * as the icon elements of ParamViewGameHeader show.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The round glass buttons of the headers, in the theme's secondary colour.</summary>
public static class HeaderButtons
{
    /// <summary>
    /// ParamViewGameHeader takes this as both the width and the height of a button's place in the
    /// bar.
    /// </summary>
    public const float Size = 48;

    private const string CustomizeId = "HeaderButton";
    private const float IconSizeRatio = 0.56f;

    private static Sprite Disc => Sprite.Load("game/button");

    /// <summary>A template whose instances are named after the button's id.</summary>
    public static Template<IconButton> IconTemplate(string buttonId) => new(buttonId, () =>
    {
        var button = IconButton.Template.Instantiate();
        Glaze(button.Parts);
        return button;
    });

    /// <inheritdoc cref="IconTemplate"/>
    public static Template<BoosterButton> BoosterTemplate(string buttonId) => new(buttonId, () =>
    {
        var button = BoosterButton.Template.Instantiate();
        Glaze(button.Parts);
        return button;
    });

    public static ParamViewIconButton Icon(string buttonId, string iconName) => ParamViewIconButton.Default with
    {
        ButtonId = buttonId,
        CustomizeId = CustomizeId,
        Background = Disc,
        Icon = Sprite.Load($"icons/{iconName}"),
        IconColor = ThemeRole.SecondaryText.Default(),
        IconSizeRatio = new Vector2(IconSizeRatio),
    };

    /// <summary>
    /// The id doubles as the icon's name under "icons/", whereas Icon takes that name separately. A
    /// booster with a new id therefore needs a sprite of the same name.
    /// </summary>
    public static ParamViewBoosterButton Booster(string buttonId) => ParamViewBoosterButton.Default with
    {
        ButtonId = buttonId,
        CustomizeId = CustomizeId,
        Background = Disc,
        Icon = Sprite.Load($"icons/{buttonId}"),
        IconColor = ThemeRole.SecondaryText.Default(),
        IconSizeRatio = new Vector2(IconSizeRatio),
        MergesDoubleClicks = true,
        GrayedIconAlpha = 0.5f,
        TopBulletSizeRatio = 0.43f,
        BottomBulletSizeRatio = 0.43f,
    };

    private static void Glaze(IconButtonParts parts)
    {
        parts.Background.Color = ThemeRole.Secondary.Live();
        parts.Background.Object.AddDecoration("Gloss", Sprite.Load("game/button-gloss"));

        // The disc's lip lifts the centre of its face.
        parts.IconContainer.AnchoredPosition = Vector2.UnitY;
    }
}
