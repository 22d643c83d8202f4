namespace Korva.Engine.Storage;

/// <summary>
/// The one place that decides which files of the content folder the game cannot be played without: the fonts, the
/// shaders, the levels, the English texts and the table of languages, the configuration, the themes' definitions, the
/// gems' database and meshes, and the manifest that vouches for them all. Such a file, missing or damaged, refuses the
/// start; any other is left out, alone, and play goes on without it. Another language's texts fall back to English's
/// file. What only describes something the game can do without is left out too: the sounds' database and groups
/// describe sounds, and the house ads' catalogue describes clips.
/// </summary>
public static class NeededContent
{
    private static readonly string[] s_folders = ["shaders/", "levels/", "texts/en/", "config/", "themes/", "gems/meshes/"];

    private static readonly string[] s_files =
    [
        ContentManifest.FileName, "texts/SupportedLanguages.json", "gems/gems_database.json",
        "gems/common_properties.json",
    ];

    /// <param name="contentPath">The file's path in the content folder, parts parted by '/'.</param>
    public static bool Contains(string contentPath) =>
        s_files.Contains(contentPath)
        || s_folders.Any(folder => contentPath.StartsWith(folder, StringComparison.Ordinal))
        || (contentPath.StartsWith("fonts/", StringComparison.Ordinal) && contentPath.EndsWith(".ttf", StringComparison.Ordinal));
}
