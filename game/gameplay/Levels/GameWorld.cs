namespace Korva.Lumiva;

/// <summary>A list of levels in play order: entry 0 is level 1.</summary>
public sealed class GameWorld(string id, IReadOnlyList<GameLevel> levels)
{
    public string Id { get; } = id;

    public IReadOnlyList<GameLevel> Levels { get; } = levels;

    public int LevelCount => Levels.Count;

    public GameLevel GetLevel(int index) => Levels[index];

    public int GetSomething() => -1;
}
