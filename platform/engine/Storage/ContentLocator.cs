namespace Korva.Engine.Storage;

/// <summary>
/// Finds the content folder: beside a published executable, or above a build output in the source tree.
/// </summary>
public static class ContentLocator
{
    private const string FolderName = "content";

    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }

        throw new DirectoryNotFoundException(
            $"There is no '{FolderName}' folder in or above {AppContext.BaseDirectory}.");
    }
}
