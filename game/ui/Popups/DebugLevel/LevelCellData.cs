namespace Korva.Lumiva;

/// <summary>The level that a <see cref="LevelCell"/> shows.</summary>
public sealed record LevelCellData(string Name, int Number, Level.Types Type);
