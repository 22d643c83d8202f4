using Korva.Engine.Net;

namespace Korva.Connect.Firebase;

/// <summary>Turns the result of the device's own sign-in dialogue into a sign-in with the service.</summary>
public sealed class AndroidGoogleLogger(FirebaseManager firebaseManager)
{
    private const string CanceledByPlayer = "12501";

    /// <summary>The id under which the game is known to the provider, for whoever opens the dialogue.</summary>
    public static string GoogleClientId => ServiceSettings.Current.SignInClientId;

    /// <summary>Gets the outcome of the sign-in that is under way.</summary>
    public SignInCallback? GoogleCallback { get; set; }

    public void OnGoogleSignInSuccess(string token) => firebaseManager.SignInWithCredential(
        firebaseManager.Auth.CreateGoogleCredential(token, accessToken: null), GoogleCallback);

    public void OnGoogleSignInFailed(string errorStatusCode) => GoogleCallback?.Invoke(
        false, "", errorStatusCode == CanceledByPlayer ? SignInError.Aborted : SignInError.Unknown);
}
