namespace Korva.Lumiva;

/// <summary>Which colour of the theme each part of the game screen takes.</summary>
public static class GameScreenTheme
{
    public static IEnumerable<ThemeIds> Ids =>
    [
        new(ThemeRole.Text, "GameHudView.levelTitle_normal", "GameHudView.levelTitle_hard"),
        new(ThemeRole.Text, "GameCaptionView.text", "CoinCounter.text"),
        new(ThemeRole.SecondaryText, "HeaderButton.icon"),
        new(ThemeRole.Hard, "GameHudView.levelOutline_hard"),
        new(ThemeRole.HardText, "GameHudView.levelSubTitle_hard"),
    ];
}
