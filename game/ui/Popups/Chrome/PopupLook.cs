using Korva.Components;
using Korva.Engine.Rendering;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The measures and the parameter assets that make the popups look alike.</summary>
public static class PopupLook
{
    /// <summary>Neither style has a shadow, which would smudge dark type on a light theme.</summary>
    public const string HeavyFont = "LinealBold";

    private const string BodyFont = "LinealMedium";
    private const float TabletScale = 1.4f;

    public static float ButtonHeight => Scaled(58);
    public static float LinkHeight => Scaled(42);
    public static float SideMargin => Scaled(26);

    /// <summary>A length that was chosen for the phone, on the device at hand.</summary>
    public static float Scaled(float length) => DeviceUtility.IsTablet ? length * TabletScale : length;

    /// <summary>A margin of the usual width at both sides.</summary>
    public static UIUtils.Padding Margins(float top, float bottom) =>
        new(Scaled(top), Scaled(bottom), SideMargin, SideMargin);

    /// <summary>
    /// A panel over the blurred screen, as high as its content unless it is given a height. The scrim is mixed
    /// into the blur, which spares a full-screen layer, so the board's own background is clear.
    /// </summary>
    public static ParamViewSortBoard Board(float? height = null) => new()
    {
        UseBlurView = true,
        ColorBackgroundSprite = Color.Clear,
        AdaptToContentHeight = height is null,
        ConstrainedInnerWidth = new(92, Max: Scaled(330)),
        ConstrainedInnerHeight = new(92, Max: Scaled(height ?? 330)),
    };

    public static ParamViewText Title(string key, float size = 36) => ParamViewText.Title with
    {
        CustomizeId = PopupsTheme.Title,
        FontStyle = HeavyFont,
        TextLocId = key,
        FontSizeMax = new(Scaled(size)),
        Color = ThemeRole.Accent.Default(),
    };

    public static ParamViewText Text(string key = "", float size = 19) => ParamViewText.Default with
    {
        CustomizeId = PopupsTheme.Text,
        FontStyle = BodyFont,
        TextLocId = key,
        FontSizeMax = new(Scaled(size)),
        Color = ThemeRole.Text.Default(),
    };

    public static ParamViewTextButton Link(string id, string key, float size = 18) => ParamViewTextButton.Default with
    {
        ButtonId = id,
        CustomizeId = PopupsTheme.Link,
        FontStyle = BodyFont,
        TextLocId = key,
        FontSizeMax = new(Scaled(size)),
        Color = ThemeRole.MutedText.Default(),
    };

    public static ParamViewKorvaButtonBullet Button(string id, string key) => ParamViewKorvaButtonBullet.Default with
    {
        ButtonId = id,
        CustomizeId = PopupsTheme.MainButton,
        ButtonText = key,
        ButtonFontStyle = HeavyFont,
        ButtonTextColor = ThemeRole.PrimaryText.Default(),
        ButtonTopColor = ThemeRole.PrimaryTop.Default(),
        ButtonBottomColor = ThemeRole.PrimaryBottom.Default(),
    };

    /// <summary>A main button that shows the player that an ad comes first.</summary>
    public static ParamViewKorvaButtonBullet AdButton(string id, string key) => Button(id, key) with
    {
        IconOption = IconOption.Left,
        Icon = Sprite.Load("icons/video"),
        IconColor = ThemeRole.PrimaryText.Default(),
    };

    /// <summary>The puppet in a pose over a main button and, when there is a second choice, a link.</summary>
    public static ParamViewBoardPuppetButtons PuppetButtons(
        string pose, ParamViewKorvaButtonBullet button, ParamViewTextButton? link = null) => new()
        {
            ParamViewImageView = ParamViewImageView.Default with { Image = Puppet(pose) },
            ButtonWidth = new(100, Max: Scaled(280)),
            ParamViewKorvaButtonBullet = button,
            TextButtonEnabled = link is not null,
            ParamViewTextButton = link ?? ParamViewTextButton.Default,
        };

    public static Sprite Puppet(string pose) => Sprite.Load($"puppet/{pose}");
}
