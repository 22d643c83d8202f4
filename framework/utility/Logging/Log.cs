/*
 * Turns each log call into text and a level and hands it to the logger of Host.Current; nothing is
 * stored here. Error, Exception and the two crash methods are in every build, while the rest
 * vanish from callers built without a matching symbol, along with the evaluation of their
 * arguments. Verbose and IfVerboseEnabled also ask LogTools whether their category is switched on.
 * Once LogTools.Init has run, its filter drops what is written at LogLevel.Log.
 */
using System.Diagnostics;

namespace Korva.Utility.Logging;

/// <summary>
/// The framework's face of the log. A line may name the object it is about. Development lines are compiled in only
/// under <c>DEBUG_TOOLS</c>, and editor lines only under <c>EDITOR</c>.
/// </summary>
public static class Log
{
    private const string Development = "DEBUG_TOOLS";
    private const string Editor = "EDITOR";

    public static void Error(object message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null) =>
        Host.Current.Logger.Write(exception, context);

    /// <summary>
    /// Two Conditional attributes combine as an "or": a caller compiled with either symbol keeps
    /// the call.
    /// </summary>
    [Conditional(Development), Conditional(Editor)]
    public static void Info(object message, object? context = null) => Write(LogLevel.Log, message, context);

    [Conditional(Development), Conditional(Editor)]
    public static void VerboseOrDev(string category, object message, object? context = null) =>
        Write(LogLevel.Log, message, context);

    [Conditional(Editor)]
    public static void Verbose(string category, object message, object? context = null)
    {
        if (LogTools.IsVerbose(category))
            Write(LogLevel.Log, message, context);
    }

    [Conditional(Editor)]
    public static void IfVerboseEnabled(string category, Action action)
    {
        if (LogTools.IsVerbose(category))
            action();
    }

    /// <summary>
    /// Handing over what the action needs as state lets the lambda capture nothing, so a
    /// switched-off category costs no closure.
    /// </summary>
    [Conditional(Editor)]
    public static void IfVerboseEnabled<TState>(string category, Action<TState> action, TState state)
    {
        if (LogTools.IsVerbose(category))
            action(state);
    }

    [Conditional(Editor)]
    public static void EditorInfo(object message, object? context = null) => Write(LogLevel.Log, message, context);

    [Conditional(Editor)]
    public static void EditorError(object message, object? context = null) => Error(message, context);

    [Conditional(Editor)]
    public static void EditorException(Exception exception, object? context = null) => Exception(exception, context);

    public static void SetCrashMetadata(string key, object? value) => LogTools.SetCrashMetadata(key, TextOf(value));

    public static void AddToCrashContextMetadata(object? message) =>
        LogTools.AddToCrashContextMetadata(TextOf(message));

    private static void Write(LogLevel level, object message, object? context) =>
        Host.Current.Logger.Write(level, TextOf(message), context);

    /// <summary>
    /// A null value, or a ToString that returns null, becomes "(null)", so LogTools, which reads
    /// the text's length, gets a real string.
    /// </summary>
    private static string TextOf(object? value) => value?.ToString() ?? "(null)";
}
