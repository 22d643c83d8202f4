/*
 * Turns the submitted form into a new account and then signs in with the same email and password.
 * Submit starts one PendingRequest that spans both calls; it is finished by a failed creation or
 * by the answer to the sign-in. Success opens the profile, and a failure ends in a popup or an
 * error on a field. The newsletter consent is not asked for here but read from AccountAnalytics,
 * where the hub puts it.
 */
using Korva.Analytics;
using Korva.Components;
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The sign-up screen: it creates an account, signs it in and opens the profile.</summary>
public sealed class CreateAccountViewController : AccountScreenController<CreateAccountView>
{
    private const AccountAnalytics.AccountMethod Method = AccountAnalytics.AccountMethod.MailSignUp;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.SetData(CreateData());
        View.OnPointerClickCloseEvent += () => KorvaConnectNavigationController.Instance.Dismiss();
    }

    private static void OnSignedIn()
    {
        AccountAnalytics.LogSignUp(success: true, error: false);
        KorvaConnectNavigationController.Push<ProfileAccountViewController>();
    }

    /// <summary>
    /// The keys of the fields tie the steps together: Submit reads the email and password under
    /// them, and SetFieldError finds a field by them. When the form reports errors, the view
    /// scrolls to the first one.
    /// </summary>
    private CreateAccountData CreateData() => new()
    {
        HeaderData = new KorvaConnectHeaderData
        {
            SubTitle = "got.korva.account".Localized(),
            SubTitleLink = "registerpage.signin".Localized(),
            LinkAction = () => KorvaConnectNavigationController.Push(ClientAccountData.Type.MailConnexion),
        },
        FormData = new FormViewData(
            new()
            {
                [AccountApiFormKeys.Email] = FormField.MailField("email"),
                [AccountApiFormKeys.Password] = FormField.PasswordField("password"),
                [AccountApiFormKeys.FirstName] = FormField.TextField("first.name"),
                [AccountApiFormKeys.LastName] = FormField.TextField("last.name"),
            },
            Submit,
            errors => View.ScrollTo(errors[0].Field)),
        CguLinkAction = ProjectURL.OpenTermsOfUse,
        PolicyLinkAction = ProjectURL.OpenPrivacyPolicy,
    };

    private void Submit(Dictionary<string, string> payload, KorvaButton? button)
    {
        var request = PendingRequest.Start(button);
        // Read once, so the payload and TickCommunicationBox get the same value even if the static
        // one changes before the answer comes.
        var consent = AccountAnalytics.newsletterConsent;
        payload[AccountApiFormKeys.NewsletterConsent] = consent.ToString();
        KorvaConnect.RequiredEmailLogger.CreateAccount(payload, (success, message, error) =>
        {
            // Set before either outcome is handled, so a failure is logged under signup; the
            // sign-in's callback later changes it to signin.
            AccountAnalytics.accountAction = AccountAnalytics.AccountAction.signup;
            if (!success)
            {
                request.Finish(() => OnSignUpFailed(message, error));
                return;
            }

            AccountAnalytics.TickCommunicationBox = consent;
            SignIn(payload[AccountApiFormKeys.Email], payload[AccountApiFormKeys.Password], request);
        });
    }

    private void SignIn(string email, string password, PendingRequest request) =>
        KorvaConnect.RequiredEmailLogger.EmailSignIn(email, password, (success, message, error) =>
        {
            AccountAnalytics.accountAction = AccountAnalytics.AccountAction.signin;
            request.Finish(success ? OnSignedIn : () => OnSignInFailed(message, error));
        });

    /// <summary>
    /// The account already exists at this point, and only the sign-in failed. The error goes to the
    /// engine log whether or not it is an exception, and is shown as a popup, never on a field.
    /// </summary>
    private void OnSignInFailed(string message, SignInError error)
    {
        var key = KorvaConnectError.GetSignInErrorMessage(error, out var isException, out _);
        AccountAnalytics.LogSignUp(success: !isException, error: true);
        EngineLog.Error($"Sign In using {Method} encountered an error ({error}): {OutsideText.Quote(message)}");
        Present(new ErrorPopupViewController(key));
    }

    private void OnSignUpFailed(string message, SignUpError error)
    {
        // A null field means the error belongs to no single input and goes to a popup, which takes
        // the key itself. Otherwise the text is localized here and set on that field.
        var key = KorvaConnectError.GetSignUpErrorMessage(error, out var isException, out var field);
        AccountAnalytics.LogSignUp(success: !isException, error: true);
        if (isException)
            EngineLog.Error($"Sign Up using {Method} encountered an error ({error}): {OutsideText.Quote(message)}");

        if (field is null)
            Present(new ErrorPopupViewController(key));
        else
            View.SetFieldError(field, key.Localized());
    }
}
