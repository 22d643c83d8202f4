namespace Korva.Connect.Progression;

/// <summary>Raised when a stored document cannot be upgraded or read into a record.</summary>
public sealed class MigrationException(string message, Exception innerException) : Exception(message, innerException);
