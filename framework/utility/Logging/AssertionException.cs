namespace Korva.Utility.Logging;

/// <summary>A check of <see cref="Assert"/> has failed.</summary>
public sealed class AssertionException(string message) : Exception(message);
