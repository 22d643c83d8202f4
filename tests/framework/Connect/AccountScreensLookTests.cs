/*
 * One tour leads through the account screens, signed out and then signed in, and calls a given
 * action at every stop with the screen's name. One test uses that action to measure labels,
 * another to take and check screenshots. AccountVisit supplies the host, the game screen and a
 * back end whose state and failures the tour sets. The stops depend on one another, since each tap
 * needs the page left by the step before it.
 */
using Korva.Connect;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Framework.Tests.Gems;
using Korva.Loc;
using Korva.Network;
using Korva.UI;

namespace Korva.Framework.Tests.Connect;

/// <summary>Walks through every account screen, checks that its texts fit, and leaves a picture of it.</summary>
public sealed class AccountScreensLookTests
{
    public static TheoryData<string> Languages => ["en", "fr", "de", "es", "it", "pt", "ja"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_translated_and_fits_its_place(string language)
    {
        using var visit = new AccountVisit();
        // The language and its fonts are chosen before the tour opens a screen, so that the texts
        // are built with them.
        LocalizationManager.SetCurrentLanguageCode(language);
        LocalizationManager.SetSystemFonts();

        Tour(visit, screen =>
        {
            var labels = visit.TopScreen.MainView.Object.GetAllInChildren<Label>();
            foreach (var label in labels.Where(label => label.Text != ""))
            {
                // Text such as "required.info" has the shape of a key, which means that no
                // translation was found. A single lower-case word would be taken for one as well.
                Assert.DoesNotMatch(@"^[a-z]+(\.[a-z0-9]+)*$", label.Text);
                var spare = label.RectTransform.Size() - label.RenderedSize;
                // Up to one unit of overflow is tolerated in each direction.
                Assert.True(spare is { X: > -1, Y: > -1 }, $"'{label.Text}' overflows on {screen}: {spare}");
            }
        });
    }

    [Theory]
    [Trait("Category", "Long")]
    [InlineData(DeviceKind.Phone, "en")]
    [InlineData(DeviceKind.Tablet, "en")]
    [InlineData(DeviceKind.Phone, "ja")]
    public void Every_screen_is_drawn(DeviceKind device, string language)
    {
        using var visit = new AccountVisit(device);
        LocalizationManager.SetCurrentLanguageCode(language);
        LocalizationManager.SetSystemFonts();
        visit.Host.EnableDrawing(density: 1);
        visit.Game.MainView.Object.GetOrAdd<Image>().Sprite = Sprite.Load("brand/background");
        visit.Game.MainView.BackgroundColor = Color.White;

        Tour(visit, screen =>
        {
            var picture = visit.Host.Screenshot($"account-{device}-{language}-{screen}".ToLowerInvariant());
            // Ivory is the colour of the cards, so too few such pixels mean that the card was not
            // drawn.
            Assert.True(picture.Count(UIPalette.Ivory) > 20_000, $"{screen} shows no card");
        });
        Assert.Empty(visit.Host.Problems);
    }

    /// <summary>
    /// The popup fills the phone's screen, but on a tablet it keeps a size of its own. Scrolling is
    /// disabled only because the sign-up form fits.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Phone, 390, 844)]
    [InlineData(DeviceKind.Tablet, 414, 820)]
    public void The_longest_form_fits_the_popup_without_scrolling(DeviceKind device, float width, float height)
    {
        using var visit = new AccountVisit(device).Open();

        visit.Tap(visit.Hub.ConnexionButtons[0]);

        Assert.Equal(new Vector2(width, height), visit.SignUp.PopupContainer.Size());
        Assert.False(visit.SignUp.ScrollRect.Enabled);
    }

    /// <summary>
    /// The names passed to look must stay distinct, because they become part of the screenshot
    /// names.
    /// </summary>
    private static void Tour(AccountVisit visit, Action<string> look)
    {
        visit.Host.StageGems();
        TourSignedOut(visit.Open(), look);
        TourSignedIn(visit.OpenProfile(), look);

        // The back end and the version check are changed before the profile is opened again, so
        // that the new page shows them.
        visit.BackEnd.BirthGem = GemStage.Sapphire;
        visit.BackEnd.IsVerified = true;
        KorvaConnect.CheckGameUpToDate = () => false;
        visit.OpenProfile();
        look("profile-outdated");
        visit.TopScreen.Present(AlertPopupViewController.OutdatedAlert);
        visit.Settle();
        look("alert");

        // The profile and its alert are dismissed so that the contact page opens straight from the
        // game.
        visit.Game.Dismiss(animated: false);
        ContactViewController.PresentOn(visit.Game);
        visit.Settle();
        look("contact");
    }

    /// <summary>
    /// It expects the hub to be open and ends with everything dismissed, ready for the signed-in
    /// part.
    /// </summary>
    private static void TourSignedOut(AccountVisit visit, Action<string> look)
    {
        look("hub");
        visit.Host.Drag(visit.Hub.AccountCarouselView, new Vector2(-200, 0));
        visit.Host.Advance(1.5f);
        look("hub-turned");
        visit.Tap(visit.Hub.ConnexionButtons[0]);
        look("sign-up");
        visit.Tap(visit.SignUp.HeaderView.SubTitleLink);
        // The wrong password keeps the sign-in page open, so it is pictured together with its
        // refusal.
        visit.Submit("ada@example.org", "wrong password");
        look("sign-in");
        visit.Tap(visit.Page.UnderFormLink);
        visit.Submit("nobody@example.org");
        look("forgot-password");
        // The failure is queued before the submit that is to meet it, and so leads to the error
        // screen.
        visit.BackEnd.Failures.Enqueue((int)KorvaNetworkError.Timeout);
        visit.Submit();
        look("error");
        visit.Game.Dismiss(animated: false);
    }

    /// <summary>
    /// It starts on an open profile and returns there after each branch, because the next link is
    /// tapped on that page.
    /// </summary>
    private static void TourSignedIn(AccountVisit visit, Action<string> look)
    {
        look("profile");
        visit.Tap(visit.Profile.Card.Button);
        look("name");
        visit.Close();
        visit.Tap(visit.Profile.DisconnectLink);
        look("sign-out");
        visit.Close();
        visit.Tap(visit.Profile.ChangePasswordLink);
        look("password-check");
        // Only the right password leads on from the check to the page for the new one.
        visit.Submit(visit.BackEnd.Password);
        look("password-new");
        visit.Close();
        // The second close leaves the password check that lies beneath the new password page.
        visit.Close();
        visit.Tap(visit.Profile.DeleteAccountLink);
        look("delete");
        visit.Tap(visit.Page.SecondButton);
        // A wrong password stops the deletion at its check, so the account survives for the rest
        // of the tour.
        visit.Submit("wrong password");
        look("delete-check");
        visit.Game.Dismiss(animated: false);
    }
}
