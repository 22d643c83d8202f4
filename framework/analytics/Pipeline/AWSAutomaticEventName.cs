namespace Korva.Analytics;

/// <summary>The events that the pipeline logs by itself, spelt as they are sent.</summary>
public enum AWSAutomaticEventName
{
    first_open,
    session_start,
    session_end,
    app_remove,
    app_exception,
    app_update,
}
