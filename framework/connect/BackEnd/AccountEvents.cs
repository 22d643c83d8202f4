using Korva.Utility;

namespace Korva.Connect;

/// <summary>Raised by the back end when the player has been signed in or out.</summary>
public sealed record AuthDidChangeEvent(bool SignedIn, string? Uid = null);

/// <summary>Raised by the back end when the profile has changed; a null member has not.</summary>
public sealed record UserInfoDidChangeEvent(string? DisplayName = null, string? BirthdayGem = null);

/// <summary>Sent by the forgot-password screen once the back end has mailed the link.</summary>
public sealed class ResetPasswordEmailSentMessage : Message;
