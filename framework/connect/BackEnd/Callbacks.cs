using Korva.Network;

namespace Korva.Connect;

/// <summary>The answer to a sign-in. Here as in the other answers, the message is for the log only.</summary>
public delegate void SignInCallback(bool success, string message, SignInError error);

/// <summary>The answer to the creation of an account.</summary>
public delegate void SignUpCallback(bool success, string message, SignUpError error);

/// <summary>The answer to a check of the password.</summary>
public delegate void ReauthenticateCallback(bool success, string message, ReauthenticateError error);

/// <summary>The answer to a change of the password.</summary>
public delegate void UpdatePasswordCallback(bool success, string message, UpdatePasswordError error);

/// <summary>The answer to the deletion of an account.</summary>
public delegate void DeleteAccountCallback(bool success, string message, DeleteAccountError error);

/// <summary>The answer to a change of the player's name.</summary>
public delegate void UpdateUserInfoCallback(bool success, KorvaNetworkError error);
