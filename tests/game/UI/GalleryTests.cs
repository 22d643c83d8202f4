/*
 * Plays one continuous session through board, popups, shop, a won level and the invitation to a
 * special level, once per device and language. Each stop goes through Look, which takes the
 * picture and then checks the screen's type and texts. The steps depend on one another: every tap
 * needs the screen that the step before it left open.
 */
using System.Text.RegularExpressions;
using Korva.Engine.Device;

namespace Korva.Lumiva.Tests.UI;

/// <summary>
/// A walk past the game's screens that leaves a picture of each in artifacts/screens. The README's come from here.
/// </summary>
public sealed partial class GalleryTests
{
    [Theory]
    [InlineData(DeviceKind.Phone, "en")]
    [InlineData(DeviceKind.Phone, "fr")]
    [InlineData(DeviceKind.Phone, "de")]
    [InlineData(DeviceKind.Phone, "es")]
    [InlineData(DeviceKind.Phone, "it")]
    [InlineData(DeviceKind.Phone, "pt")]
    [InlineData(DeviceKind.Phone, "ja")]
    [InlineData(DeviceKind.Tablet, "en")]
    public void No_screen_shows_a_raw_key_or_an_unfilled_placeholder(DeviceKind device, string language)
    {
        // The English phone pictures alone are taken at double density; the other runs use 1.
        var density = (device, language) is (DeviceKind.Phone, "en") ? 2 : 1;
        using var game = Player.Launch(level: 55, coins: 640, device: device, language: language, density: density);

        game.Play(moves: 6);
        Look<SortController>("board");
        Visit<PopupHintController>("hint", leaveBy: "ok");
        Visit<PopupProfileController>("profile", leaveBy: "close");
        game.Tap("coins");
        Look<ShopBoardController>("shop");
        game.TapTheme("forest");
        Look<PopupMessageController>("purchase");
        game.Tap("ok");
        game.Tap("close");
        Look<SortController>("theme");
        game.Win();
        game.WaitForButton("continue");
        Look<PopupCongratsController>("win");
        game.Tap("continue");
        Look<PopupSpecialLevelController>("invitation");
        game.Tap("play");
        Look<SortController>("special");

        Assert.Empty(game.Host.Problems);

        // For screens that are opened and left by one button each. The opening button's name also
        // names the picture.
        void Visit<TScreen>(string button, string leaveBy)
        {
            game.Tap(button);
            Look<TScreen>(button);
            game.Tap(leaveBy);
        }

        void Look<TScreen>(string screen)
        {
            game.Wait(2);
            // The picture is taken before the checks, so a screen that fails them still leaves one
            // to look at.
            game.Screenshot($"gallery-{device}-{language}-{screen}".ToLowerInvariant());
            // IsType wants exactly this class, so a subclass of the expected screen fails too.
            Assert.IsType<TScreen>(game.Screen);
            Assert.NotEmpty(game.Texts);
            Assert.DoesNotContain(game.Texts, Unfinished().IsMatch);
        }
    }

    /// <summary>
    /// Matches a text made up wholly of words joined by dots, such as "settings.music", a
    /// placeholder such as "{0", or "System." as in a type's printed name. A bare "1.5" matches the
    /// first form as well, so a screen showing such a number would fail.
    /// </summary>
    [GeneratedRegex(@"^\w+(\.\w+)+$|\{\d|System\.")]
    private static partial Regex Unfinished();
}
