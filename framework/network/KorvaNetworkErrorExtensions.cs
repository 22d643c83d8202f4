/*
 * Maps error codes to localisation keys and description codes, and turns a description back into
 * its error by comparing it with what ErrorCode gives for each older code.
 */
namespace Korva.Network;

/// <summary>Text keys and description codes of the older error codes, those from 101 on.</summary>
public static class KorvaNetworkErrorExtensions
{
    /// <summary>
    /// Codes without an arm of their own, Timeout among them, get the general retry text instead of
    /// an exception.
    /// </summary>
    public static string LocalisationKey(this KorvaNetworkError error) => error switch
    {
        KorvaNetworkError.NoNetwork => "internet.required",
        KorvaNetworkError.EmailExists => "account.email.alreadyinuse",
        KorvaNetworkError.OperationCanceled => "operation.canceled",
        _ => "unknown.error.please.retry",
    };

    public static string ErrorCode(this KorvaNetworkError error) => error switch
    {
        KorvaNetworkError.NoNetwork => "korva/no-network",
        KorvaNetworkError.UnknownError => "korva/unknown-error",
        KorvaNetworkError.EmailExists => "korva/email-exists",
        KorvaNetworkError.OperationCanceled => "korva/operation-canceled",
        KorvaNetworkError.DeserializationFailed => "korva/deserialization-failed",
        _ => throw new ArgumentOutOfRangeException(nameof(error), error, "This error has no description code."),
    };

    public static bool TryParseToError(this string? description, out KorvaNetworkError error)
    {
        // Relies on the values 101 to 105 having no gap, since ErrorCode throws for a number
        // without an arm.
        for (error = KorvaNetworkError.NoNetwork; error <= KorvaNetworkError.DeserializationFailed; error++)
        {
            if (error.ErrorCode() == description)
                return true;
        }
        // The loop has run on to 106, which is no member. A parsed korva/unknown-error gives the
        // same value but returns true.
        error = KorvaNetworkError.UnknownError;
        return false;
    }
}
