namespace Korva.Engine.Storage;

/// <summary>
/// Finds the content folder: beside a published executable, or above a build output in the source tree.
/// </summary>
public static class ContentLocator
{
    private const string FolderName = "content";

    /// <summary>What to tell the player when <see cref="TryFind"/> finds nothing.</summary>
    public static string NotFound =>
        $"The game cannot start without its '{FolderName}' folder, and there is none in or above " +
        $"{AppContext.BaseDirectory}.";

    public static string Find() => TryFind() ?? throw new DirectoryNotFoundException(NotFound);

    public static string? TryFind()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }

        return null;
    }
}
