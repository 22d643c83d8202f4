namespace Korva.Lumiva;

/// <summary>A move as the player thinks of it: from one stack to another.</summary>
public readonly record struct Pour(int From, int To);
