namespace Korva.Connect.Firebase;

/// <summary>The outside service that knows who a player is. Its tasks may end on any thread.</summary>
public interface IAuthenticationService
{
    ProviderCredential CreateGoogleCredential(string idToken, string? accessToken);

    /// <summary>A refusal by the service itself is an <see cref="AuthenticationServiceException"/>.</summary>
    Task<AuthenticatedUser> SignInAsync(ProviderCredential credential);
}

/// <summary>A provider's proof of identity. Only the service that made it can read it, so none is logged.</summary>
public abstract class ProviderCredential;

/// <summary>A user as the authentication service knows them.</summary>
public sealed record AuthenticatedUser(string? UserId, string? Email, string? DisplayName);

/// <summary>The authentication service's refusal, in its own words.</summary>
public sealed class AuthenticationServiceException(string message) : Exception(message);
