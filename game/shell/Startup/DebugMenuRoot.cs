namespace Korva.Lumiva;

/// <summary>Marks the place in the scene of a debug menu, which this game does not have.</summary>
public sealed class DebugMenuRoot : Component;
