namespace Korva.Engine.Storage;

/// <summary>
/// Where everything that writes to the data folder reports how it went, so that the player hears once that the folder
/// takes no writes, and once more when it takes them again, whichever file it was and however often it failed. Its
/// lines are warnings whose context is this object. Safe on any thread.
/// </summary>
public sealed class DataFolderHealth(string folder, Logger logger)
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _failing = [];

    /// <param name="path">The file or the folder that could not be written.</param>
    public void Failed(string path, Exception error)
    {
        lock (_gate)
        {
            var isNews = _failing.Count == 0;
            _failing.Add(path);
            if (!isNews)
                return;
        }

        Tell($"Cannot save in {folder}: {ReasonOf(error)}. The game goes on, and tries again at each save.");
    }

    /// <summary>A write that went well. Once one that had failed does, the folder counts as sound again.</summary>
    public void Succeeded(string path)
    {
        lock (_gate)
        {
            if (!_failing.Contains(path))
                return;

            _failing.Clear();
        }

        Tell($"Saving in {folder} works again.");
    }

    /// <summary>
    /// Names, in one line, each file that a quit leaves unwritten, and why: the disk took longer than the quit could
    /// wait, or it refused the file's last write. Files that share a reason are named together.
    /// </summary>
    public void NotSavedAtQuit(IReadOnlyList<SaveWriter.UnwrittenFile> files, TimeSpan waited)
    {
        var slow = $"the disk took more than {waited.TotalSeconds:0.#} s";
        var reasons = files.GroupBy(file => file.Failure is { } failure ? ReasonOf(failure) : slow).ToList();
        var why = reasons is [var only]
            ? only.Key
            : string.Join("; ", reasons.Select(reason => $"{NamesOf(reason)}: {reason.Key}"));
        Tell($"Quitting with {NamesOf(files)} not saved in {folder}: {why}.");
    }

    private string NamesOf(IEnumerable<SaveWriter.UnwrittenFile> files) =>
        string.Join(", ", files.Select(file => Path.GetRelativePath(folder, file.Path)));

    /// <summary>
    /// What the system said of a refused write, without the path it was asked about: that is often the draft that a
    /// file is written to before it takes its own name, and the line names the file itself.
    /// </summary>
    private static string ReasonOf(Exception error)
    {
        if (error is UnauthorizedAccessException)
            return "Access is denied";

        // The runtime puts the path after the system's own words, as " : 'path'".
        var message = error.Message.TrimEnd('.');
        var path = message.LastIndexOf(" : '", StringComparison.Ordinal);
        return path > 0 && message.EndsWith('\'') ? message[..path] : message;
    }

    // Written outside the gate: the log file reports to this object too.
    private void Tell(string message) => logger.Tell(LogLevel.Warning, message, context: this);
}
