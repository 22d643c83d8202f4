using Korva.Engine.Storage;

namespace Korva.Harness;

/// <summary>The ways in which a file of the content folder is damaged: by a copy that stopped, a disk, or an edit.</summary>
public static class DamagedContent
{
    public static IReadOnlyList<string> Damages { get; } = ["cut", "random", "empty", "deleted"];

    /// <summary>A file of each kind that the game cannot play without.</summary>
    public static IReadOnlyList<string> NeededFiles { get; } =
    [
        "fonts/Nunito-ExtraBold.ttf", "shaders/Engine/Sprite.frag", "levels/classic.json", "texts/en/game-screen.json",
        "config/gameplay.json", "themes/default.json",
    ];

    /// <summary>Each of those files with each damage, as a test's cases: its path and the damage.</summary>
    public static IEnumerable<object[]> OfEachNeededFile =>
        from path in NeededFiles from damage in Damages select new object[] { path, damage };

    /// <summary>Cuts the file to half its size, fills it with random bytes, empties it or deletes it.</summary>
    public static void Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        switch (damage)
        {
            case "cut":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "random":
                Random.Shared.NextBytes(bytes);
                File.WriteAllBytes(file, bytes);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "deleted":
                break;
            default:
                throw new ArgumentException($"There is no damage '{damage}'.", nameof(damage));
        }
    }

    /// <summary>
    /// A content folder of a test's own that is the checkout's but for one file, damaged. Every other file and folder
    /// is a link to the checkout's, so that it is made in a moment. The caller deletes it.
    /// </summary>
    /// <param name="path">The file's path in the content folder, parts parted by '/'.</param>
    public static string CopyWith(string path, string damage)
    {
        var copy = Directory.CreateTempSubdirectory("lumiva-content-").FullName;
        LinkAllBut(ContentLocator.Find(), copy, path.Split('/'));
        Damage(Path.Combine(copy, path), damage);
        return copy;
    }

    private static void LinkAllBut(string from, string to, ReadOnlySpan<string> path)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var (name, target) = (Path.GetFileName(entry), Path.Combine(to, Path.GetFileName(entry)));
            if (name != path[0])
                File.CreateSymbolicLink(target, entry);
            else if (path.Length > 1)
                LinkAllBut(entry, Directory.CreateDirectory(target).FullName, path[1..]);
            else
                File.Copy(entry, target);
        }
    }
}
