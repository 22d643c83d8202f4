using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The full customize ids that take a role's colour. Each feature lists its own beside its views.</summary>
public sealed record ThemeIds(ThemeRole Role, params IReadOnlyList<string> Ids)
{
    /// <summary>The id of the picture behind the game screen and the shop.</summary>
    public const string ScreenBackground = "Screen.background";

    private static IEnumerable<ThemeIds> All =>
    [
        .. Enum.GetValues<ThemeRole>().Select(role => new ThemeIds(role, role.Id())),

        .. GameScreenTheme.Ids,
        .. PopupsTheme.Ids,
        .. ShopTheme.Ids,
    ];

    /// <summary>The colours of a theme's bank. A role that the theme leaves out keeps its default colour.</summary>
    public static List<CustomizeIdBank.ColorOverride> ColorOverrides(IReadOnlyDictionary<ThemeRole, Color> colors) =>
    [
        .. All.Select(entry =>
            new CustomizeIdBank.ColorOverride(colors.GetValueOrDefault(entry.Role, entry.Role.Default()), entry.Ids)),
    ];
}
