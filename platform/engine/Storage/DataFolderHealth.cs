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

        Tell($"Cannot save in {folder}: {error.Message.TrimEnd('.')}. The game goes on, and tries again at each save.");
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
    /// wait, or it refused the file's last write.
    /// </summary>
    public void NotSavedAtQuit(IReadOnlyList<SaveWriter.UnwrittenFile> files, TimeSpan waited)
    {
        var names = string.Join(", ", files.Select(file => Path.GetRelativePath(folder, file.Path)));
        var reasons = new List<string>(2);
        if (files.FirstOrDefault(file => file.Failure is not null).Failure is { } refusal)
            reasons.Add(refusal.Message.TrimEnd('.'));
        if (files.Any(file => file.Failure is null))
            reasons.Add($"the disk took more than {waited.TotalSeconds:0.#} s");
        Tell($"Quitting with {names} not saved in {folder}: {string.Join("; ", reasons)}.");
    }

    // Written outside the gate: the log file reports to this object too.
    private void Tell(string message) => logger.Tell(LogLevel.Warning, message, context: this);
}
