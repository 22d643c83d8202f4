/*
 * Builds the descriptions from which ClientAccountViewController makes its screens. Data picks the
 * builder for a screen type, and the builder combines a header, the form's fields with their
 * submit action, and what stands under the form. The controller is captured by the button actions,
 * which need it later to show errors. Fields are listed under the keys of AccountApiFormKeys, by
 * which the actions read the payload. Header, PasswordOnly and ForgotPasswordLinkAbove hold what
 * several screens share.
 */
using Korva.Components;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The descriptions of the generic account screens, and what their buttons ask of the back end.</summary>
public static partial class ClientAccountDataTypeExtension
{
    /// <summary>
    /// Used by the screens that ask for input; Signout and DeleteAccount set smaller spaces of
    /// their own, 23 and 13.
    /// </summary>
    private const float UsualHeaderSpace = 30;

    /// <summary>
    /// Builds a new description, with new fields, at each call. A value added to
    /// ClientAccountData.Type needs an arm here, or opening its screen throws.
    /// </summary>
    public static ClientAccountData Data(this ClientAccountData.Type type, ClientAccountViewController controller) =>
        type switch
        {
            ClientAccountData.Type.MailConnexion => MailConnexion(controller),
            ClientAccountData.Type.ModifyUserInfo => ModifyUserInfo(controller),
            ClientAccountData.Type.Signout => Signout(),
            ClientAccountData.Type.ModifyPassword => ModifyPassword(controller),
            ClientAccountData.Type.ModifyPasswordPasswordVerified => NewPassword(controller),
            ClientAccountData.Type.ForgotPassword => ForgotPassword(controller),
            ClientAccountData.Type.DeleteAccount => DeleteAccount(controller),
            ClientAccountData.Type.DeleteAccountConfirmation => DeleteAccountConfirmation(controller),
            _ => throw new NotImplementedException($"Unhandled ClientAccountData.Type value: {type}"),
        };

    /// <summary>
    /// The sign-in form, with two ways out for a player who cannot use it: the header's link opens
    /// the creation of an account, and the link under the form opens the forgotten password screen.
    /// Push is handed over as a method, so it runs only when the link is used.
    /// </summary>
    private static ClientAccountData MailConnexion(ClientAccountViewController controller) => new(
        Header("korva.account.connexion") with
        {
            SubTitleLink = "no.korva.account.signup".Localized(),
            LinkAction = KorvaConnectNavigationController.Push<CreateAccountViewController>,
        },
        new FormViewData(
            new()
            {
                [AccountApiFormKeys.Email] = FormField.MailField("email"),
                [AccountApiFormKeys.Password] = FormField.PasswordField("password"),
            },
            (payload, button) => MailConnexionAction(controller, button, payload)),
        ForgotPasswordLinkAbove(AccountPalette.GreenButton("connexion")),
        UsualHeaderSpace);

    /// <summary>
    /// The two names go to the back end as separate values, so each needs its own key here. The
    /// fields are given no present value by this description.
    /// </summary>
    private static ClientAccountData ModifyUserInfo(ClientAccountViewController controller) => new(
        Header("modify.parameters"),
        new FormViewData(
            new()
            {
                [AccountApiFormKeys.FirstName] = FormField.TextField("first.name"),
                [AccountApiFormKeys.LastName] = FormField.TextField("last.name"),
            },
            (payload, button) => ModifyUserInfoAction(controller, button, payload)),
        new UnderFormData { SubmitButtonStyle = AccountPalette.GreenButton("send"), AboveButtonSpace = 30 },
        UsualHeaderSpace);

    /// <summary>
    /// There is nothing to fill in, so the fields are null and the submit action ignores its
    /// payload. No controller is needed either, because SignoutAction has no error to show; it only
    /// waits for the back end to call back.
    /// </summary>
    private static ClientAccountData Signout() => new(
        Header("want.disconnect", "account.disconnect.loseprogress"),
        new FormViewData(null, (_, button) => SignoutAction(button)),
        new UnderFormData
        {
            SubmitButtonStyle = AccountPalette.RedButton("account.logout"),
            UnderButtonText = "account.disconnect.recoverprogress".Localized(),
            UnderButtonSpace = 23,
        },
        SpaceBetweenHeaderAndContent: 23);

    /// <summary>
    /// Asks for the present password only. The new one is asked for by NewPassword, which
    /// ModifyPasswordAction opens once this one has been accepted.
    /// </summary>
    private static ClientAccountData ModifyPassword(ClientAccountViewController controller) => new(
        Header("account.password.confirmation", "account.password.change.text1"),
        new FormViewData(PasswordOnly(), (payload, button) => ModifyPasswordAction(controller, button, payload)),
        ForgotPasswordLinkAbove(AccountPalette.GreenButton("send")),
        UsualHeaderSpace);

    private static ClientAccountData NewPassword(ClientAccountViewController controller)
    {
        // Held in a variable because the confirmation field must be linked to this very object. A
        // second call of PasswordField would link it to a field that is not on the screen.
        var password = FormField.PasswordField("new.password");
        return new(
            Header("create.password", "password.must.be.longer"),
            new FormViewData(
                new()
                {
                    [AccountApiFormKeys.Password] = password,
                    [AccountApiFormKeys.Password2] = FormField.LinkedPasswordField("confirm.new.password", password),
                },
                (payload, button) => ModifyPasswordPasswordVerifiedAction(controller, button, payload)),
            new UnderFormData
            {
                SubmitButtonStyle = AccountPalette.GreenButton("change.password"),
                AboveButtonSpace = 30,
            },
            UsualHeaderSpace);
    }

    /// <summary>
    /// The target of the links under the password forms. On success its action dismisses the screen
    /// again, which takes the player back instead of on to another step.
    /// </summary>
    private static ClientAccountData ForgotPassword(ClientAccountViewController controller) => new(
        Header("forgot.password", "enter.email.reset.password"),
        new FormViewData(
            new() { [AccountApiFormKeys.Email] = FormField.MailField("email") },
            (payload, button) => ForgotPasswordAction(controller, button, payload)),
        new UnderFormData { SubmitButtonStyle = AccountPalette.GreenButton("reset.password"), AboveButtonSpace = 23 },
        UsualHeaderSpace);

    /// <summary>
    /// A choice instead of a form: only the part under the form and the space are set, so
    /// HeaderData and FormData keep their default values, and the title stands in UnderFormData.
    /// Both buttons therefore carry actions of their own. The second passes its button on because a
    /// deletion without a password check starts its request from this screen.
    /// </summary>
    private static ClientAccountData DeleteAccount(ClientAccountViewController controller) => new()
    {
        UnderFormData = new UnderFormData
        {
            Title = "account.deletion.title".Localized(),
            SubTitle = "account.deletion.text1".Localized(),
            FirstButtonStyle = AccountPalette.GreenButton("account.deletion.buttonkeep"),
            FirstButtonAction = _ => KeepAccountAction(),
            SecondButtonStyle = AccountPalette.RedButton("account.deletion.buttondelete"),
            SecondButtonAction = button => DeleteAccountAction(controller, button),
            UnderButtonText = "account.deletion.text2".Localized(),
            AboveSubTitleSpace = 10,
            AboveFirstButtonSpace = 28,
            AboveSecondButtonSpace = 13,
            UnderButtonSpace = 24,
        },
        SpaceBetweenHeaderAndContent = 13,
    };

    /// <summary>
    /// Shown only to players signed in by e-mail. It has the same single field as ModifyPassword,
    /// but its submit button is red, since a right password here leads straight to the deletion
    /// with no further question.
    /// </summary>
    private static ClientAccountData DeleteAccountConfirmation(ClientAccountViewController controller) => new(
        Header("account.password.confirmation", "account.deletion.confirmation.text1"),
        new FormViewData(
            PasswordOnly(), (payload, button) => DeleteAccountConfirmationAction(controller, button, payload)),
        ForgotPasswordLinkAbove(AccountPalette.RedButton("account.deletion.buttondelete")),
        UsualHeaderSpace);

    private static KorvaConnectHeaderData Header(string titleKey, string? subTitleKey = null) =>
        new() { Title = titleKey.Localized(), SubTitle = subTitleKey.Localized() };

    /// <summary>
    /// Returns a new dictionary and field each time, so the two screens that use it do not share
    /// what was typed.
    /// </summary>
    private static OrderedDictionary<string, FormField> PasswordOnly() =>
        new() { [AccountApiFormKeys.Password] = FormField.PasswordField("password") };

    /// <summary>
    /// For the forms that ask for an existing password, which the player may have forgotten. The
    /// submit button is a parameter because its colour and text depend on the screen: green for a
    /// sign-in or a password change, red for a deletion.
    /// </summary>
    private static UnderFormData ForgotPasswordLinkAbove(ButtonStyleData submitButton) => new()
    {
        UnderFormLink = "forgot.password".Localized(),
        UnderFormLinkAction = () => KorvaConnectNavigationController.Push(ClientAccountData.Type.ForgotPassword),
        SubmitButtonStyle = submitButton,
        AboveButtonSpace = 23,
    };
}
