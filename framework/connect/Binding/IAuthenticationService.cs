namespace Korva.Connect.Firebase;

/// <summary>The outside service that knows who a player is. Its tasks may end on any thread.</summary>
public interface IAuthenticationService
{
    ProviderCredential CreateGoogleCredential(string idToken, string? accessToken);

    /// <summary>A refusal by the service itself is an <see cref="AuthenticationServiceException"/>.</summary>
    Task<AuthenticatedUser> SignInAsync(ProviderCredential credential);
}
