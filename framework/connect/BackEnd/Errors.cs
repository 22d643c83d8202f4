namespace Korva.Connect;

/// <summary>Why a sign-in failed. In all these enumerations, values below 100 are those of the network layer.</summary>
public enum SignInError
{
    None = 0,
    Unknown = 2,
    Aborted = 17,
    NoInternetConnection = 38,
    EmailAlreadyInUseOtherProvider = 108,
    EmailPasswordMismatch = 109,
}

/// <summary>Why an account was not created.</summary>
public enum SignUpError
{
    None = 0,
    Unknown = 2,
    Aborted = 17,
    NoInternetConnection = 38,
    EmailAlreadyInUse = 105,
    EmailInvalid = 106,
    PasswordInvalid = 107,
}

/// <summary>Why a password check failed. It casts to the errors of the two operations that begin with one.</summary>
public enum ReauthenticateError
{
    None = 0,
    Unknown = 2,
    Aborted = 17,
    NoInternetConnection = 38,
    WrongPassword = 104,
}

/// <summary>Why a password was not changed.</summary>
public enum UpdatePasswordError
{
    None = ReauthenticateError.None,
    Unknown = ReauthenticateError.Unknown,
    Aborted = ReauthenticateError.Aborted,
    NoInternetConnection = ReauthenticateError.NoInternetConnection,
    WrongPassword = ReauthenticateError.WrongPassword,
}

/// <summary>Why an account was not deleted.</summary>
public enum DeleteAccountError
{
    None = ReauthenticateError.None,
    Unknown = ReauthenticateError.Unknown,
    Aborted = ReauthenticateError.Aborted,
    NoInternetConnection = ReauthenticateError.NoInternetConnection,
    WrongPassword = ReauthenticateError.WrongPassword,
}
