using System.Security.Cryptography;
using System.Text;
using Korva.Lumiva;

namespace Korva.Tools.Levels.Checking;

/// <summary>A fingerprint that is the same for boards that differ only in tube order and colour names.</summary>
public static class BoardShape
{
    private const int Rounds = 3;

    /// <summary>Renames each colour after the places it occupies, then again using its neighbours' new names.</summary>
    public static string Of(IReadOnlyList<string> startColors)
    {
        var tubes = startColors.Select(tube => tube.Select(LevelData.GetIntFromChar).ToArray()).ToArray();
        var names = tubes.SelectMany(tube => tube).Distinct().ToDictionary(color => color, _ => "");
        for (var round = 0; round < Rounds; round++)
            names = Rename(tubes, names);
        return Digest(names.Values);
    }

    private static Dictionary<int, string> Rename(int[][] tubes, Dictionary<int, string> names) =>
        names.Keys.ToDictionary(color => color, color => Digest(
            from tube in tubes
            where tube.Contains(color)
            select string.Join(',', tube.Select(gem => gem == color ? "self" : names[gem]))));

    private static string Digest(IEnumerable<string> parts)
    {
        var text = string.Join(';', parts.Order(StringComparer.Ordinal));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
