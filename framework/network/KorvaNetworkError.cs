namespace Korva.Network;

/// <summary>Failures below HTTP. An HTTP error status comes with <see cref="Ok"/>.</summary>
public enum KorvaNetworkError
{
    Ok = 0,
    Unknown = 2,
    Timeout = 14,
    Aborted = 17,
    TooManyRedirects = 18,
    NoInternetConnection = 38,
    DataProcessingError = 39,

    /// <summary>Superseded by <see cref="NoInternetConnection"/>.</summary>
    NoNetwork = 101,

    /// <summary>Superseded by <see cref="Unknown"/>.</summary>
    UnknownError = 102,

    /// <summary>Superseded: callers handle an address that is already in use themselves.</summary>
    EmailExists = 103,

    /// <summary>Superseded by <see cref="Aborted"/>.</summary>
    OperationCanceled = 104,

    /// <summary>Superseded by <see cref="DataProcessingError"/>.</summary>
    DeserializationFailed = 105,
}
