namespace Korva.Utility;

/// <summary>Tells one failure of the file system from another.</summary>
public static class IOExceptionExtensions
{
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsDiskFull = 112;
    private const int UnixNoSpaceLeft = 28;

    // On Linux and macOS the result code is the system's error number as it stands.
    public static bool IsDiskFull(this IOException exception) =>
        exception.HResult == UnixNoSpaceLeft
        || (exception.HResult & 0xFFFF) is WindowsHandleDiskFull or WindowsDiskFull;
}
