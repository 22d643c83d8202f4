namespace Korva.Engine.Storage;

/// <summary>
/// What the game loads by name: files of the content folder, by their path in it, and assets that one layer
/// provides in code for another.
/// </summary>
public static class Resources
{
    /// <summary>Raised when memory is short: caches drop what they can make again.</summary>
    public static event Action? UnloadingUnused
    {
        add => Host.State<State>().UnloadingUnused += value;
        remove => Host.State<State>().UnloadingUnused -= value;
    }

    private static Dictionary<string, Lazy<object?>> Provided => Host.State<State>().Provided;

    /// <summary>
    /// Offers an asset under a name; it is made on first use. A text or null stands in for a content file.
    /// </summary>
    public static void Provide(string name, Func<object?> factory) => Provided[name] = new Lazy<object?>(factory);

    /// <summary>The asset provided under that name, or null when there is none of that type.</summary>
    public static T? Load<T>(string name) where T : class => Provided.GetValueOrDefault(name)?.Value as T;

    /// <summary>The text of a content file, or null when there is no such file.</summary>
    public static string? ReadText(string path)
    {
        if (Provided.ContainsKey(path))
            return Load<string>(path);

        return Exists(path) ? File.ReadAllText(PathOf(path)) : null;
    }

    /// <summary>
    /// The text of a content file that its reader cannot do without. One that is missing or cannot be read is reported
    /// to the host's <see cref="ContentFaults"/>, and thrown as their <see cref="ContentFaults.Unusable"/> says.
    /// </summary>
    public static string ReadNeededText(string path)
    {
        try
        {
            return ReadText(path) ?? throw Host.Current.ContentFaults.Unusable(path, "is missing");
        }
        catch (Exception error) when (OwnerFiles.IsFileError(error))
        {
            throw Host.Current.ContentFaults.Unusable(path, $"cannot be read: {error.Message.TrimEnd('.')}");
        }
    }

    public static byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(PathOf(path)) : null;

    public static bool Exists(string path) => IsInsideContent(path) && File.Exists(PathOf(path));

    /// <summary>The content paths of the files in and below a content folder, sorted.</summary>
    public static List<string> List(string folder)
    {
        if (!IsInsideContent(folder) || !Directory.Exists(PathOf(folder)))
            return [];

        return
        [
            .. Directory.EnumerateFiles(PathOf(folder), "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(PathOf(""), file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Where a content path lies on this machine.</summary>
    public static string PathOf(string path) => Path.Combine(Host.Current.Options.ContentFolder, path);

    public static void UnloadUnused() => Host.State<State>().UnloadingUnused?.Invoke();

    private static bool IsInsideContent(string path) =>
        !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");

    private sealed class State
    {
        public Dictionary<string, Lazy<object?>> Provided { get; } = [];
        public Action? UnloadingUnused { get; set; }
    }
}
