using Korva.Network;

namespace Korva.Connect;

/// <summary>The back end's operations on accounts that have an e-mail address and a password.</summary>
public interface IEmailLogger
{
    void EmailSignIn(string email, string password, SignInCallback callback);

    /// <summary>The payload has the keys of <see cref="AccountApiFormKeys"/>.</summary>
    void CreateAccount(IReadOnlyDictionary<string, string> payload, SignUpCallback callback);

    void Reauthenticate(string password, ReauthenticateCallback callback);

    void UpdatePassword(string password, UpdatePasswordCallback callback);

    void SendPasswordResetEmail(string email, Action<bool, KorvaNetworkError> callback);

    void SendEmailVerification();
}
