/*
 * Tests the path of a Google sign-in: the receiver passes the device's token on, FirebaseManager
 * signs in and reads the user's document, and the result reaches the callback that fills Answers.
 * Services plays both outside services and hands out tasks that stay open until the test ends
 * them. After ending a task a test must run some frames, because the continuations need them to
 * get back to the callback.
 */
using Korva.Connect;
using Korva.Connect.Firebase;

namespace Korva.Framework.Tests.Connect;

/// <summary>A sign-in from the device's dialogue to the cached profile, over scripted outside services.</summary>
public sealed class ProviderBindingTests
{
    private const string Token = "secret-token";

    private static readonly AuthenticatedUser s_ada = new("uid-1", "ada@example.org", "Ada");

    /// <summary>
    /// The cache starts with coeur-ruby. A document that is present replaces it with its own gem,
    /// an absent one clears it, and an unreadable one leaves it alone; the sign-in succeeds in all
    /// three cases.
    /// </summary>
    [Theory]
    [InlineData("present", "carre-sapphire")]
    [InlineData("absent", "")]
    [InlineData("unreadable", "coeur-ruby")]
    public void A_sign_in_fills_the_profile_whatever_becomes_of_the_document(string document, string cachedGem)
    {
        using var host = new TestHost();
        var services = new Services(host);
        UserProfile.BirthGemId = "coeur-ruby";
        var members = new Dictionary<string, object?> { ["birthdateGemID"] = cachedGem };
        Action? continuation = null;
        // Captures the rest of the sign-in. Until the test invokes it, no answer may arrive,
        // however many frames pass.
        FirebaseManager.AfterSignInHook = next => continuation = next;

        services.Receiver.OnGoogleSignInSuccess(Token);
        services.SignIns[0].SetResult(s_ada);
        if (document == "unreadable")
            services.Read.SetException(new IOException("store is down"));
        else
            services.Read.SetResult(document == "absent" ? null : members);
        host.Frames(3);
        Assert.Empty(services.Answers);
        // If the hook had never run, this would do nothing and the comparison of the answers would
        // fail.
        continuation?.Invoke();

        Assert.Equal([(true, "", SignInError.None)], services.Answers);
        Assert.Equal(new DocumentReference("users", "uid-1"), services.ReadDocument);
        Assert.Equal(("ada@example.org", "Ada"), (UserProfile.Email, UserProfile.Displayname));
        Assert.Equal(cachedGem, UserProfile.BirthGemId);
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains(Token));
    }

    /// <summary>
    /// The words count only in an AuthenticationServiceException. The same wrong-password text in
    /// an IOException gives Unknown, and the message is passed on unchanged in every case.
    /// </summary>
    [Theory]
    [InlineData(true, "THERE IS NO USER RECORD corresponding to this identifier.", SignInError.EmailPasswordMismatch)]
    [InlineData(true, FirebaseManager.FirebaseSignInErrorWrongPassword, SignInError.EmailPasswordMismatch)]
    [InlineData(true, "Too many requests", SignInError.Unknown)]
    [InlineData(false, FirebaseManager.FirebaseSignInErrorWrongPassword, SignInError.Unknown)]
    public void A_failure_is_told_apart_by_the_words_of_the_service(bool byService, string message, SignInError error)
    {
        using var host = new TestHost();
        var services = new Services(host);

        services.Receiver.OnGoogleSignInSuccess(Token);
        services.SignIns[0].SetException(
            byService ? new AuthenticationServiceException(message) : new IOException(message));
        host.Frames(2);

        Assert.Equal([(false, message, error)], services.Answers);
    }

    [Fact]
    public void A_second_sign_in_aborts_the_first_and_gets_only_its_own_result()
    {
        using var host = new TestHost();
        var services = new Services(host);
        // Ended in advance with no document, so a successful sign-in is not held up by the read.
        services.Read.SetResult(null);

        services.Receiver.OnGoogleSignInSuccess(Token);
        services.Receiver.OnGoogleSignInSuccess(Token);
        // The first attempt was already answered as aborted when the second began, so its late
        // failure must add no third answer.
        services.SignIns[0].SetException(new IOException("late"));
        host.Frames(2);
        services.SignIns[1].SetResult(s_ada);
        host.Frames(3);

        Assert.Equal([(false, "", SignInError.Aborted), (true, "", SignInError.None)], services.Answers);
    }

    [Fact]
    public void A_sign_in_that_gets_nowhere_says_why()
    {
        using var host = new TestHost();
        var services = new Services(host);

        // The two codes must be told apart: the first counts as aborted, the second as unknown.
        services.Receiver.OnGoogleSignInFailed("12501");
        services.Receiver.OnGoogleSignInFailed("10");
        services.Receiver.OnGoogleSignInSuccess(Token);
        // A cancelled task counts as aborted, like the first code, and not as a failure.
        services.SignIns[0].SetCanceled();
        host.Frames(2);
        host.Network.IsOnline = false;
        // No frames follow, so the lack of a connection must be reported within the call itself.
        services.Receiver.OnGoogleSignInSuccess(Token);

        Assert.Equal(
            [SignInError.Aborted, SignInError.Unknown, SignInError.Aborted, SignInError.NoInternetConnection],
            services.Answers.Select(answer => answer.Error));
    }

    /// <summary>Both outside services, whose tasks the test ends, bound to a receiver in the scene.</summary>
    private sealed class Services : IAuthenticationService, IDocumentStore
    {
        /// <summary>
        /// The property initializers run before this body, so the receiver is added to the scene as
        /// soon as Services is created. The host must therefore exist first, which the parameter
        /// ensures.
        /// </summary>
        public Services(TestHost host)
        {
            host.Variables["LUMIVA_ANALYTICS_URL"] = "http://127.0.0.1:1/analytics";
            // One object serves as both the authentication service and the document store.
            AndroidGoogleLoggerReceiver.Initialize(new AndroidGoogleLogger(new FirebaseManager(this, this))
            {
                GoogleCallback = (success, message, error) => Answers.Add((success, message, error)),
            });
        }

        public AndroidGoogleLoggerReceiver Receiver { get; } =
            new SceneObject("SignIn").Add<AndroidGoogleLoggerReceiver>();
        public List<(bool Success, string Message, SignInError Error)> Answers { get; } = [];
        /// <summary>
        /// One source per attempt, in the order of the calls, so a test can end overlapping
        /// sign-ins in any order.
        /// </summary>
        public List<TaskCompletionSource<AuthenticatedUser>> SignIns { get; } = [];
        /// <summary>
        /// Every read shares this one task: a result set once serves all of them, even those that
        /// start later, and a second SetResult would throw.
        /// </summary>
        public TaskCompletionSource<IReadOnlyDictionary<string, object?>?> Read { get; } = new();
        /// <summary>
        /// Null until a document is asked for, then the latest one.
        /// </summary>
        public DocumentReference? ReadDocument { get; private set; }

        /// <summary>
        /// The token is dropped here, so a trace of it in the log can only come from the code under
        /// test.
        /// </summary>
        public ProviderCredential CreateGoogleCredential(string idToken, string? accessToken) => new Credential();

        public Task<AuthenticatedUser> SignInAsync(ProviderCredential credential)
        {
            SignIns.Add(new());
            return SignIns[^1].Task;
        }

        public Task<IReadOnlyDictionary<string, object?>?> ReadAsync(DocumentReference document)
        {
            ReadDocument = document;
            return Read.Task;
        }

        private sealed class Credential : ProviderCredential;
    }
}
