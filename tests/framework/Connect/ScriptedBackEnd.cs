/*
 * Simulates the account service and its three sign-in providers with one account held in
 * properties. A request passes through Answer, which records its name and queues the outcome;
 * nothing changes until Deliver runs the queue in order. On success the account changes first and
 * the caller's callback follows. A few members, such as UpdateBirthGemId and
 * SendEmailVerification, skip the queue and take effect at once, so Failures cannot touch them.
 */
using System.Runtime.CompilerServices;
using Korva.Connect;
using Korva.Network;
using Korva.Utility.Events;

namespace Korva.Framework.Tests.Connect;

/// <summary>A back end with one account in memory. It keeps each answer until the test delivers it.</summary>
internal sealed class ScriptedBackEnd : IConnectionProxy, IEmailLogger, IGoogleLogger, IFacebookLogger
{
    /// <summary>Holds what would be a format item and a tag, if anything took it for more than text.</summary>
    public const string Diagnostic = "no {0} <b>luck";

    private readonly Queue<Action> _answers = [];

    public string Email { get; set; } = "ada@example.org";
    public string Password { get; set; } = "opal-1815";
    public string Name { get; set; } = "Ada Lovelace";
    public string BirthGem { get; set; } = "";
    public bool IsSignedIn { get; private set; }
    public bool HasPassword { get; private set; }
    public bool IsVerified { get; set; }
    /// <summary>
    /// Null until a sign-up is delivered or the consent is updated, so a test can tell "never
    /// asked" from "refused".
    /// </summary>
    public bool? NewsletterConsent { get; private set; }

    /// <summary>The error codes with which the next answers fail, one each; 0 lets an answer take its course.</summary>
    public Queue<int> Failures { get; } = [];

    /// <summary>
    /// Names in the order of the requests, added when a request is made and not when it is
    /// answered.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Answers that a callback adds during the loop are delivered in the same call. Each is removed
    /// before it runs, so one that throws is not run again.
    /// </summary>
    public void Deliver()
    {
        while (_answers.TryDequeue(out var answer))
            answer();
    }

    /// <summary>
    /// The state and the cached profile are set before the event, so listeners already find the new
    /// account. Called directly by a test, it signs in without a recorded call or a held answer.
    /// </summary>
    public void SignIn(bool withPassword)
    {
        (IsSignedIn, HasPassword) = (true, withPassword);
        KorvaConnect.SetUserInfos(Email, Name, BirthGem);
        EventsManager.Invoke(this, new AuthDidChangeEvent(true, "uid"));
    }

    /// <summary>
    /// The credentials are compared when the request is made, not on delivery, so a later change of
    /// Email or Password does not alter the outcome.
    /// </summary>
    public void EmailSignIn(string email, string password, SignInCallback callback) => Answer(
        (email, password) == (Email, Password) ? 0 : (int)SignInError.EmailPasswordMismatch,
        (success, error) => callback(success, Diagnostic, (SignInError)error),
        () => SignIn(withPassword: true));

    public void GoogleSignIn(SignInCallback callback) => ProviderSignIn(callback);

    public void FacebookSignIn(SignInCallback callback) => ProviderSignIn(callback);

    /// <summary>
    /// Only the one account's address counts as taken. Success replaces that account but signs
    /// nobody in.
    /// </summary>
    public void CreateAccount(IReadOnlyDictionary<string, string> payload, SignUpCallback callback) => Answer(
        payload["email"] == Email ? (int)SignUpError.EmailAlreadyInUse : 0,
        (success, error) => callback(success, Diagnostic, (SignUpError)error),
        () =>
        {
            (Email, Password) = (payload["email"], payload["password"]);
            Name = $"{payload["firstName"]} {payload["lastName"]}";
            // The comparison is exact: "True", as bool.ToString writes it, is consent, while
            // "true" is not.
            NewsletterConsent = payload["newsletterConsent"] == "True";
        });

    public void Reauthenticate(string password, ReauthenticateCallback callback) => Answer(
        password == Password ? 0 : (int)ReauthenticateError.WrongPassword,
        (success, error) => callback(success, Diagnostic, (ReauthenticateError)error));

    /// <summary>
    /// Has no error of its own, so only a code from Failures can make it fail, and the password
    /// then stays as it was.
    /// </summary>
    public void UpdatePassword(string password, UpdatePasswordCallback callback) => Answer(
        0, (success, error) => callback(success, Diagnostic, (UpdatePasswordError)error), () => Password = password);

    public void SendPasswordResetEmail(string email, Action<bool, KorvaNetworkError> callback) => Answer(
        email == Email ? 0 : (int)KorvaNetworkError.Unknown,
        (success, error) => callback(success, (KorvaNetworkError)error));

    public void SendEmailVerification() => Calls.Add(nameof(SendEmailVerification));

    /// <summary>
    /// Name is assigned while the event is being built, so it has changed before any listener runs.
    /// </summary>
    public void UpdateDisplayName(string displayName, UpdateUserInfoCallback? callback) => Answer(
        0,
        (success, error) => callback?.Invoke(success, (KorvaNetworkError)error),
        () => EventsManager.Invoke(this, new UserInfoDidChangeEvent(Name = displayName)));

    /// <summary>
    /// Forwards to the other overload, which records the call once under the shared name.
    /// </summary>
    public void UpdateDisplayName(string name, string surname, UpdateUserInfoCallback? callback) =>
        UpdateDisplayName($"{name} {surname}", callback);

    public void UpdateBirthGemId(string id) =>
        EventsManager.Invoke(this, new UserInfoDidChangeEvent(BirthdayGem: BirthGem = id));

    public void UpdateNewsletterConsent(bool consent) => NewsletterConsent = consent;

    public void SignOut(Action onSignedOut) => Answer(0, (_, _) => onSignedOut(), LeaveAccount);

    public void DeleteAccount(DeleteAccountCallback callback) =>
        Answer(0, (success, error) => callback(success, Diagnostic, (DeleteAccountError)error), LeaveAccount);

    public bool IsUserSignedIn() => IsSignedIn;

    public bool IsKorvaEmail() => HasPassword;

    public bool IsKorvaUser() => IsSignedIn;

    public bool IsEmailVerified() => IsVerified;

    public bool IsUserSignedInByEmail() => HasPassword;

    public string UserEmail() => Email;

    public string UserDisplayName() => Name;

    /// <summary>
    /// Throws, so that a test notices if the screens ever begin to use it.
    /// </summary>
    public void GetUserName(Action<(string FirstName, string LastName), bool, KorvaNetworkError> callback) =>
        throw new NotSupportedException();

    public void RegisterForRemoteNotification() => throw new NotSupportedException();

    /// <summary>
    /// Google and Facebook requests both appear in Calls as "ProviderSignIn", because the caller's
    /// name is taken from the method that calls Answer.
    /// </summary>
    private void ProviderSignIn(SignInCallback callback) => Answer(
        0, (success, error) => callback(success, Diagnostic, (SignInError)error), () => SignIn(withPassword: false));

    /// <summary>
    /// The flag is cleared before the event, so listeners that ask see a signed-out user.
    /// </summary>
    private void LeaveAccount()
    {
        IsSignedIn = false;
        EventsManager.Invoke(this, new AuthDidChangeEvent(false));
    }

    private void Answer(
        int ownError, Action<bool, int> callback, Action? onSuccess = null,
        [CallerMemberName] string call = "")
    {
        Calls.Add(call);
        _answers.Enqueue(() =>
        {
            // Each delivered answer uses up one entry, even a 0. With 0 and then 5 queued, a wrong
            // password still fails with its own error, and the next answer fails with 5 even if
            // its request was valid.
            var error = Failures.TryDequeue(out var scripted) && scripted != 0 ? scripted : ownError;
            if (error == 0)
                onSuccess?.Invoke();
            // Comes after onSuccess, so the callback sees the changed account.
            callback(error == 0, error);
        });
    }
}
