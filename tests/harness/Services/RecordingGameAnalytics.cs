/*
 * Turns each analytics call into an entry in the list for its kind, in call order, so that a test
 * can compare whole events as text.
 */
using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>
/// The game analytics, remembering each event as one line of its arguments: "Sink coin 50 shop dawn".
/// </summary>
public sealed class RecordingGameAnalytics : IGameAnalytics
{
    public List<(string CustomId, string Build)> Initializations { get; } = [];
    public List<string> DesignEvents { get; } = [];
    public List<string> ProgressionEvents { get; } = [];
    public List<string> ResourceEvents { get; } = [];

    public void Initialize(string customId, string build) => Initializations.Add((customId, build));

    public void DesignEvent(string name, float? value) => DesignEvents.Add(Line($"{name} {value}"));

    public void ProgressionEvent(ProgressionStatus status, string first, string? second) =>
        ProgressionEvents.Add(Line($"{status} {first} {second}"));

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        ResourceEvents.Add(Line($"{flow} {currency} {amount} {itemType} {itemId}"));

    /// <summary>
    /// Takes the text unformatted so that numbers keep a decimal point in every culture: 0.5f gives
    /// "0.5". A null argument formats as nothing, and the trim drops the space left before it.
    /// </summary>
    private static string Line(FormattableString text) => FormattableString.Invariant(text).TrimEnd();
}
