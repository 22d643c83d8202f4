namespace Korva.Engine;

/// <summary>Writes to the current host's <see cref="Logger"/>, from any thread.</summary>
public static class EngineLog
{
    public static void Info(string message) => Host.Current.Logger.Write(LogLevel.Log, message);

    public static void Warning(string message) => Host.Current.Logger.Write(LogLevel.Warning, message);

    public static void Error(string message) => Host.Current.Logger.Write(LogLevel.Error, message);

    /// <summary>An error that something outside the game caused, such as a server; it has no stack trace.</summary>
    public static void OutsideError(string message) => Host.Current.Logger.WriteWithoutTrace(LogLevel.Error, message);

    /// <inheritdoc cref="Logger.Tell"/>
    public static void Tell(LogLevel level, string message) => Host.Current.Logger.Tell(level, message);

    public static void Exception(Exception exception) => Host.Current.Logger.Write(exception);

    /// <summary>Runs someone else's callback, so that what it throws is logged and the caller goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action?)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
