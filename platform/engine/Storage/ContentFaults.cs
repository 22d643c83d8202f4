namespace Korva.Engine.Storage;

/// <summary>
/// Where whatever reads the content folder reports a file of the game's own that is missing or cannot be used. The
/// player is told once for each file, in one line on stderr and in game.log that names it, says what is wrong and what
/// to do; and the file is remembered, so that nothing tries it again in every frame. Its lines are errors for the
/// player whose context is this object. A file that the game cannot play without (<see cref="NeededContent"/>) is not
/// told here: it refuses the start, whose owner tells its <see cref="Refusal"/> once the data folder is let go. Safe on
/// any thread.
/// </summary>
public sealed class ContentFaults(Logger logger)
{
    /// <summary>What a player can do about a damaged file.</summary>
    public const string Remedy = "Reinstall the game, or build it again with ./run.sh.";

    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _problems = new(StringComparer.Ordinal);
    private string? _refusal;

    /// <summary>
    /// The line that refuses this start, for the first file found that the game cannot play without; null while there
    /// is none. From then on the host's log takes no more lines, since whatever else goes wrong only follows from it,
    /// and its frames hand nothing more to the save writer: the run is to end as it stands.
    /// </summary>
    public string? Refusal
    {
        get
        {
            lock (_gate)
                return _refusal;
        }
    }

    /// <summary>The content paths of the files reported so far, with what was wrong with each.</summary>
    public IReadOnlyDictionary<string, string> Reported
    {
        get
        {
            lock (_gate)
                return new Dictionary<string, string>(_problems, StringComparer.Ordinal);
        }
    }

    /// <summary>The line that tells the player of a damaged file, as it is told here and before a host exists.</summary>
    /// <param name="contentPath">The file's path in the content folder, parts parted by '/'.</param>
    /// <param name="problem">What is wrong with it, as the rest of a sentence: "is missing", "cannot be decoded: ...".</param>
    public static string LineFor(string contentPath, string problem) =>
        $"The game's file content/{contentPath} {problem.TrimEnd('.')}. {Remedy}";

    /// <summary>
    /// Tells the player of the file, the first time it is reported, or refuses the start for a file that the game
    /// cannot play without. False when it was reported before.
    /// </summary>
    /// <inheritdoc cref="LineFor" path="/param"/>
    public bool Report(string contentPath, string problem)
    {
        var isNeeded = NeededContent.Contains(contentPath);
        lock (_gate)
        {
            if (!_problems.TryAdd(contentPath, problem))
                return false;
            if (isNeeded)
                _refusal ??= LineFor(contentPath, problem);
        }

        // Outside the gate: the log's hooks may ask what is known.
        if (isNeeded)
            logger.Close();
        else
            logger.Tell(LogLevel.Error, LineFor(contentPath, problem), context: this);
        return true;
    }

    /// <summary>
    /// Reports a file that its loader cannot use, and gives what the loader throws to stop: whoever catches it goes on
    /// without the file, unless the game cannot play without it, when the start ends with the frame.
    /// </summary>
    /// <inheritdoc cref="LineFor" path="/param"/>
    public InvalidDataException Unusable(string contentPath, string problem)
    {
        Report(contentPath, problem);
        return new InvalidDataException(LineFor(contentPath, problem));
    }

    /// <summary>
    /// The same for a file whose reader refused it, as a JSON reader does a cut file: the reader's message says how,
    /// quoted, since it may hold pieces of the file.
    /// </summary>
    /// <param name="contentPath">The file's path in the content folder, parts parted by '/'.</param>
    /// <param name="refusal">What the reader threw.</param>
    public InvalidDataException Unusable(string contentPath, Exception refusal)
    {
        // A reader's message may name the file already, as the line does.
        var why = refusal.Message.StartsWith(contentPath, StringComparison.Ordinal)
            ? refusal.Message[contentPath.Length..].TrimStart(',', ':', ' ')
            : refusal.Message;
        return Unusable(contentPath, $"is damaged: {OutsideText.Quote(why)}");
    }

    /// <summary>True once the file has been reported: whatever would read it does without it.</summary>
    public bool IsDamaged(string contentPath)
    {
        lock (_gate)
            return _problems.ContainsKey(contentPath);
    }
}
