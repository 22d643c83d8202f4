using Korva.Components;

namespace Korva.Lumiva;

/// <summary>
/// Applies a theme and keeps the choice in the player's record. Views that are on screen keep the look they were built
/// with. The static operations work on the scene's instance.
/// </summary>
public sealed class UIThemeManager : Component, ITemplated<UIThemeManager>
{
    private UITheme? _currentTheme;

    public static Template<UIThemeManager> Template { get; } = new(nameof(UIThemeManager), Build);

    public static UIThemeManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no theme manager.");

    public required UIThemesList ThemesList { get; init; }

    public required string DefaultThemeId { get; init; }

    /// <summary>True when the theme changed.</summary>
    public static bool SetNewTheme(string? id) => Instance.SetTheme(id);

    /// <summary>Applies the saved theme, or the default one when none is saved or the saved one is gone.</summary>
    public static void SetNewThemeUsingCurrentOrDefault()
    {
        var saved = GetCurrentThemeFromSave();
        SetNewTheme(ThemeExists(saved) ? saved : Instance.DefaultThemeId);
    }

    public static string? GetCurrentThemeFromSave() =>
        UserProgression.GetCurrentTheme() is { Length: > 0 } id ? id : null;

    public static bool IsAThemeAlreadySaved() => GetCurrentThemeFromSave() is not null;

    public static bool ThemeExists(string? id) =>
        !string.IsNullOrEmpty(id) && Instance.ThemesList.GetTheme(id) is not null;

    public static UITheme GetCurrentTheme() =>
        Instance._currentTheme ?? throw new InvalidOperationException("No theme has been applied yet.");

    public bool SetTheme(string? id)
    {
        var theme = ThemesList.GetTheme(id);
        if (theme is null || theme == _currentTheme)
            return false;

        if (_currentTheme is not null)
            CustomizeIdManager.RemoveBank(_currentTheme.CustomizeIdBank);
        _currentTheme = theme;
        CustomizeIdManager.AddBank(theme.CustomizeIdBank);
        UserProgression.SetCurrentTheme(theme.Id);
        return true;
    }

    protected override void OnWake() => Host.State<State>().Instance = this;

    private static UIThemeManager Build() => new SceneObject(nameof(UIThemeManager)).Add(new UIThemeManager
    {
        ThemesList = ThemeFile.LoadAll(),
        DefaultThemeId = ThemeFile.DefaultThemeId,
    });

    private sealed class State
    {
        public UIThemeManager? Instance { get; set; }
    }
}
