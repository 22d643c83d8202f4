/*
 * Gathers font files by walking a fixed list of folders, keeping those that exist and searching
 * them in order with their subfolders. The disk is read anew on each call.
 */
namespace Korva.Engine.Text;

/// <summary>Finds the font files installed on the device.</summary>
public static class SystemFonts
{
    private static readonly string[] s_extensions = [".ttf", ".otf", ".ttc"];

    /// <summary>The paths of all installed fonts, the user's own first.</summary>
    public static IReadOnlyList<string> ListFiles() => [.. Folders().Where(Directory.Exists).SelectMany(FontsIn)];

    /// <summary>
    /// GetFolderPath gives an empty path for a folder that the system lacks, which would leave the
    /// first entry relative; only rooted paths are kept.
    /// </summary>
    private static IEnumerable<string> Folders() =>
        new[]
        {
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            "/usr/local/share/fonts",
            "/usr/share/fonts",
            "/System/Library/Fonts",
        }.Where(Path.IsPathRooted);

    private static IEnumerable<string> FontsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(path => s_extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
}
