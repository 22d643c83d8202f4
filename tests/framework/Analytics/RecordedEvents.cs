using Korva.Analytics;

namespace Korva.Framework.Tests.Analytics;

/// <summary>Takes the place of the analytics pipeline and keeps each event as "name key=value key=value".</summary>
internal sealed class RecordedEvents : List<string>, KorvaAnalytics.IAnalyticsLogger
{
    public RecordedEvents() => KorvaAnalytics.SetupAnalyticsLogger(this);

    public void LogEvent(string name, params KorvaAnalytics.AnalyticsParameter[] parameters) => Add(string.Join(
        ' ', [name, .. parameters.Select(parameter => $"{parameter.Name}={parameter.AWSToParameter().Value}")]));
}
