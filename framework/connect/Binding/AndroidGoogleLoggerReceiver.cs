namespace Korva.Connect.Firebase;

/// <summary>The component that the device's sign-in dialogue reports to, by the names of its methods.</summary>
public sealed class AndroidGoogleLoggerReceiver : Component
{
    public static void Initialize(AndroidGoogleLogger androidGoogleLogger) =>
        Host.State<State>().Logger = androidGoogleLogger;

    public void OnGoogleSignInSuccess(string token) => Host.State<State>().Logger?.OnGoogleSignInSuccess(token);

    public void OnGoogleSignInFailed(string errorStatusCode) =>
        Host.State<State>().Logger?.OnGoogleSignInFailed(errorStatusCode);

    private sealed class State
    {
        public AndroidGoogleLogger? Logger { get; set; }
    }
}
