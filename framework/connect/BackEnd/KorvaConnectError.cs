/*
 * Maps each back-end failure to a localisation key, the place where it is shown and whether it was
 * unexpected. The public methods fit ErrorTranslator, so HandleError can take one of them together
 * with an error of its type. A null field asks for a popup, PageMessageField for the screen's top
 * message, and other values are keys of AccountApiFormKeys. Nothing is kept between calls, and the
 * caller does the localising.
 */
namespace Korva.Connect;

/// <summary>Turns the back end's errors into a text for the player and the place where it is shown.</summary>
public static class KorvaConnectError
{
    /// <summary>The place that stands for a screen's top message rather than for a field of its form.</summary>
    public const string PageMessageField = "page-message";

    public const string EmailAlreadyInUse = "account.email.alreadyinuse";
    public const string EmailAlreadyInUseOtherProvider = "account.email.alreadyinuse.otherprovider";
    public const string EmailPasswordMismatch = "email.password.mismatch";
    public const string WrongPassword = "invalid.password";
    public const string NotLookLikeEmail = "no.looklike.email";
    public const string PasswordMustBeLonger = "error.password.must.be.longer";
    public const string InternetRequired = "internet.required";
    public const string UnknownPleaseRetry = "unknown.error.please.retry";

    /// <summary>Gives an error's text key, whether it is unexpected, and its field; no field means a popup.</summary>
    public delegate string ErrorTranslator<in TError>(TError error, out bool isException, out string? field);

    /// <summary>
    /// EmailPasswordMismatch goes to the page message because it does not tell which of the two
    /// fields is wrong. A value without an arm gets the same text and place, but sets isException,
    /// so the caller can still tell the two apart.
    /// </summary>
    public static string GetSignInErrorMessage(SignInError error, out bool isException, out string? field)
    {
        (var key, field, isException) = error switch
        {
            SignInError.Unknown => (UnknownPleaseRetry, null, false),
            SignInError.NoInternetConnection => (InternetRequired, null, false),
            SignInError.EmailAlreadyInUseOtherProvider => (EmailAlreadyInUseOtherProvider, PageMessageField, false),
            SignInError.EmailPasswordMismatch => (EmailPasswordMismatch, PageMessageField, false),
            _ => (EmailPasswordMismatch, PageMessageField, true),
        };
        return key;
    }

    /// <summary>
    /// Unknown has no arm here, so unlike in a sign-in it counts as unexpected. PasswordInvalid,
    /// for example, gives PasswordMustBeLonger at the password field with isException false.
    /// </summary>
    public static string GetSignUpErrorMessage(SignUpError error, out bool isException, out string? field)
    {
        (var key, field, isException) = error switch
        {
            SignUpError.NoInternetConnection => (InternetRequired, null, false),
            SignUpError.EmailAlreadyInUse => (EmailAlreadyInUse, AccountApiFormKeys.Email, false),
            SignUpError.EmailInvalid => (NotLookLikeEmail, AccountApiFormKeys.Email, false),
            SignUpError.PasswordInvalid => (PasswordMustBeLonger, AccountApiFormKeys.Password, false),
            _ => (UnknownPleaseRetry, null, true),
        };
        return key;
    }

    /// <summary>
    /// The cast keeps the meaning because each member of UpdatePasswordError is defined by the
    /// ReauthenticateError member of the same name: WrongPassword is 104 in both. A member with a
    /// value of its own would fall to the default arm.
    /// </summary>
    public static string GetUpdatePasswordErrorMessage(
        UpdatePasswordError error, out bool isException, out string? field) =>
        GetReauthenticateErrorMessage((ReauthenticateError)error, out isException, out field);

    public static string GetDeleteAccountErrorMessage(
        DeleteAccountError error, out bool isException, out string? field) =>
        GetReauthenticateErrorMessage((ReauthenticateError)error, out isException, out field);

    private static string GetReauthenticateErrorMessage(
        ReauthenticateError error, out bool isException, out string? field)
    {
        (var key, field, isException) = error switch
        {
            ReauthenticateError.NoInternetConnection => (InternetRequired, null, false),
            ReauthenticateError.WrongPassword => (WrongPassword, AccountApiFormKeys.Password, false),
            _ => (UnknownPleaseRetry, null, true),
        };
        return key;
    }
}
