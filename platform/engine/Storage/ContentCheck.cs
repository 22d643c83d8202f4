namespace Korva.Engine.Storage;

/// <summary>
/// Checks a release's content against its manifest at the start, on a thread of its own: first the files that the game
/// cannot play without, which the start waits for, and then the others. Each of those found damaged is reported to the
/// host's <see cref="ContentFaults"/>, once there is a host, so that whatever would read it does without it.
/// </summary>
public sealed class ContentCheck
{
    private readonly string _folder;
    private readonly TaskCompletionSource<string?> _refusal = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _checked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _gate = new();
    private readonly List<(string Path, string Problem)> _found = [];
    private ContentFaults? _faults;

    private ContentCheck(string contentFolder) => _folder = contentFolder;

    /// <summary>Starts to check the folder; null when it has no manifest, as a checkout has none.</summary>
    public static ContentCheck? Start(string contentFolder)
    {
        if (!File.Exists(Path.Combine(contentFolder, ContentManifest.FileName)))
            return null;

        var check = new ContentCheck(contentFolder);
        new Thread(check.Run) { IsBackground = true, Name = "Content check" }.Start();
        return check;
    }

    /// <summary>
    /// Waits until the files that the game cannot play without are checked. The line that refuses the start, for the
    /// first of them that is missing or damaged; null when all are as they were built.
    /// </summary>
    public string? WaitForRefusal() => _refusal.Task.GetAwaiter().GetResult();

    /// <summary>Done once every file is checked, or the start is refused.</summary>
    public Task Checked => _checked.Task;

    /// <summary>Reports the other files that are damaged to a host's faults, those found so far and those to come.</summary>
    public void ReportTo(ContentFaults faults)
    {
        List<(string Path, string Problem)> found;
        lock (_gate)
        {
            _faults = faults;
            found = [.. _found];
            _found.Clear();
        }

        foreach (var (path, problem) in found)
            faults.Report(path, problem);
    }

    private void Run()
    {
        try
        {
            CheckAll();
        }
        finally
        {
            _checked.SetResult();
        }
    }

    private void CheckAll()
    {
        ContentManifest manifest;
        try
        {
            // Taken away since the start looked for it, it is missing as any other file would be.
            manifest = ContentManifest.Read(_folder) ?? throw new InvalidDataException("is missing");
        }
        catch (InvalidDataException damaged)
        {
            _refusal.SetResult(ContentFaults.LineFor(ContentManifest.FileName, damaged.Message));
            return;
        }

        var problemOf = ContentManifest.Checker(_folder);
        var files = manifest.Files.ToLookup(file => NeededContent.Contains(file.Path));
        var refusal = files[true].Select(file => (file.Path, Problem: problemOf(file)))
            .FirstOrDefault(file => file.Problem is not null);
        _refusal.SetResult(refusal.Problem is { } problem ? ContentFaults.LineFor(refusal.Path, problem) : null);
        if (refusal.Problem is not null)
            return;

        foreach (var file in files[false])
        {
            if (problemOf(file) is { } damage)
                Found(file.Path, damage);
        }
    }

    private void Found(string path, string problem)
    {
        ContentFaults? faults;
        lock (_gate)
        {
            faults = _faults;
            if (faults is null)
                _found.Add((path, problem));
        }

        faults?.Report(path, problem);
    }
}
