/*
 * Gathers an event's own parameters and those of the global providers, drops the null ones and
 * passes the rest to each logger in turn. Loggers and providers are kept in state held by the
 * host, so SetupAnalyticsLogger and AddGlobalParameterProvider affect only events logged after
 * them.
 */
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>
/// Where the game logs its analytics events. Each goes to every registered logger; one logged before
/// <see cref="SetupAnalyticsLogger"/> is lost.
/// </summary>
public static partial class KorvaAnalytics
{
    /// <summary>Gives a parameter that is added to every event, at the moment the event is logged.</summary>
    public delegate AnalyticsParameter? AnalyticsParameterProvider();

    /// <summary>A destination for events.</summary>
    public interface IAnalyticsLogger
    {
        void LogEvent(string name, params AnalyticsParameter[] parameters);
    }

    private static State Current => Host.State<State>();

    /// <summary>
    /// Replaces the earlier loggers instead of adding to them.
    /// </summary>
    public static void SetupAnalyticsLogger(params IAnalyticsLogger[] loggers) => Current.Loggers = [.. loggers];

    public static void AddGlobalParameterProvider(AnalyticsParameterProvider provider) =>
        Current.Providers.Add(provider);

    /// <summary>
    /// Delegates are compared by target and method, so pass the one that was added; a newly written
    /// lambda does not match.
    /// </summary>
    public static void RemoveGlobalParameterProvider(AnalyticsParameterProvider provider) =>
        Current.Providers.Remove(provider);

    public static void LogEvent(string name, params AnalyticsParameter?[] parameters)
    {
        // Providers run on every call, after the event's own parameters. One that logs an event
        // itself would come back here without end.
        var kept = WithoutNulls(name, [.. parameters, .. Current.Providers.Select(provider => provider())]);
        // The line lists parameters last to first: a and b with a global g read g // b // a. An
        // event without parameters of its own shows only its name, though the global ones are
        // still sent.
        EngineLog.Info(parameters.Length == 0 || kept.Count == 0
            ? $"Analytics event '{name}' log"
            : $"Analytics event '{name}' log : {string.Join(" // ", Enumerable.Reverse(kept))}");

        // Each logger gets its own array, so one that changes it cannot affect the next.
        foreach (var logger in Current.Loggers)
            logger.LogEvent(name, [.. kept]);
    }

    private static List<AnalyticsParameter> WithoutNulls(string name, AnalyticsParameter?[] parameters)
    {
        var kept = new List<AnalyticsParameter>(parameters.Length);
        foreach (var parameter in parameters)
        {
            // A null costs the event that one parameter and an error in the log; the event itself
            // still goes out.
            if (parameter is null)
                Log.Error(NullParameter(name, kept.Count));
            else if (parameter is AnalyticsParameterString { Value: null })
                Log.Error($"{NullParameter(name, kept.Count)} for parameter {parameter.Name}");
            else
                kept.Add(parameter);
        }
        return kept;
    }

    private static string NullParameter(string name, int index) =>
        $"Analytics event '{name}' has a null parameter at index {index}";

    private sealed class State
    {
        public IAnalyticsLogger[] Loggers { get; set; } = [];
        public List<AnalyticsParameterProvider> Providers { get; } = [];
    }
}
