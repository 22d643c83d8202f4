using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The colours that the roles have.</summary>
public static class ThemeRoles
{
    // Asked for by every themed view as it is built, so made once.
    private static readonly string[] s_ids = [.. Enum.GetValues<ThemeRole>().Select(role => $"Role.{role}")];

    /// <summary>The colour in the default look: for parameter assets, which outlive a change of theme.</summary>
    public static Color Default(this ThemeRole role) => role switch
    {
        ThemeRole.Text => Color.Hex(0xFFF8EA),
        ThemeRole.MutedText => Color.Hex(0xB4C0F0),
        ThemeRole.Panel => Color.Hex(0x1F2A6E),
        ThemeRole.PanelRim => Color.Hex(0x5566C4),
        ThemeRole.Well => Color.Hex(0x111848),
        ThemeRole.Scrim => Color.Hex(0x060920) with { A = 0.62f },
        ThemeRole.PrimaryTop => Color.Hex(0xFFDD6B),
        ThemeRole.PrimaryBottom => Color.Hex(0xF7A928),
        ThemeRole.PrimaryText => Color.Hex(0x4A2600),
        ThemeRole.Secondary => Color.Hex(0x4457CC),
        ThemeRole.SecondaryText => Color.White,
        ThemeRole.Accent => Color.Hex(0xFFC94D),
        ThemeRole.Hard => Color.Hex(0xD62E5C),
        ThemeRole.HardText => Color.White,
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>The colour in the live theme: for templates, which are built anew after a change of theme.</summary>
    public static Color Live(this ThemeRole role) =>
        CustomizeIdManager.GetColorOverride(role.Id(), null, out var color) ? color : role.Default();

    /// <summary>The full customize id under which a theme's bank holds the role's own colour.</summary>
    public static string Id(this ThemeRole role) => s_ids[(int)role];
}
