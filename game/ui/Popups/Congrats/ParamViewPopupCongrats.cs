/*
 * Describes the four looks of the congratulations popup as variations of one another: Gold and
 * GoldSpecial start from Plain, and GoldBoost from Gold. A change to Plain's ratios thus reaches
 * all four, while its buttons reach all but GoldBoost, which replaces them. The amounts of coins
 * are not here; the controller supplies those texts when it sets up the view.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The two blocks of a <see cref="PopupCongratsView"/> and their shares of its height.</summary>
public sealed record ParamViewPopupCongrats : ParamView
{
    /// <summary>
    /// No link is passed to PuppetButtons, which disables the text button; Gold and GoldSpecial
    /// inherit that.
    /// </summary>
    public static ParamViewPopupCongrats Plain => new()
    {
        ParamViewBoardTitle = Heading("trophy", "popup.congrats.title", PopupLook.Text("popup.congrats.complete", 22)),
        ParamViewBoardPuppetButtons = PopupLook.PuppetButtons("cheer", PopupLook.Button("continue", "popup.continue")),
        TitleRatio = 0.4f,
        PuppetButtonsRatio = 0.6f,
    };

    /// <summary>
    /// Differs from Plain only in the subtitle, which is larger and bold to carry the reward.
    /// </summary>
    public static ParamViewPopupCongrats Gold =>
        Plain with { ParamViewBoardTitle = Heading("trophy", "popup.congrats.title", Reward) };

    /// <summary>
    /// The one look with two choices: the main button plays an ad for extra coins, and the link
    /// goes on without them. The link has the id "continue", which in the other looks belongs to
    /// the main button.
    /// </summary>
    public static ParamViewPopupCongrats GoldBoost => Gold with
    {
        ParamViewBoardPuppetButtons =
            PopupLook.PuppetButtons("gift", ExtraCoins, PopupLook.Link("continue", "popup.congrats.decline")),
    };

    public static ParamViewPopupCongrats GoldSpecial =>
        Plain with { ParamViewBoardTitle = Heading("crown", "popup.congrats.special", Reward) };

    public required ParamViewBoardTitle ParamViewBoardTitle { get; init; }
    public required ParamViewBoardPuppetButtons ParamViewBoardPuppetButtons { get; init; }
    /// <summary>
    /// Both shares are 0 unless set, so a look that isn't derived from Plain has to give its own;
    /// Plain's 0.4 and 0.6 make up the whole height.
    /// </summary>
    public float TitleRatio { get; init; }
    public float PuppetButtonsRatio { get; init; }

    /// <summary>
    /// The key is the one Plain uses; the controller passes the reward's text at setup when there
    /// are coins to show.
    /// </summary>
    private static ParamViewText Reward =>
        PopupLook.Text("popup.congrats.complete", 32) with { FontStyle = PopupLook.HeavyFont };

    /// <summary>The coin in its label would be lost on the main button's gold.</summary>
    private static ParamViewKorvaButtonBullet ExtraCoins => PopupLook.AdButton("extra-coins", "") with
    {
        CustomizeId = PopupsTheme.CoinButton,
        ButtonTopColor = ThemeRole.Secondary.Default(),
        ButtonBottomColor = ThemeRole.Secondary.Default(),
        ButtonTextColor = ThemeRole.SecondaryText.Default(),
        IconColor = ThemeRole.SecondaryText.Default(),
    };

    /// <summary>The emblem stands half over the panel's top edge.</summary>
    private static ParamViewBoardTitle Heading(string emblem, string titleKey, ParamViewText subTitle) => new()
    {
        Image = Sprite.Load($"popups/{emblem}"),
        ImageHeightRatio = 0.9f,
        ImagePosRatio = 0.6f,
        TitleParams = PopupLook.Title(titleKey, 40),
        TitleHeightRatio = 0.31f,
        TitlePosRatio = 0.27f,
        SubTitleParams = subTitle,
        SubTitleHeightRatio = 0.25f,
        SubTitlePosRatio = 0.03f,
    };
}
