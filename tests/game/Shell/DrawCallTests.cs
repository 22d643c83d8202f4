/*
 * Finds the classic level whose start position has the most stacks, shows it in one game under
 * each theme file in turn, and counts the calls of the collected scene.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>What the whole game screen costs to draw.</summary>
public sealed class DrawCallTests
{
    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_fullest_board_takes_at_most_60_draw_calls_in_every_theme(DeviceKind device)
    {
        using var game = Player.Launch(level: 20, undos: 1, hints: 1, tubes: 1, device: device, density: 1);
        // Hidden levels are left out. Index counts from 0 and levels from 1, so index 49 is
        // launched as level 50.
        var fullest = LevelsManager.Instance.GameWorldClassic.Levels.Index()
            .Where(level => !level.Item.IsHidden)
            .MaxBy(level => level.Item.CreateStartPosition().StacksCount).Index + 1;
        var themes = Directory.GetFiles(Path.Combine(Host.Current.Options.ContentFolder, "themes"), "*.json");

        Assert.NotEmpty(themes);
        Assert.All(themes.Order().Select(Path.GetFileNameWithoutExtension), theme =>
        {
            UIThemeManager.SetNewTheme(theme);
            SortController.LaunchLevelThenDismissAnything_TMP(Level.Types.Classic, fullest);
            game.Wait(6);

            // If the theme or level had not changed, the count would be that of another screen.
            Assert.Equal((theme, fullest), (UIThemeManager.GetCurrentTheme().Id, game.Level.LevelNumber));
            Assert.InRange(Graphics.CollectScene().Calls.Length, 1, 60);
        });
    }
}
