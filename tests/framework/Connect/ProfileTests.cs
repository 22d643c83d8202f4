/*
 * Follows a signed-in player through editing a name, changing a password, signing out, deleting
 * the account and choosing a birth gem. Most tests start from AccountVisit.OpenProfile, act by
 * taps, and let Submit, Request or Answer deliver what the scripted back end holds. They then
 * compare the open screens, the recorded calls, the analytics events and the log. The last two
 * need only a TestHost, since they test the stored profile and the printed payload without
 * screens.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Connect;
using Korva.Engine.Storage;
using Korva.Framework.Tests.Gems;
using Korva.Gems;
using Korva.Loc;
using Korva.Network;
using Korva.UI;

namespace Korva.Framework.Tests.Connect;

/// <summary>What a signed-in player sees and does.</summary>
public sealed class ProfileTests
{
    [Fact]
    public void An_edited_name_shows_on_the_card_and_is_cached()
    {
        using var visit = new AccountVisit().OpenProfile();
        visit.Tap(visit.Profile.Card.Button);

        // Offline, the page must refuse before it asks the back end, so Calls stays empty. A plain
        // Tap is used because Submit would expect the loading ring of a request.
        visit.Host.Network.IsOnline = false;
        visit.Fill(visit.Page.FormView, "Augusta", "King");
        visit.Tap(visit.Page.SubmitButton);
        Assert.Equal("internet.required".Localized(), visit.Error.Title.Text);
        Assert.Empty(visit.BackEnd.Calls);
        visit.Tap(visit.Error.Button);

        visit.Host.Network.IsOnline = true;
        // The queued code is used up by the next delivered answer, so the first Submit fails and
        // the second succeeds.
        visit.BackEnd.Failures.Enqueue((int)KorvaNetworkError.Timeout);
        // Without texts Submit fills in nothing, so the names typed while offline are sent again;
        // the form must have kept them.
        visit.Submit();
        Assert.Equal("unknown.error.please.retry".Localized(), visit.Error.Title.Text);
        visit.Tap(visit.Error.Button);

        visit.Submit();
        Assert.Equal("Profile", visit.Screens);
        Assert.Equal(("Augusta King", "Augusta King"), (visit.Profile.Card.Name.Text, UserProfile.Displayname));
    }

    [Fact]
    public void A_password_change_checks_the_old_one_and_returns_to_the_profile()
    {
        using var visit = new AccountVisit().OpenProfile();
        visit.Tap(visit.Profile.ChangePasswordLink);

        // A wrong password leaves the page open and puts the message in the title of the field
        // itself.
        visit.Submit("not this one");
        var box = (ClassicKorvaTextBox)visit.Page.FormView.Form.Fields["password"];
        Assert.Equal("invalid.password".Localized(), box.Title.Text);

        visit.Submit("opal-1815");
        Assert.Equal("Profile > ModifyPassword > ModifyPasswordPasswordVerified", visit.Screens);
        // The two new passwords differ, so the page must stop the form before any request. That is
        // why this is a Tap and not a Submit, and why UpdatePassword must still be missing from
        // Calls.
        visit.Fill(visit.Page.FormView, "topaz-1852", "topaz-1853");
        visit.Tap(visit.Page.SubmitButton);
        Assert.DoesNotContain(nameof(IEmailLogger.UpdatePassword), visit.BackEnd.Calls);

        visit.Submit("topaz-1852", "topaz-1852");
        Assert.Equal(("Profile", "topaz-1852"), (visit.Screens, visit.BackEnd.Password));
        Assert.Equal(["change_my_password error=1 success=1", "change_my_password error=0 success=1"], visit.Events);
        Assert.Empty(visit.Host.Problems);
    }

    /// <summary>
    /// The sign-out is asked for but not yet answered while screens close. With 0 both the
    /// confirmation and the profile are open when the answer comes, with 1 only the profile, and
    /// with 2 nothing but the game.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sign_out_closes_whatever_the_player_has_left_open(int screensClosedMeanwhile)
    {
        using var visit = new AccountVisit().OpenProfile();
        visit.Tap(visit.Profile.DisconnectLink);
        visit.Tap(visit.Page.SubmitButton);
        for (var i = 0; i < screensClosedMeanwhile; i++)
            visit.Close();

        // Only now does the held sign-out take effect, on whatever is still open.
        visit.Answer();

        Assert.Equal("", visit.Screens);
        Assert.Equal("sign_out error=0 success=1", visit.Events[^1]);
        Assert.False(Prefs.Has(UserProfile.PROFILE_KEY));
        Assert.Empty(visit.Host.Problems);
    }

    [Fact]
    public void An_account_with_a_password_is_deleted_only_with_it()
    {
        using var visit = new AccountVisit().OpenProfile();
        visit.Tap(visit.Profile.DeleteAccountLink);
        // The first button keeps the account and leads back to the profile, where the link can be
        // tapped again. The second leads to the password page and deletes nothing yet.
        visit.Tap(visit.Page.FirstButton);
        visit.Tap(visit.Profile.DeleteAccountLink);
        visit.Tap(visit.Page.SecondButton);

        visit.Submit("not this one");
        Assert.Equal("Profile > DeleteAccount > DeleteAccountConfirmation", visit.Screens);
        Assert.True(visit.BackEnd.IsSignedIn);

        visit.Submit("opal-1815");
        Assert.Equal("", visit.Screens);
        Assert.False(visit.BackEnd.IsSignedIn);
        // Keeping the account, the refused password and the deletion give one event each, in that
        // order.
        Assert.Equal(
            [
                "delete_account delete_choice=KeepMyAccount error=0 success=1",
                "delete_account delete_choice=DeleteMyAccount error=1 success=1",
                "delete_account delete_choice=DeleteMyAccount error=0 success=1",
            ],
            visit.Events);
        Assert.Empty(visit.Host.Problems);
    }

    [Fact]
    public void A_provider_account_has_no_password_to_change_or_to_ask_for()
    {
        using var visit = new AccountVisit().OpenProfile(withPassword: false);
        Assert.False(visit.Profile.Card.Button.Object.IsActive);
        Assert.False(visit.Profile.ChangePasswordLink.Button.Object.IsActive);
        Assert.False(visit.Profile.Card.EmailVerificationContainer.Object.IsActive);
        visit.Tap(visit.Profile.DeleteAccountLink);
        // The failure must be queued before the request is delivered. It keeps the account signed
        // in, so the error popup and the page can then be closed by hand.
        visit.BackEnd.Failures.Enqueue((int)DeleteAccountError.Unknown);

        // Without a password to check, this button asks for the deletion at once, where a password
        // account would first get another page.
        visit.Request(visit.Page.SecondButton);
        visit.Tap(visit.Error.Button);
        visit.Close();

        Assert.Equal([nameof(IConnectionProxy.DeleteAccount)], visit.BackEnd.Calls);
        // The diagnostic contains a format item and a tag, and both must reach the log as plain
        // text.
        Assert.Equal(
            [$"Delete account encountered an error (Unknown): {ScriptedBackEnd.Diagnostic}"],
            visit.Host.Logged(LogLevel.Error));
        // The failed attempt is the first event, and closing the page afterwards adds the second,
        // with no error and no success.
        Assert.Equal(
            [
                "delete_account delete_choice=DeleteMyAccount error=1 success=0",
                "delete_account delete_choice=DeleteMyAccount error=0 success=0",
            ],
            visit.Events);
        // The choice is static state, so it has to be back at its default or it would leak into
        // the next visit.
        Assert.Equal(AccountAnalytics.DeleteChoice.KeepMyAccount, AccountAnalytics.deleteChoice);
    }

    [Fact]
    public void An_unknown_birth_gem_leaves_the_circle_empty_and_a_chosen_one_colours_the_card()
    {
        using var visit = new AccountVisit();
        visit.Host.StageGems();
        // An id that the gem table does not know must give no gem, and not an exception.
        visit.BackEnd.BirthGem = "from-a-later-version";
        // Takes the place of the date selector and answers immediately with a sapphire.
        KorvaConnect.PresentBirthdateSelectorDelegate = (_, logic) => logic.OnDateSelected(GemStage.Sapphire);
        var card = visit.OpenProfile().Profile.Card;
        Assert.Null(card.Gem);
        Assert.True(card.CircleText.Object.IsActive);

        visit.Tap(card.CircleDotButton);

        Assert.Equal(GemStage.Sapphire, card.Gem?.ID);
        Assert.Equal(card.Circle.Size() * 0.6f, card.Gem?.Size);
        Assert.Equal(GemDB.GetGemInfos(GemStage.Sapphire).Colors.Text, card.Name.Color);
        Assert.False(card.CircleText.Object.IsActive);
    }

    [Fact]
    public void Tags_in_a_name_or_an_address_are_only_text_and_the_verification_button_stays_in_reach()
    {
        using var visit = new AccountVisit();
        // If the tag were obeyed, the text would shrink to size 1 and miss the 150 units of width
        // asserted below. The 80 letters in the address test the opposite risk, that a long text
        // pushes the verification button off the card.
        visit.BackEnd.Name = "<size=1>{0}</size>";
        visit.BackEnd.Email = $"<size=1>{new string('a', 80)}@example.org";
        var card = visit.OpenProfile().Profile.Card;

        Assert.True(card.Name.RenderedSize.X > 150);
        Assert.True(card.Email.RenderedSize.X > 150);
        Assert.True(card.EmailVerificationContainer.FitIn(card.Rect));
        visit.Tap(card.VerificationButton);
        Assert.Equal([nameof(IEmailLogger.SendEmailVerification)], visit.BackEnd.Calls);
    }

    [Fact]
    public void An_outdated_app_is_warned_of_once_after_a_sign_in_and_never_on_opening()
    {
        using var visit = new AccountVisit().Open();
        visit.Host.Variables["LUMIVA_STORE_URL"] = "https://example.org/store";
        // Answers that the app is outdated. It is set after the screens have opened, so the check
        // that counts is the one following the sign-in.
        KorvaConnect.CheckGameUpToDate = () => false;
        visit.Request(visit.Hub.ConnexionButtons[1]);

        // The button opens the store link but leaves the popup on top, as the screens below show.
        visit.Tap(visit.Top<AlertPopupView>().Button);
        Assert.Single(visit.Host.Links.Opened);
        Assert.Equal("Hub > Profile > AlertPopup", visit.Screens);

        // A click on this point, away from the button, dismisses the popup. The raw Click does not
        // wait, so Settle must follow before the profile is read.
        visit.Host.Click(new Vector2(0, -380));
        visit.Settle();
        Assert.Equal("account.save.conflict.title1".Localized(), visit.Profile.HeaderView.Title.Text);

        visit.Close();
        // The player is still signed in, so opening again leads to the profile, this time without
        // the alert.
        Assert.Equal("Profile", visit.Open().Screens);
    }

    /// <summary>
    /// At 844 everything fits. At 680 the header gets less than its content height, and the sticker
    /// shrinks with it. At 600 the sticker is dropped, which gives the header its full height back.
    /// </summary>
    [Theory]
    [InlineData(844, true, false)]
    [InlineData(680, true, true)]
    [InlineData(600, false, false)]
    public void A_short_screen_shrinks_the_sticker_and_then_drops_it(float height, bool hasSticker, bool shrinksHeader)
    {
        using var visit = new AccountVisit(screenHeight: height).OpenProfile();
        var (view, header) = (visit.Profile, visit.Profile.HeaderView);

        Assert.Equal(hasSticker, view.RuzoviSticker?.Object.IsActive);
        Assert.Equal(shrinksHeader, header.RectTransform.Height() < header.ContentHeight);
        Assert.True(visit.Host.CanReach(view.DisconnectLink.Button));

        // A negative height must be clamped to 0 for the header and its title alike.
        header.ResizeHeight(-20);
        Assert.Equal((0, 0), (header.RectTransform.Height(), header.Title.RectTransform.Height()));
    }

    /// <summary>
    /// In turn: no text, a JSON null, an object cut short, and valid JSON of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"email\": ")]
    [InlineData("[1]")]
    public void A_stored_text_that_is_no_profile_counts_as_an_empty_one(string stored)
    {
        using var host = new TestHost();
        Prefs.SetString("Korva.Connect.Profil", stored);
        Assert.Equal("", UserProfile.Email);

        // Setting one member writes the whole profile, so the unusable text is replaced by a
        // complete one whose other members are empty.
        UserProfile.BirthGemId = "coeur-ruby";

        Assert.Equal(
            """{"displayName":"","email":"","birthGemId":"coeur-ruby"}""", Prefs.GetString("Korva.Connect.Profil"));
    }

    [Fact]
    public void A_printed_payload_hides_its_secrets()
    {
        using var host = new TestHost();
        // Both secrets share one value, so a single search of the log covers them; password2 shows
        // that the key need not be exactly "password".
        Dictionary<string, string> payload = new() { ["email"] = "a@b.c", ["password2"] = "opal", ["token"] = "opal" };

        ProfileAccountViewController.PrintPayload(payload, success: true);

        Assert.Contains("|     email : a@b.c", host.Logged(LogLevel.Log));
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains("opal"));
    }
}
