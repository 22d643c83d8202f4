namespace Korva.Lumiva;

/// <summary>The themes that can be applied.</summary>
public sealed class UIThemesList(IReadOnlyList<UITheme> themes)
{
    public IReadOnlyList<UITheme> Themes => themes;

    public UITheme? GetTheme(string? id) => themes.FirstOrDefault(theme => theme.Id == id);
}
