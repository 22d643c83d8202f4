namespace Korva.Engine.Services;

/// <summary>The outside analytics service that is told about ad impressions.</summary>
public interface IAppAnalytics
{
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
