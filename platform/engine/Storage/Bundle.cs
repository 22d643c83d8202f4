namespace Korva.Engine.Storage;

/// <summary>
/// A content folder of assets that are opened and let go together. Each asset is read once, on first use.
/// </summary>
public sealed class Bundle
{
    private readonly Dictionary<(Type, string), object?> _loaded = [];

    private Bundle(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The paths of the bundle's files inside it, without their extensions.</summary>
    public IEnumerable<string> AssetNames =>
        Resources.List(Folder).Select(path => Path.ChangeExtension(path[(Folder.Length + 1)..], null));

    /// <summary>The bundle in a content folder, or null when there is no such folder.</summary>
    public static Bundle? Open(string folder) => Directory.Exists(Resources.PathOf(folder)) ? new Bundle(folder) : null;

    public T? Load<T>(string name) where T : class, IAsset<T>
    {
        if (!_loaded.TryGetValue((typeof(T), name), out var asset))
            _loaded[(typeof(T), name)] = asset = T.LoadAsset($"{Folder}/{name}");
        return asset as T;
    }

    /// <summary>Forgets what was read, and disposes of it when asked.</summary>
    public void Unload(bool disposeAssets)
    {
        if (disposeAssets)
        {
            foreach (var asset in _loaded.Values.OfType<IDisposable>())
                asset.Dispose();
        }

        _loaded.Clear();
    }
}
