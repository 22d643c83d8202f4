/*
 * Takes a sign-in from credential to answer. SignInWithCredential starts the service's task,
 * OnSignInDone sorts the outcome, UpdateKorvaConnect puts the user and the document's birth gem
 * into the cached profile, AfterSignInHook runs, and Succeed answers the caller. The tasks may end
 * on any thread, so WhenDone waits for them in a routine and continues there. _signInCallback and
 * _latestAttempt together keep the rule that a newer attempt silences an older one.
 */
using Korva.Engine.Net;
using Korva.Engine.Timing;

namespace Korva.Connect.Firebase;

/// <summary>
/// The part of a back end that signs in with a provider's credential and fills the cached profile from the user's
/// document. Each sign-in is answered once, on the main thread.
/// </summary>
public class FirebaseManager(IAuthenticationService auth, IDocumentStore? db)
{
    /// <summary>
    /// Classify looks for these texts inside the service's message, ignoring case. They must follow
    /// the service's wording, or a mismatch would be reported as Unknown.
    /// </summary>
    public const string FirebaseSignInErrorNoUserFound = "There is no user record corresponding to this identifier";
    public const string FirebaseSignInErrorWrongPassword =
        "The password is invalid or the user does not have a password";

    private const string UsersCollection = "users";
    private const string BirthGemMember = "birthdateGemID";

    /// <summary>
    /// Set before the profile is filled, so IsUserSignedIn is already true while the document is
    /// read and the hook runs.
    /// </summary>
    private AuthenticatedUser? _user;
    private SignInCallback? _signInCallback;
    /// <summary>
    /// Grows by one with each sign-in that passes the network check; work that holds an older
    /// number drops its result.
    /// </summary>
    private int _latestAttempt;

    /// <summary>Runs between a successful sign-in and its callback, which waits for the continuation.</summary>
    public static Action<Action> AfterSignInHook
    {
        get => Host.State<Hooks>().AfterSignIn;
        set => Host.State<Hooks>().AfterSignIn = value;
    }

    /// <summary>For a back end to run before it signs the player out.</summary>
    public static Action<Action> BeforeSignOutHook
    {
        get => Host.State<Hooks>().BeforeSignOut;
        set => Host.State<Hooks>().BeforeSignOut = value;
    }

    public IAuthenticationService Auth => auth;
    public string BaseUrl { get; init; } = "";
    public FirebaseNotificationsManager? NotificationsManager { get; init; }

    public virtual bool IsUserSignedIn() => _user is not null;

    public AuthenticatedUser? CurrentUser() => _user;

    public string? CurrentUserId() => _user?.UserId;

    public DocumentReference? UserDocumentReference() =>
        db is not null && CurrentUserId() is { Length: > 0 } id ? new(UsersCollection, id) : null;

    /// <summary>A sign-in that is still under way is answered as aborted, and its result is dropped.</summary>
    public void SignInWithCredential(ProviderCredential credential, SignInCallback? onSignedIn)
    {
        // Checked before anything is replaced, so a sign-in that is already under way goes on
        // undisturbed.
        if (!Http.IsReachable)
        {
            onSignedIn?.Invoke(false, "", SignInError.NoInternetConnection);
            return;
        }

        // The new callback and number are in place before the old caller is told, so that caller
        // may itself begin a sign-in. If attempt 2 aborts attempt 1 and that callback starts
        // attempt 3, then 3 aborts 2, and the result of 2 is dropped later because 2 is no longer
        // the latest.
        var superseded = _signInCallback;
        _signInCallback = onSignedIn;
        var attempt = ++_latestAttempt;
        superseded?.Invoke(false, "", SignInError.Aborted);
        Routine.Start(WhenDone(auth.SignInAsync(credential), signIn => OnSignInDone(signIn, attempt)));
    }

    /// <summary>Completes in every case. A document that cannot be read leaves the cached birth gem alone.</summary>
    public void UpdateKorvaConnect(Action? onComplete)
    {
        // Without a store or a user id there is nothing to read, so the cached gem is passed back
        // unchanged.
        if (db is null || UserDocumentReference() is not { } document)
        {
            Complete(UserProfile.BirthGemId);
            return;
        }

        Routine.Start(WhenDone(db.ReadAsync(document), read => Complete(BirthGemIn(read))));

        void Complete(string? birthGemId)
        {
            if (_user is { } user)
                KorvaConnect.SetUserInfos(user.Email, user.DisplayName, birthGemId);
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// The field is emptied before the call, so a second call answers nobody, and the callback can
    /// start a new sign-in without being aborted by it.
    /// </summary>
    public void CallSignInCallback(bool success, string message, SignInError error)
    {
        var callback = _signInCallback;
        _signInCallback = null;
        callback?.Invoke(success, message, error);
    }

    /// <summary>
    /// Continues however the task ended, so a continuation must look at the task's state before it
    /// reads Result.
    /// </summary>
    private static IEnumerable<Wait> WhenDone<T>(Task<T> task, Action<Task<T>> continuation)
    {
        yield return Wait.Until(() => task.IsCompleted);
        continuation(task);
    }

    /// <summary>
    /// A missing document or member still counts as read and gives null, while a failed or canceled
    /// read gives the cached gem. A canceled task has no Exception, hence the fallback text.
    /// </summary>
    private static string? BirthGemIn(Task<IReadOnlyDictionary<string, object?>?> read)
    {
        if (read.IsCompletedSuccessfully)
            return read.Result?.GetValueOrDefault(BirthGemMember)?.ToString();

        var cause = read.Exception?.InnerException?.Message ?? "canceled";
        EngineLog.Warning($"The user document was not read: {OutsideText.Quote(cause)}");
        return UserProfile.BirthGemId;
    }

    private static SignInError Classify(Exception failure)
    {
        return failure is AuthenticationServiceException
            && (Says(FirebaseSignInErrorNoUserFound) || Says(FirebaseSignInErrorWrongPassword))
            ? SignInError.EmailPasswordMismatch
            : SignInError.Unknown;

        bool Says(string text) => failure.Message.Contains(text, StringComparison.InvariantCultureIgnoreCase);
    }

    private void OnSignInDone(Task<AuthenticatedUser> signIn, int attempt)
    {
        if (attempt != _latestAttempt)
            return;

        // Cancellation is tested first because a canceled task has a null Exception and would
        // otherwise reach the last branch, where reading Result throws.
        if (signIn.IsCanceled)
        {
            EngineLog.Error("SignIn was canceled.");
            CallSignInCallback(false, "", SignInError.Aborted);
        }
        else if (signIn.Exception?.InnerException is { } failure)
        {
            CallSignInCallback(false, failure.Message, Classify(failure));
        }
        else
        {
            _user = signIn.Result;
            UpdateKorvaConnect(() => AfterSignInHook(() => Succeed(attempt)));
        }
    }

    /// <summary>
    /// Checked again because a newer sign-in may have begun during the document read or the hook.
    /// This attempt has then been answered as aborted, and the stored callback belongs to the newer
    /// one.
    /// </summary>
    private void Succeed(int attempt)
    {
        if (attempt == _latestAttempt)
            CallSignInCallback(true, "", SignInError.None);
    }

    private sealed class Hooks
    {
        public Action<Action> AfterSignIn { get; set; } = next => next();
        public Action<Action> BeforeSignOut { get; set; } = next => next();
    }
}
