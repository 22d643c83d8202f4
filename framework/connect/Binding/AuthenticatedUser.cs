namespace Korva.Connect.Firebase;

/// <summary>A user as the authentication service knows them.</summary>
public sealed record AuthenticatedUser(string? UserId, string? Email, string? DisplayName);
