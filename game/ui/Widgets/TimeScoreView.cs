namespace Korva.Lumiva;

/// <summary>Marks where a template would show a time score. It has no behaviour.</summary>
public sealed class TimeScoreView : Component;
