/*
 * Plays a person's way through the account screens against a scripted back end and checks what is
 * shown, sent and recorded. Each test makes its own AccountVisit, taps and fills its controls, and
 * then reads the open screens as one path such as "Hub > SignUp", next to the recorded events and
 * the calls received. Answers other than the normal one are queued in BackEnd.Failures before the
 * request that is to receive them. Settings that the hub reads as it opens are changed between
 * making the visit and calling Open.
 */
using Korva.Components;
using Korva.Connect;
using Korva.Loc;
using Korva.Network;
using Korva.UI;

namespace Korva.Framework.Tests.Connect;

/// <summary>The ways into an account: the hub, the e-mail screens and the providers.</summary>
public sealed class SignInTests
{
    /// <summary>
    /// Positions in Hub.ConnexionButtons, so they hold only while the buttons keep this order and
    /// all providers are installed. The events name position 1 as Facebook and position 2 as
    /// Google.
    /// </summary>
    private const int SignUpButton = 0;
    private const int BlockingProvider = 1;
    /// <summary>
    /// Unlike the blocking provider, this one is used where the person goes on tapping or closes
    /// the hub before the answer has come.
    /// </summary>
    private const int FreeProvider = 2;

    [Fact]
    public void A_wrong_password_shows_a_message_and_the_right_one_opens_the_profile()
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.MailButton);
        // Read before any message is shown, as the base for the shifted position expected below.
        var formTop = visit.Page.FormView.Transform.Position.Y;

        visit.Submit("ada@example.org", "not this one");
        Assert.Equal("Hub > MailConnexion", visit.Screens);
        Assert.True(visit.Page.TopMessageDisplayed);
        Assert.Equal("email.password.mismatch".Localized(), visit.Page.TopMessage.Text.Text);
        // The form moves down by the height of the message plus a net 20 units (30 - 50). A
        // message 40 high would lower it by 60.
        var pushedTop = formTop + 30 - 50 - visit.Page.TopMessage.Container.Height();
        Assert.Equal(pushedTop, visit.Page.FormView.Transform.Position.Y, 0.01f);

        // A second refusal must leave the form where the first one put it; a shift added per
        // message would push it down again.
        visit.Submit();
        Assert.Equal(pushedTop, visit.Page.FormView.Transform.Position.Y, 0.01f);

        visit.Submit("ada@example.org", "opal-1815");
        Assert.Equal("Hub > MailConnexion > Profile", visit.Screens);
        Assert.Equal("Ada Lovelace", visit.Profile.Card.Name.Text);
        const string refused = "sign_in account_method=MailSignIn error=1 success=1";
        // Both refusals are recorded, in order, before the success. A refused attempt carries
        // error=1 and success=1 together, so success alone does not mean that the person got in.
        Assert.Equal([refused, refused, "sign_in account_method=MailSignIn error=0 success=1"], visit.Events);

        visit.Close();
        Assert.Equal("", visit.Screens);
        Assert.Empty(visit.Host.Problems);
    }

    /// <summary>
    /// Here the device counts as online and the back end itself answers that there is no
    /// connection. The popup must outlive a click elsewhere, and leaving the mail screen unsigned
    /// afterwards adds a second event with both flags at 0.
    /// </summary>
    [Fact]
    public void An_offline_sign_in_shows_a_popup_that_only_its_button_closes()
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.MailButton);
        visit.BackEnd.Failures.Enqueue((int)SignInError.NoInternetConnection);

        visit.Submit("ada@example.org", "opal-1815");
        // A point away from the popup's button; the title read next shows that the popup is still
        // up.
        visit.Host.Click(new Vector2(0, -380));
        Assert.Equal("internet.required".Localized(), visit.Error.Title.Text);

        visit.Tap(visit.Error.Button);
        Assert.Equal("Hub > MailConnexion", visit.Screens);
        visit.Close();
        Assert.Equal("Hub", visit.Screens);
        const string signIn = "sign_in account_method=MailSignIn";
        Assert.Equal([$"{signIn} error=1 success=1", $"{signIn} error=0 success=0"], visit.Events);
    }

    /// <summary>
    /// The box starts ticked, so a single tap opts out. The last row reaches the same form through
    /// the mail sign-in screen, and the event then names MailSignIn as its method, although it is
    /// still a sign_up event.
    /// </summary>
    [Theory]
    [InlineData(false, false, "MailSignUp error=0 success=1 tick_communication_box=1")]
    [InlineData(true, false, "MailSignUp error=0 success=1 tick_communication_box=0")]
    [InlineData(true, true, "MailSignIn error=0 success=1 tick_communication_box=0")]
    public void A_sign_up_carries_the_newsletter_choice_and_opens_the_profile(bool optsOut, bool bySignIn, string sent)
    {
        using var visit = new AccountVisit().Open();
        if (optsOut)
            visit.Tap(visit.Hub.NewsletterCheckbox.Parts.CheckButton);
        visit.Tap(bySignIn ? visit.Hub.MailButton : visit.Hub.ConnexionButtons[SignUpButton]);
        if (bySignIn)
            visit.Tap(visit.Page.HeaderView.SubTitleLink);

        visit.Fill(visit.SignUp.FormView, "mary@example.org", "fossil-1799", "Mary", "Anning");
        visit.Request(visit.SignUp.SubmitButton);

        var card = visit.Profile.Card;
        Assert.Equal(("Mary Anning", "mary@example.org"), (card.Name.Text, card.Email.Text));
        Assert.Equal(!optsOut, visit.BackEnd.NewsletterConsent);
        Assert.Equal([$"sign_up account_method={sent}"], visit.Events);
    }

    /// <summary>
    /// Creating an account takes two answers, the creation and then the sign-in, and 0 lets a step
    /// pass. 105 is shown on the e-mail field without a popup; the other failures open the popup.
    /// Of these, 38 logs nothing, while 2 logs a line that names the step that failed.
    /// </summary>
    [Theory]
    [InlineData(105, 0, "Hub > SignUp", 1, null)]
    [InlineData(38, 0, "Hub > SignUp > ErrorPopup", 1, null)]
    [InlineData(2, 0, "Hub > SignUp > ErrorPopup", 0, "Sign Up using MailSignUp encountered an error (Unknown): ")]
    [InlineData(0, 2, "Hub > SignUp > ErrorPopup", 1, "Sign In using MailSignUp encountered an error (Unknown): ")]
    public void A_refused_sign_up_says_why(int creation, int signIn, string screens, int success, string? line)
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.ConnexionButtons[SignUpButton]);
        var email = (ClassicKorvaTextBox)visit.SignUp.FormView.Form.Fields["email"];
        // The order matters, since the creation takes the first answer. With (0, 2) the account is
        // made and the sign-in after it fails, hence "Sign In using MailSignUp" in the log.
        visit.BackEnd.Failures.Enqueue(creation);
        visit.BackEnd.Failures.Enqueue(signIn);

        visit.Fill(visit.SignUp.FormView, "mary@example.org", "fossil-1799", "Mary", "Anning");
        visit.Request(visit.SignUp.SubmitButton);

        Assert.Equal(screens, visit.Screens);
        Assert.Equal((creation == 105 ? "account.email.alreadyinuse" : "email").Localized(), email.Title.Text);
        Assert.StartsWith($"sign_up account_method=MailSignUp error=1 success={success}", Assert.Single(visit.Events));
        // A null line stands for an empty error log; otherwise the log holds exactly one line,
        // which ends with the back end's own diagnostic.
        Assert.Equal(line is null ? [] : [line + ScriptedBackEnd.Diagnostic], visit.Host.Logged(LogLevel.Error));
    }

    /// <summary>
    /// A refusal found in the form itself must move the view just far enough to show the field and
    /// must send nothing.
    /// </summary>
    [Fact]
    public void On_a_short_screen_the_first_refused_field_is_scrolled_into_view()
    {
        using var visit = new AccountVisit(screenHeight: 520).Open();
        visit.Tap(visit.Hub.ConnexionButtons[SignUpButton]);
        var (view, fields) = (visit.SignUp, visit.SignUp.FormView.Form.Fields);
        // The names are left out, which makes firstName the first field to be refused.
        visit.Fill(view.FormView, "mary@example.org", "fossil-1799");
        // Guards the test itself: if the field were already visible, the scroll checked below
        // would prove nothing.
        Assert.True(fields["firstName"].RectTransform.GetWorldRect().Bottom < WindowBottom());

        visit.Tap(view.SubmitButton);
        // Gives the scroll time to finish before the positions are compared.
        visit.Host.Advance(0.3f);

        Assert.Equal(WindowBottom(), fields["firstName"].RectTransform.GetWorldRect().Bottom, 0.01f);
        Assert.Empty(visit.BackEnd.Calls);

        // Works out the edge anew at each call, so both comparisons use the layout of their own
        // moment.
        float WindowBottom() => view.ScrollRect.RectTransform.GetWorldRect().Bottom;
    }

    /// <summary>
    /// SignUp is already open beneath the later screens, so the message's link returns to it. In
    /// the reset test below, where it is not open, the same link adds it on top.
    /// </summary>
    [Fact]
    public void The_links_between_two_screens_go_back_instead_of_piling_up()
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.ConnexionButtons[SignUpButton]);
        visit.Tap(visit.SignUp.HeaderView.SubTitleLink);
        visit.Tap(visit.Page.UnderFormLink);
        visit.Submit("nobody@example.org");
        Assert.Equal("account.password.emailnotbound".Localized(), visit.Page.TopMessage.Text.Text);

        visit.Tap(visit.Page.TopMessage.Link);
        Assert.Equal("Hub > SignUp", visit.Screens);

        // Presenting the screen that is already on top must not add a second one: a single Close
        // then reaches the hub, and only one abandoned sign_up is recorded.
        KorvaConnectNavigationController.Instance.Present<CreateAccountViewController>();
        visit.Close();
        Assert.Equal("Hub", visit.Screens);
        Assert.Equal(["sign_up account_method=MailSignUp error=0 success=0 tick_communication_box=0"], visit.Events);
    }

    /// <summary>
    /// Between the answer and the return to the sign-in there is a stretch in which taps must not
    /// get through, so the test stops halfway to look.
    /// </summary>
    [Fact]
    public void A_sent_reset_mail_returns_to_an_emptied_sign_in_with_input_blocked_on_the_way()
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.MailButton);
        // Fills both fields first, so that finding them empty at the end shows that they were
        // cleared.
        visit.Fill(visit.Page.FormView, "ada@example.org", "forgotten");
        visit.Tap(visit.Page.UnderFormLink);
        visit.Fill(visit.Page.FormView, "ada@example.org");
        visit.Tap(visit.Page.SubmitButton);

        visit.BackEnd.Deliver();
        // Waits for the moment when no controller is responsible for input, then two frames more,
        // and expects exactly one object with the catch-all tag in the scene.
        visit.Host.AdvanceUntil(() => UIViewController.Responsible is null);
        visit.Host.Frames(2);
        Assert.Single(SceneGraph.Current.FindWithTag(UIViewController.GlobalCatchTag));

        visit.Answer();
        Assert.Equal("Hub > MailConnexion", visit.Screens);
        Assert.Equal("reset.email.sent".Localized(), visit.Page.HeaderView.Title.Text);
        Assert.Equal(["", ""], visit.Page.FormView.Form.GetPayload().Values);
    }

    /// <summary>
    /// Being offline gives the popup. A timeout gives the same "not bound" message as an unknown
    /// address, even for ada, who has an account; the last row gets there with Ok, so the address
    /// alone causes it.
    /// </summary>
    [Theory]
    [InlineData("ada@example.org", KorvaNetworkError.NoInternetConnection, false)]
    [InlineData("ada@example.org", KorvaNetworkError.Timeout, true)]
    [InlineData("nobody@example.org", KorvaNetworkError.Ok, true)]
    public void A_reset_that_fails_offers_an_account_unless_the_device_is_offline(
        string email, KorvaNetworkError error, bool offersAccount)
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.MailButton);
        visit.Tap(visit.Page.UnderFormLink);
        visit.BackEnd.Failures.Enqueue((int)error);

        visit.Submit(email);
        if (!offersAccount)
        {
            Assert.Equal("unknown.error.please.retry".Localized(), visit.Error.Title.Text);
            return;
        }

        Assert.Equal("account.password.emailnotbound".Localized(), visit.Page.TopMessage.Text.Text);
        visit.Tap(visit.Page.TopMessage.Link);
        Assert.Equal("Hub > MailConnexion > ForgotPassword > SignUp", visit.Screens);
    }

    /// <summary>
    /// Aborted is not treated as an error: no popup, no event. Consent is sent only after a
    /// success, so null means that it was never sent. 99 is no member of SignInError; it still ends
    /// in the popup, but with success=0 and one reported problem.
    /// </summary>
    [Theory]
    [InlineData(SignInError.None, "Hub > Profile", "error=0 success=1", false)]
    [InlineData(SignInError.Aborted, "Hub", null, null)]
    [InlineData(SignInError.Unknown, "Hub > ErrorPopup", "error=1 success=1", null)]
    [InlineData((SignInError)99, "Hub > ErrorPopup", "error=1 success=0", null)]
    public void A_provider_sign_in_ends_by_its_answer(SignInError error, string screens, string? flags, bool? consent)
    {
        using var visit = new AccountVisit().Open();
        // Unticked so that a consent that was sent reads false, which differs from both the ticked
        // default and null.
        visit.Tap(visit.Hub.NewsletterCheckbox.Parts.CheckButton);
        visit.BackEnd.Failures.Enqueue((int)error);

        visit.Request(visit.Hub.ConnexionButtons[BlockingProvider]);

        Assert.Equal(screens, visit.Screens);
        Assert.Equal(flags is null ? [] : [$"sign_in account_method=Facebook {flags}"], visit.Events);
        Assert.Equal(consent, visit.BackEnd.NewsletterConsent);
        Assert.Equal(Enum.IsDefined(error) ? 0 : 1, visit.Host.Problems.Count);
    }

    /// <summary>
    /// The connection is checked before the provider is called, so the popup appears with no call
    /// made, unlike an offline answer that comes from the back end.
    /// </summary>
    [Fact]
    public void Offline_a_provider_is_not_asked()
    {
        using var visit = new AccountVisit().Open();
        visit.Host.Network.IsOnline = false;

        visit.Tap(visit.Hub.ConnexionButtons[BlockingProvider]);

        Assert.Equal("internet.required".Localized(), visit.Error.Title.Text);
        Assert.Empty(visit.BackEnd.Calls);
    }

    /// <summary>
    /// Covers both orders of answer and closing. Either way the sign-in counts once and the consent
    /// is sent, but no profile may open once the hub is gone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_provider_that_answers_as_the_hub_closes_is_recorded_and_opens_nothing(bool answersFirst)
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.ConnexionButtons[FreeProvider]);
        if (answersFirst)
            visit.BackEnd.Deliver();
        visit.Close();

        visit.Answer();

        Assert.Equal("", visit.Screens);
        Assert.Equal(["sign_in account_method=Google error=0 success=1"], visit.Events);
        Assert.True(visit.BackEnd.NewsletterConsent);
        Assert.Empty(visit.Host.Problems);
    }

    /// <summary>
    /// The event is recorded as soon as the answer comes, while the profile is held back until
    /// closing the mail screen brings the hub to the front again.
    /// </summary>
    [Fact]
    public void A_provider_that_answers_under_another_screen_waits_for_the_hub()
    {
        using var visit = new AccountVisit().Open();
        visit.Tap(visit.Hub.ConnexionButtons[FreeProvider]);
        visit.Tap(visit.Hub.MailButton);

        visit.Answer();
        Assert.Equal("Hub > MailConnexion", visit.Screens);
        Assert.Equal(["sign_in account_method=Google error=0 success=1"], visit.Events);

        visit.Close();
        Assert.Equal("Hub > Profile", visit.Screens);
    }

    [Fact]
    public void The_hub_offers_what_is_installed_and_its_dots_follow_the_carousel()
    {
        // The loggers are cleared before Open, because the hub is expected to offer only what is
        // installed when it opens. Google is then the one button left, and the mail button is
        // inactive.
        using var visit = new AccountVisit();
        (KorvaConnect.EmailLogger, KorvaConnect.FacebookLogger) = (null, null);
        var hub = visit.Open().Hub;
        var (on, off) = (Color.Hex(0xFA246E), Color.Hex(0xDDDDDD));
        Assert.Equal("continue.with.google".Localized(), Assert.Single(hub.ConnexionButtons).Text);
        Assert.False(hub.MailButton.Object.IsActive);
        Assert.Equal([on, off], hub.AccountCarouselView.CarouselDots.Select(dot => dot.Image.Color));

        visit.Host.Drag(hub.AccountCarouselView, new Vector2(-200, 0));
        // Lets the carousel settle on its second page before the dots are read.
        visit.Host.Advance(1.5f);

        Assert.Equal([off, on], hub.AccountCarouselView.CarouselDots.Select(dot => dot.Image.Color));
    }

    [Fact]
    public void The_terms_and_the_policy_open_at_the_addresses_of_the_settings()
    {
        using var visit = new AccountVisit();
        visit.Host.Variables["LUMIVA_TERMS_URL"] = "https://example.org/terms";
        visit.Host.Variables["LUMIVA_PRIVACY_URL"] = "https://example.org/privacy";
        var text = visit.Open().Hub.NewsletterTopText;
        // Candidate points along the first line of text, 8 units below its top position, with x
        // from -160 to 159. The first one that lies on the "CGU" link is clicked, so the test does
        // not depend on where the words fall.
        var firstLine = Enumerable.Range(-160, 320).Select(x => text.Transform.Position + new Vector2(x, -8));

        visit.Host.Click(firstLine.First(point => text.LinkAt(point) == "CGU"));
        visit.Tap(visit.Hub.ConnexionButtons[SignUpButton]);
        visit.Tap(visit.SignUp.PolicyLink);

        Assert.Equal(["https://example.org/terms", "https://example.org/privacy"], visit.Host.Links.Opened);
    }
}
