namespace Korva.Connect.Progression;

/// <summary>How an exchange with a remote copy of the record ended.</summary>
public enum VersionControlCallResult
{
    Success = 0,
    Failure = 1,
    Canceled = 2,
}
