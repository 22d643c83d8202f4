using Korva.Engine.Storage;

namespace Korva.Harness;

/// <summary>The ways in which a file of the game's own is found damaged on a player's disk.</summary>
public enum Damage
{
    CutToHalf,
    RandomBytes,
    Emptied,
    Deleted,
}

/// <summary>
/// A content folder of a test's own, as the checkout's but for the files that it damages. Its files are links to the
/// checkout's, and a damaged one is replaced, so that the checkout's stays as it is.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Mirror(new DirectoryInfo(Original), Folder);
    }

    public static string Original { get; } = ContentLocator.Find();

    public string Folder { get; } = Directory.CreateTempSubdirectory("lumiva-content-").FullName;

    /// <summary>Options that read this folder.</summary>
    public HostOptions Use(HostOptions options) => options with { ContentFolder = Folder };

    /// <summary>A file of each kind that the game cannot play without.</summary>
    public static IReadOnlyList<string> NeededFiles { get; } =
    [
        "fonts/Nunito-ExtraBold.ttf", "shaders/Engine/Sprite.frag", "levels/classic.json", "texts/en/game-screen.json",
        "config/gameplay.json", "themes/default.json",
    ];

    /// <summary>Each of those files with each damage, as a test's cases: its content path and the damage.</summary>
    public static IEnumerable<object[]> EachDamageOfANeededFile =>
        from path in NeededFiles from damage in Enum.GetValues<Damage>() select new object[] { path, damage };

    /// <summary>Damages a file, given by its path in the content folder, in the copy alone.</summary>
    public void Break(string contentPath, Damage damage) => BreakFile(Path.Combine(Folder, contentPath), damage);

    /// <summary>Damages any file, such as one in a copy of the release.</summary>
    public static void BreakFile(string path, Damage damage)
    {
        var whole = File.ReadAllBytes(path);
        File.Delete(path);
        byte[] bytes = damage switch
        {
            Damage.CutToHalf => whole[..(whole.Length / 2)],
            Damage.RandomBytes => RandomBytes(whole.Length),
            Damage.Emptied => [],
            _ => [],
        };
        if (damage != Damage.Deleted)
            File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static void Mirror(DirectoryInfo original, string copy)
    {
        foreach (var folder in original.EnumerateDirectories())
            Mirror(folder, Directory.CreateDirectory(Path.Combine(copy, folder.Name)).FullName);
        foreach (var file in original.EnumerateFiles())
            File.CreateSymbolicLink(Path.Combine(copy, file.Name), file.FullName);
    }
}
