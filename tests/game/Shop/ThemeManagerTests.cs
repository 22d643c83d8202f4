/*
 * Checks which theme the manager puts on at start-up and that a change of theme swaps the
 * overrides that are live. Each test makes a test host and then calls StartUp, which puts a
 * manager with two themes, "plain" and "rose", into the scene. Theme ids and saved progress are
 * read back through static members, so the host has to exist first.
 */
using Korva.Components;
using Korva.Lumiva.Tests.Gameplay;

namespace Korva.Lumiva.Tests.Shop;

public sealed class ThemeManagerTests
{
    [Theory]
    [InlineData("", "plain")]
    [InlineData("rose", "rose")]
    [InlineData("Rose", "plain")]
    [InlineData("withdrawn", "plain")]
    public void Start_up_applies_the_saved_theme_if_it_exists_and_else_the_default(string saved, string applied)
    {
        using var host = new TestHost();
        StartUp();
        UserProgression.SetCurrentTheme(saved);

        // An empty, wrongly cased or unknown id falls back to "plain", and the fallback is also
        // written to the player's progress, which is why both are compared below.
        UIThemeManager.SetNewThemeUsingCurrentOrDefault();

        Assert.Equal((applied, applied), (UIThemeManager.GetCurrentTheme().Id, UserProgression.GetCurrentTheme()));
    }

    [Fact]
    public void Only_the_current_themes_overrides_are_live()
    {
        using var host = new TestHost();
        StartUp();

        Assert.True(UIThemeManager.SetNewTheme("rose"));
        // Neither the theme already worn nor an unknown id counts as a change, and the colour read
        // next shows that these refusals left rose in force.
        Assert.False(UIThemeManager.SetNewTheme("rose"));
        Assert.False(UIThemeManager.SetNewTheme("withdrawn"));
        Assert.True(CustomizeIdManager.GetColorOverride("Title.text", null, out var color));
        Assert.Equal(Color.Hex(0xFF0080), color);

        Assert.True(UIThemeManager.SetNewTheme("plain"));
        Assert.False(CustomizeIdManager.GetColorOverride("Title.text", null, out _));
    }

    private static void StartUp()
    {
        Boards.StartUp();
        var plain = new ThemeFile("backgrounds/velvet", default, "tubes/gilded", "#fff", "board/hidden-gem", []);
        // Rose differs from plain in this one colour, so finding the override or not tells which
        // theme is live.
        var rose = plain with { Colors = new() { ["Title.text"] = "#ff0080" } };
        new SceneObject("Themes").Add(new UIThemeManager
        {
            ThemesList = new UIThemesList([plain.ToTheme("plain"), rose.ToTheme("rose")]),
            DefaultThemeId = "plain",
        });
    }
}
