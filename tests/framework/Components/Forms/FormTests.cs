/*
 * Forms are driven here as a player would drive them, with clicks, typing, wheel and keys sent
 * through a TestHost, and are then judged by payloads, titles, outlines and log entries. FormPage
 * registers and lays out the fields, while Fill focuses a box and types into it. The host must
 * come first, because pages and fields are built on the interface it sets up. Validation is tested
 * both through whole forms and on single boxes, where silent checks must leave the title alone.
 */
using System.Globalization;
using Korva.Components;
using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.Loc;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Forms;

public sealed class FormTests
{
    [Fact]
    public void A_form_is_filled_in_refused_corrected_and_submitted()
    {
        using var host = new TestHost();
        UseTheGamesFonts();
        var page = new FormPage();
        var name = page.Add("name", FormField.TextField("Name"));
        var email = page.Add("email", FormField.MailField("E-mail"));
        var password = page.Add("password", FormField.PasswordField("Password"));
        // The linked field is given the password field itself, so that the two can be compared
        // when the form is verified.
        var again = page.Add("again", FormField.LinkedPasswordField("Password again", password));
        var terms = page.Add("terms", FormField.CheckboxField("I accept the terms of use and the privacy policy"));
        // A hidden field has nothing to type into, so its payload is set directly and travels
        // along with the submitted values.
        page.Add("source", FormField.HiddenField()).Payload = "test";
        terms.Data.NeedToBeChecked = true;
        var refused = new List<FormField>();
        Dictionary<string, string>? submitted = null;
        page.Form.ErrorAction = errors => refused.AddRange(errors.Select(error => error.Field));
        page.Form.SubmitAction = (payload, _) => submitted = payload;

        Fill(host, email, "ada@home");
        Fill(host, password, "firefly");
        // The e-mail is already marked before any submit, once the player has moved on to the
        // password box.
        Assert.Equal("no.looklike.email".Localized(), email.Title.Text);
        Assert.False(page.Form.Submit(null));
        // Submit gathers the refused fields in the order they were added, not just the first. The
        // password is missing from the list because "firefly" is long enough, while its repetition
        // is still empty.
        Assert.Equal([name, email, again, terms], refused);
        Assert.Equal("Name (required)", name.Title.Text);
        Assert.Equal(terms.Data.ErrorColor, terms.CheckOutline.Color);
        host.Screenshot("form-refused", 2);

        Fill(host, email, ".org");
        // Completing the address is enough to bring back the plain title and switch the outline
        // off, without another submit.
        Assert.Equal(("E-mail", false), (email.Title.Text, email.ErrorOutline.Enabled));
        Fill(host, name, "Ada");
        Fill(host, again, "firefly");
        // A click on the sentence ticks the box as well as a click on the box would, as long as
        // ClickOnText is left on.
        host.Click(terms.Parts.Text);

        Assert.True(page.Form.Submit(null));
        // The values come in the order in which the fields were added. A ticked box submits
        // "True".
        Assert.Equal(["Ada", "ada@home.org", "firefly", "firefly", "True", "test"], submitted?.Values);
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// An empty key stands for accepted text. A password needs six characters and spaces count, so
    /// six blanks fail only because they are blank, while "12345" fails by length.
    /// </summary>
    [Theory]
    [InlineData("email", "  ", "no.empty.email")]
    [InlineData("email", "a@b.museum", "no.looklike.email")]
    [InlineData("email", "IRIS@mail.Info", "")]
    [InlineData("email", "İris@mail.fr", "no.looklike.email")]
    [InlineData("password", "12345", "error.password.must.be.longer")]
    [InlineData("password", "      ", "error.password.must.be.longer")]
    [InlineData("password", "123456", "")]
    [InlineData("text", " \t", "required.info")]
    public void Validators_answer_alike_in_every_culture_and_silently_show_nothing(string kind, string text, string key)
    {
        using var host = new TestHost();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        var box = kind switch
        {
            "email" => FormField.MailField("Title"),
            "password" => FormField.PasswordField("Title"),
            _ => FormField.TextField("Title"),
        };
        box.Input.Text = text;

        Assert.Equal(key == "", box.Verify(out var error, silent: true));
        Assert.Equal(key.Localized(), error);
        // The error is handed back through the out parameter only; a silent check must not write
        // it into the title.
        Assert.Equal("Title", box.Title.Text);
    }

    [Fact]
    public void Verifying_stops_at_the_first_refused_field_and_clearing_takes_its_error_away()
    {
        using var host = new TestHost();
        var page = new FormPage();
        var first = page.Add("first", FormField.MailField("First", "x"));
        var second = page.Add("second", FormField.MailField("Second"));

        Assert.False(page.Form.Verify(silent: false));
        // The second field is empty and would be refused too, so its unlit outline shows that
        // Verify went no further than the first.
        Assert.Equal((true, false), (first.ErrorOutline.Enabled, second.ErrorOutline.Enabled));

        second.SetError("Taken");
        Assert.Equal("Taken", second.Title.Text);

        // Clear also removes an error that was put there by SetError rather than by a check.
        page.Form.Clear();
        Assert.Equal(("", "First", "Second"), (first.GetPayload(), first.Title.Text, second.Title.Text));
        // Keys stay taken after Clear, and a field of another kind may not reuse one.
        Assert.Throws<ArgumentException>(() => page.Form.AddField(FormField.HiddenField(), "first"));
    }

    [Fact]
    public void A_revealed_password_hides_again_at_the_next_tap_and_when_cleared()
    {
        using var host = new TestHost();
        var box = new FormPage().Add("password", FormField.PasswordField("Password"));
        Fill(host, box, "abc");

        host.Click(box.Parts.Icon);
        Assert.Equal(("abc", "eye_on"), (box.Parts.Text.Text, box.Parts.Icon.Sprite?.Name));
        host.Click(box.Parts.Icon);
        // The payload is still "abc"; only the display swaps its three characters for three dots.
        Assert.Equal(("•••", "eye_off"), (box.Parts.Text.Text, box.Parts.Icon.Sprite?.Name));

        // The password is revealed once more, so that the dots after Clear prove that clearing hid
        // it. Typing goes on without a new click because the box keeps the focus.
        host.Click(box.Parts.Icon);
        box.Clear();
        host.Type("de");
        Assert.Equal("••", box.Parts.Text.Text);
    }

    [Fact]
    public void A_checkbox_reports_each_change_of_its_payload_and_nothing_else()
    {
        using var host = new TestHost();
        var page = new FormPage();
        var payloads = new List<string>();
        var box = page.Add("terms", FormField.CheckboxField("Terms"));
        (box.Data.NeedToBeChecked, box.Data.ClickOnText) = (true, false);
        // Each entry pairs the new payload with the verdict at that moment, so the form must
        // already see the new state when this callback runs.
        page.Form.OnPayloadChangeAction = () => payloads.Add($"{box.GetPayload()} {page.Form.Verify(silent: true)}");

        // With ClickOnText off, this click must leave no entry.
        host.Click(box.Parts.Text);
        host.Click(box.Parts.CheckButton);
        box.SetLayout();
        // The box is already ticked, so this call changes nothing and leaves the warning checked
        // below.
        box.AnimateCheck(true, playSound: false);
        // The box stays ticked through this call, which is why the next click reports False.
        box.SetData(new CheckboxData("Other", new CheckboxFieldDelegate()));
        host.Click(box.Parts.CheckButton);

        Assert.Equal(["True True", "False False"], payloads);
        // The last silent check refused the unticked box, yet the outline keeps its normal colour.
        Assert.Equal(box.Data.CheckColor, box.CheckOutline.Color);
        Assert.EndsWith("state is already True", Assert.Single(host.Logged(LogLevel.Warning)));
        Assert.Single(host.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_message_shows_its_scrollbar_exactly_while_it_overflows()
    {
        using var host = new TestHost();
        var page = new FormPage();
        var message = FormField.MultilineField("Message");
        // The height has to be set before the page adds the field, since adding lays it out and
        // reads its height.
        message.Data.TextboxHeight = 120;
        page.Add("message", message);
        AddOneOfEachLook(page);
        var changes = 0;
        page.Form.OnPayloadChangeAction = () => changes++;
        host.Click(message.Input);

        host.Type("x");
        // One typed character is one change, and a single line needs no scrollbar.
        Assert.Equal((1, false), (changes, message.Scrollbar.Object.IsActive));

        host.Type(string.Concat(Enumerable.Repeat("The gems are lovely, and level 12 is hard. ", 5)));
        // Value 1 is the lower end: typing 215 more characters keeps the caret in view at the
        // bottom. Wheeling up later brings the value to 0, the top.
        Assert.Equal((1, true), (message.Scrollbar.Value, message.Scrollbar.Object.IsActive));
        host.PressKey(Key.Up, KeyModifiers.Shift);
        host.Screenshot("form-looks", 2);

        host.Wheel(message.Input, 5);
        Assert.Equal(0, message.Scrollbar.Value);
        message.Clear();
        Assert.False(message.Scrollbar.Object.IsActive);
    }

    /// <summary>
    /// These fields serve the screenshot: they show the plain and classic styles, a revealed
    /// password too long for its box, and ticked and unticked boxes.
    /// </summary>
    private static void AddOneOfEachLook(FormPage page)
    {
        var plain = UIFactory.Create<KorvaTextBox>();
        plain.SetData(new TextBoxData("", "Your nickname", new OptionnalTextFieldDelegate(), InputContentType.Name));
        page.Add("plain", plain);
        var revealed = page.Add("revealed", FormField.PasswordField("Password"));
        revealed.Input.Text = "a password that is far too long for its box";
        revealed.SetObfuscation(false);
        page.Add("classic", FormField.CheckboxField("Newsletter")).SetChecked(true);
        foreach (var ticked in new[] { true, false })
        {
            var box = UIFactory.Create<KorvaCheckbox>();
            box.SetData(new CheckboxData("Remember me", new CheckboxFieldDelegate())
            {
                DefaultChecked = ticked,
                CenteredInComponent = ticked,
            });
            // The state is part of the key because the form throws on a key it already holds.
            page.Add($"plain {ticked}", box);
        }
    }

    /// <summary>
    /// These are defaults of the classes, not settings of one box, so they are put in place before
    /// the page creates its fields.
    /// </summary>
    private static void UseTheGamesFonts()
    {
        var (colored, white) = (FontManager.StyleAssetFor("Colored"), FontManager.StyleAssetFor("White"));
        ClassicKorvaTextBox.SetDefaultTitleFontMaterials(colored.LanguageFontAsset, colored.LanguageMaterial);
        KorvaTextBox.SetDefaultTextFontMaterials(white.LanguageFontAsset, white.LanguageMaterial);
        KorvaCheckbox.SetDefaultFontMaterials(white.LanguageFontAsset, white.LanguageMaterial);
    }

    private static void Fill(TestHost host, KorvaTextBox box, string text)
    {
        host.Click(box.Input);
        host.Type(text);
    }
}
