/*
 * Sends the contact form to a loopback server and checks the request, the screens and the log.
 * Open prepares the network component and the screen; after that a test either fills and submits
 * the view or calls ContactForm.Send directly. DeliverAnswers has to come before the server or the
 * log is examined, because the post ends asynchronously.
 */
using Korva.Connect;
using Korva.Engine.Input;
using Korva.Network;
using Korva.Utility;

namespace Korva.Framework.Tests.Connect;

/// <summary>The contact form, from the keyboard to a server on loopback.</summary>
public sealed class ContactFormTests
{
    [Fact]
    public void A_valid_form_is_posted_with_the_facts_of_the_device_and_closes()
    {
        using var server = new LoopbackServer();
        using var visit = new AccountVisit();
        // The second argument returns in the posted body as cf_uid.
        ContactForm.Initialize($"{server.Url}/tickets", "player-7");
        var view = Open(visit);

        visit.Fill(view.EmailField, "a@b.c");
        visit.Fill(view.DescriptionField, "My \"gems\"");
        // Enter in the description adds a line break and does not submit, hence the \n between the
        // two lines in the expected body.
        visit.Host.PressKey(Key.Enter);
        visit.Host.Type("sont là");
        Assert.True(view.SubmitButtonShadow.Enabled);
        visit.Tap(view.SubmitButton);
        visit.Host.DeliverAnswers();

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/tickets"), (request.Method, request.Path));
        var (device, system) = (visit.Host.Device.Model, visit.Host.Device.OsVersion);
        var expected = $$$"""
            {"email":"a@b.c","description":"My \u0022gems\u0022\nsont l\u00E0","custom_fields":{
            "cf_bundle_id":"com.korva.lumiva","cf_languagecode":"en","cf_appversion":"{{{DeviceUtility.AppVersion()}}}",
            "cf_devicemodel":"{{{device}}}","cf_systemversion":"{{{system}}}","cf_os":"android","cf_uid":"player-7"}}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), request.Body);
        Assert.Equal("", visit.Screens);
        Assert.Empty(visit.Host.Problems);
    }

    [Theory]
    [InlineData("a@b", "Hello")]
    [InlineData("a@b.", "Hello")]
    [InlineData("a@b.c", "   ")]
    public void An_invalid_form_looks_disabled_and_a_tap_only_shows_what_is_wrong(string email, string message)
    {
        using var visit = new AccountVisit();
        var view = Open(visit);
        visit.Fill(view.EmailField, email);
        visit.Fill(view.DescriptionField, message);

        // Tap asserts that the button can be reached, so the disabled look must not block input.
        visit.Tap(view.SubmitButton);

        Assert.Equal(view.SubmitButtonDisabledTopColor, view.SubmitButton.TopColor);
        // Each case has one wrong field, and unequal outlines mean that exactly one of the two is
        // marked.
        Assert.NotEqual(view.EmailField.ErrorOutline.Enabled, view.DescriptionField.ErrorOutline.Enabled);
        Assert.Equal("Contact", visit.Screens);
    }

    [Fact]
    public void The_support_address_is_the_only_setting_needed_and_a_failed_post_reaches_the_log()
    {
        // The braces in the answer would upset a log call that used the text as a format; they
        // must arrive in the warning unchanged.
        using var server = new LoopbackServer { Respond = _ => new ServerAnswer(503, "busy {0}") };
        using var visit = new AccountVisit();
        visit.Host.Variables["LUMIVA_ANALYTICS_URL"] = "";
        var view = Open(visit);
        // No support address is set yet, so this call has to end in a single logged error. The
        // same form then works once the variable exists, without a call to Initialize.
        ContactForm.Send("a@b.c", "Too early");
        Assert.Single(visit.Host.Logged(LogLevel.Error));

        visit.Host.Variables["LUMIVA_SUPPORT_URL"] = $"{server.Url}/tickets";
        visit.Fill(view.EmailField, "a@b.c");
        visit.Fill(view.DescriptionField, "Hello");
        visit.Tap(view.SubmitButton);
        visit.Host.DeliverAnswers();

        Assert.StartsWith("""{"email":"a@b.c","description":"Hello",""", Assert.Single(server.Requests).Body);
        Assert.Equal(["form send, response is Failure, 503, busy {0}"], visit.Host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void An_answer_longer_than_a_receipt_is_not_read()
    {
        // The padding of 65,536 characters takes the answer over the accepted length, so even
        // status 200 is reported as a failure with code -1 and no text.
        using var server = new LoopbackServer { Respond = _ => new ServerAnswer(200, "ok") { Padding = 64 * 1024 } };
        using var visit = new AccountVisit();
        ContactForm.Initialize($"{server.Url}/tickets", "player-7");
        Open(visit);

        ContactForm.Send("a@b.c", "Hello");
        visit.Host.DeliverAnswers();

        Assert.Equal(["form send, response is Failure, -1, "], visit.Host.Logged(LogLevel.Warning));
    }

    private static ContactView Open(AccountVisit visit)
    {
        // AccountVisit adds no KorvaNetwork itself, and the visit must exist first because its
        // host owns the scene.
        new SceneObject("Network").Add<KorvaNetwork>();
        ContactViewController.PresentOn(visit.Game);
        visit.Settle();
        return visit.Top<ContactView>();
    }
}
