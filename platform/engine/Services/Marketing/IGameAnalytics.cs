namespace Korva.Engine.Services;

/// <summary>The outside analytics service that follows a player's progress and economy.</summary>
public interface IGameAnalytics
{
    void Initialize(string customId, string build);

    void DesignEvent(string name, float? value);

    void ProgressionEvent(ProgressionStatus status, string first, string? second);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}

/// <summary>Which end of a level a progression event marks.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
}

/// <summary>Whether a currency is gained or spent.</summary>
public enum ResourceFlow
{
    Source,
    Sink,
}
