using System.Text.Json;

namespace Korva.Lumiva;

/// <summary>
/// Reads and writes level files: an id and a list of <see cref="LevelEntry"/>, one a line. A malformed file is refused
/// with an <see cref="InvalidDataException"/> that names the file, the level and the rule broken.
/// </summary>
public static class LevelFile
{
    public static GameWorld ParseWorld(string fileName, string text) =>
        Parse(fileName, text, entry => entry.ToPlayableLevel());

    /// <summary>Reads the one level of a popup's mini board, which need not be winnable.</summary>
    public static GameLevel ParseDisplayLevel(string fileName, string text) =>
        Parse(fileName, text, entry => entry.ToLevel()).GetLevel(0);

    public static string Format(string id, IEnumerable<LevelEntry> entries)
    {
        var lines = string.Join(
            ",\n", entries.Select(entry => ContentJson.Format(entry, ContentTypes.Default.LevelEntry)));
        return $"{{\"id\":{ContentJson.Format(id, ContentTypes.Default.String)},\"levels\":[\n{lines}\n]}}\n";
    }

    private static GameWorld Parse(string fileName, string text, Func<LevelEntry, GameLevel> build)
    {
        var file = ContentJson.Parse(fileName, text, ContentTypes.Default.Document);
        if (file.Levels.Length == 0)
            throw new InvalidDataException($"{fileName}: there must be at least one level");

        var levels = file.Levels.Select((json, index) => ParseLevel($"{fileName}, level {index + 1}", json, build));
        return new GameWorld(file.Id, [.. levels]);
    }

    private static GameLevel ParseLevel(string place, JsonElement json, Func<LevelEntry, GameLevel> build)
    {
        var entry = ContentJson.Parse(place, json.GetRawText(), ContentTypes.Default.LevelEntry);
        try
        {
            return build(entry);
        }
        catch (InvalidDataException broken)
        {
            throw new InvalidDataException($"{place}: {broken.Message}", broken);
        }
    }

    /// <summary>A file with its levels still unread, so that an error can say which level it is in.</summary>
    internal sealed record Document(string Id, JsonElement[] Levels);
}
