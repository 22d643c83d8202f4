namespace Korva.Engine;

/// <summary>The levels of the log. Apart from <see cref="Exception"/>, a lower number is more severe.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
