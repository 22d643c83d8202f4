namespace Korva.Connect.Firebase;

/// <summary>The authentication service's refusal, in its own words.</summary>
public sealed class AuthenticationServiceException(string message) : Exception(message);
