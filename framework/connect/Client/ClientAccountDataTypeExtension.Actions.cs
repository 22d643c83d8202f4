/*
 * Carries out what the buttons of the account screens ask for. An action that calls the back end
 * typically opens a PendingRequest with the pressed button, sends the form's values, and handles
 * the answer inside Finish, by navigating or by showing an error. Failures that have an account
 * error enumeration go through HandleError, which translates, records and shows them; network
 * errors go to ShowError. A password change, and the deletion of an e-mail account, take two
 * steps, the first of which checks the present password with Reauthenticate.
 */
using Korva.Analytics;
using Korva.Engine.Net;
using Korva.Loc;
using Korva.Network;
using Korva.UI;
using Korva.Utility;

namespace Korva.Connect;

// What the buttons do.
public static partial class ClientAccountDataTypeExtension
{
    private static IEmailLogger EmailLogger => KorvaConnect.RequiredEmailLogger;
    private static KorvaConnectNavigationController Navigation => KorvaConnectNavigationController.Instance;

    /// <summary>
    /// Reads the payload by the keys under which MailConnexion lists its fields, so the two must
    /// change together. The other actions that take a payload depend on their screens in the same
    /// way.
    /// </summary>
    public static void MailConnexionAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        var request = PendingRequest.Start(button);
        var (email, password) = (payload[AccountApiFormKeys.Email], payload[AccountApiFormKeys.Password]);
        EmailLogger.EmailSignIn(email, password, (success, message, error) => request.Finish(() =>
        {
            if (success)
                ShowProfileAfter(AccountAnalytics.LogSignIn);
            else
                HandleSignInError(controller, error, message);
        }));
    }

    /// <summary>
    /// The first step of a password change: a right password only opens the screen that asks for
    /// the new one. Analytics hear of a failure here, but of success only after the second step.
    /// </summary>
    public static void ModifyPasswordAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        var request = PendingRequest.Start(button);
        var password = payload[AccountApiFormKeys.Password];
        EmailLogger.Reauthenticate(password, (success, message, error) => request.Finish(() =>
        {
            // The answer is a ReauthenticateError. Its values are shared by UpdatePasswordError,
            // so after the cast both steps of the change can use one handler.
            if (success)
                KorvaConnectNavigationController.Push(ClientAccountData.Type.ModifyPasswordPasswordVerified);
            else
                HandlePasswordError(controller, (UpdatePasswordError)error, message);
        }));
    }

    /// <summary>
    /// The second step, reached after the present password was accepted. The form also holds
    /// Password2, but only Password is sent to the back end.
    /// </summary>
    public static void ModifyPasswordPasswordVerifiedAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        var request = PendingRequest.Start(button);
        var password = payload[AccountApiFormKeys.Password];
        EmailLogger.UpdatePassword(password, (success, message, error) => request.Finish(() =>
        {
            if (success)
                ShowProfileAfter(AccountAnalytics.LogChangeMyPassword);
            else
                HandlePasswordError(controller, error, message);
        }));
    }

    /// <summary>
    /// An account signed in by e-mail has a password to confirm, so it goes through one more
    /// screen. Any other is deleted from here, and as no request is pending yet, alreadyLoading is
    /// false.
    /// </summary>
    public static void DeleteAccountAction(ClientAccountViewController controller, KorvaButton? button)
    {
        // Set before the branch, so the choice is recorded for both routes to the deletion.
        AccountAnalytics.deleteChoice = AccountAnalytics.DeleteChoice.DeleteMyAccount;
        if (KorvaConnect.IsUserSignedInByEmail())
            KorvaConnectNavigationController.Push(ClientAccountData.Type.DeleteAccountConfirmation);
        else
            DeleteAccountConfirmedAction(controller, button, alreadyLoading: false);
    }

    public static void DeleteAccountConfirmationAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        var request = PendingRequest.Start(button);
        EmailLogger.Reauthenticate(payload[AccountApiFormKeys.Password], (success, message, error) =>
        {
            // On success the request is not finished here: the deletion resumes it and finishes it
            // with its own answer, so one wait spans both calls. On failure no deletion follows,
            // so it must be finished now.
            if (success)
                DeleteAccountConfirmedAction(controller, button, alreadyLoading: true);
            else
                request.Finish(() => HandleDeletionError(controller, (DeleteAccountError)error, message));
        });
    }

    /// <summary>
    /// Pass alreadyLoading as true only while a request started with the same button is still
    /// unfinished, as after the password check. It decides whether that request is taken over or a
    /// new one is begun.
    /// </summary>
    public static void DeleteAccountConfirmedAction(
        ClientAccountViewController controller, KorvaButton? button, bool alreadyLoading)
    {
        var request = alreadyLoading ? PendingRequest.Resume(button) : PendingRequest.Start(button);
        KorvaConnect.Proxy.DeleteAccount((success, message, error) => request.Finish(() =>
        {
            if (!success)
            {
                HandleDeletionError(controller, error, message);
                return;
            }

            AccountAnalytics.LogDeleteAccount(success: true, error: false);
            Navigation.DismissAll();
        }));
    }

    /// <summary>Reports a failed request and shows it to the player. Returns whether it was unexpected.</summary>
    /// <param name="analyticsLogger">Takes the flags "success" and "error".</param>
    public static bool HandleError<TError>(
        ClientAccountViewController controller, TError error, KorvaConnectError.ErrorTranslator<TError> translator,
        string message, Action<bool, bool>? analyticsLogger) where TError : Enum
    {
        var key = translator(error, out var isException, out var field);
        // An expected failure, such as a wrong password, is recorded as success true and error
        // true, an unexpected one as false and true. A request that succeeded is recorded
        // elsewhere as true and false.
        analyticsLogger?.Invoke(!isException, true);
        // Expected failures stay out of the error log. The back end's message is quoted for the
        // log and not shown; the player sees the translated key.
        if (isException)
            EngineLog.Error($"{OperationOf(error)} encountered an error ({error}): {OutsideText.Quote(message)}");

        // A field other than the page message is handed to the view by its key, so a translator
        // should name only fields that the screen's form has.
        if (field is null)
            controller.Present(new ErrorPopupViewController(key));
        else if (field == KorvaConnectError.PageMessageField)
            controller.View.ShowMessage(key.Localized(), ClientAccountView.MessageType.ERROR, "", null);
        else
            controller.View.SetFieldError(field, key.Localized());
        return isException;
    }

    private static void ModifyUserInfoAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        // Checked before the request is started, so this early return leaves nothing pending.
        if (!Http.IsReachable)
        {
            ShowError(controller, KorvaNetworkError.NoNetwork);
            return;
        }

        var request = PendingRequest.Start(button);
        var (firstName, lastName) = (payload[AccountApiFormKeys.FirstName], payload[AccountApiFormKeys.LastName]);
        KorvaConnect.Proxy.UpdateDisplayName(firstName, lastName, (success, error) => request.Finish(() =>
        {
            if (success)
            {
                Navigation.Dismiss();
                return;
            }

            // The precise error goes to the log only; the player gets the text of UnknownError
            // whatever the back end answered.
            EngineLog.Error($"Update display name encountered an error ({error})");
            ShowError(controller, KorvaNetworkError.UnknownError);
        }));
    }

    private static void SignoutAction(KorvaButton? button)
    {
        // Input stays free, so the player may be on any screen, or none, when the answer comes.
        var (navigation, request) = (Navigation, PendingRequest.Start(button, blocksInput: false));
        // The navigation controller was read when the button was pressed, so the dismissal goes to
        // that one even if Instance has changed before the answer.
        KorvaConnect.SignOut(() => request.Finish(navigation.DismissAllWhenSettled));
    }

    private static void ForgotPasswordAction(
        ClientAccountViewController controller, KorvaButton? button, Dictionary<string, string> payload)
    {
        var request = PendingRequest.Start(button);
        EmailLogger.SendPasswordResetEmail(payload[AccountApiFormKeys.Email], (success, error) => request.Finish(() =>
        {
            if (success)
            {
                MessageBus.Send(new ResetPasswordEmailSentMessage());
                Navigation.Dismiss();
            }
            else if (error == KorvaNetworkError.NoInternetConnection)
            {
                ShowError(controller, error);
            }
            else
            {
                // A failure other than a lost connection is presented as an address without an
                // account, so the player is offered to create one instead of getting a popup.
                OfferAccountCreation(controller.View);
            }
        }));
    }

    private static void OfferAccountCreation(ClientAccountView view) => view.ShowMessage(
        "account.password.emailnotbound".Localized(),
        ClientAccountView.MessageType.ERROR,
        "account.cta.createaccount".Localized(),
        KorvaConnectNavigationController.Push<CreateAccountViewController>);

    /// <summary>
    /// Keeping the account is logged with the same flags as a completed deletion, true and false.
    /// The choice stored beforehand is what differs between the two.
    /// </summary>
    private static void KeepAccountAction()
    {
        AccountAnalytics.deleteChoice = AccountAnalytics.DeleteChoice.KeepMyAccount;
        AccountAnalytics.LogDeleteAccount(success: true, error: false);
        Navigation.Dismiss();
    }

    /// <summary>
    /// The common ending of a sign-in and of a password change. The logger is passed in because
    /// only the recorded event differs; the flags mean success without error.
    /// </summary>
    private static void ShowProfileAfter(Action<bool, bool> analyticsLogger)
    {
        analyticsLogger(true, false);
        Navigation.Present<ProfileAccountViewController>();
    }

    private static void ShowError(UIViewController controller, KorvaNetworkError error) =>
        controller.Present(new ErrorPopupViewController(error.LocalisationKey()));

    private static void HandleSignInError(ClientAccountViewController controller, SignInError error, string message) =>
        HandleError(controller, error, KorvaConnectError.GetSignInErrorMessage, message, AccountAnalytics.LogSignIn);

    private static void HandlePasswordError(
        ClientAccountViewController controller, UpdatePasswordError error, string message) =>
        HandleError(
            controller, error, KorvaConnectError.GetUpdatePasswordErrorMessage, message,
            AccountAnalytics.LogChangeMyPassword);

    private static void HandleDeletionError(
        ClientAccountViewController controller, DeleteAccountError error, string message) =>
        HandleError(
            controller, error, KorvaConnectError.GetDeleteAccountErrorMessage, message,
            AccountAnalytics.LogDeleteAccount);

    /// <summary>
    /// Goes by the enumeration's type, not its value, so a failed password check that was cast to
    /// DeleteAccountError is logged as "Delete account". A type without an arm gets the general
    /// name.
    /// </summary>
    private static string OperationOf(Enum error) => error switch
    {
        SignInError => "Sign in",
        UpdatePasswordError => "Update password",
        DeleteAccountError => "Delete account",
        _ => "Account request",
    };
}
