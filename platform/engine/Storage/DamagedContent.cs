namespace Korva.Engine.Storage;

/// <summary>
/// How the readers of what the game can do without, a sound, a picture or a video, tell the host's
/// <see cref="ContentFaults"/> of a file that cannot be used, in the words of a player: missing, empty or damaged. The
/// reader then does without the file for the rest of the run.
/// </summary>
public static class DamagedContent
{
    /// <summary>Whether what a reader threw says that its file cannot be used, rather than that its code is wrong.</summary>
    public static bool IsDamage(Exception exception) =>
        exception is InvalidDataException || OwnerFiles.IsFileError(exception);

    /// <summary>
    /// The file's path in the host's content folder, parts parted by '/', for a full path or a content path; null for a
    /// file that lies outside that folder.
    /// </summary>
    public static string? ContentPathOf(string path)
    {
        var inside = Path.GetRelativePath(Host.Current.Options.ContentFolder, Path.GetFullPath(Resources.PathOf(path)));
        return inside == "." || inside.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inside)
            ? null
            : inside.Replace('\\', '/');
    }

    /// <summary>True when the file lies in the content folder and has been reported as damaged.</summary>
    public static bool IsKnown(string path) =>
        ContentPathOf(path) is { } contentPath && Host.Current.ContentFaults.IsDamaged(contentPath);

    /// <summary>
    /// Tells the player of a file of the content folder, once, as missing, empty or, when it holds something,
    /// damaged so that it <paramref name="cannot"/>: "cannot be played", say. False for a file outside that folder,
    /// which is not the game's own.
    /// </summary>
    public static bool Report(string path, string cannot)
    {
        if (ContentPathOf(path) is not { } contentPath)
            return false;

        Host.Current.ContentFaults.Report(contentPath, ProblemOf(Resources.PathOf(contentPath), cannot));
        return true;
    }

    private static string ProblemOf(string file, string cannot)
    {
        var info = new FileInfo(file);
        if (!info.Exists)
            return "is missing";

        return info.Length == 0 ? "is empty" : $"is damaged and {cannot}";
    }
}
