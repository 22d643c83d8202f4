using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.AssetBundle;

/// <summary>Loads asset bundles by name, keeps each for the rest of the run, and hands out their assets.</summary>
public sealed class AssetBundleManager : Component
{
    private readonly Dictionary<string, Bundle> _bundles = [];

    public static AssetBundleManager Instance => Host.State<State>().Instance
        ?? throw new InvalidOperationException($"The scene has no {nameof(AssetBundleManager)}.");

    /// <summary>A bundle's folder, as a content path.</summary>
    public static string PathFor(string bundleName) => $"bundles/{bundleName}";

    /// <summary>Loads a bundle unless it is loaded already. A load that failed can be tried again.</summary>
    public IEnumerable<Wait> LoadAsyncAssetBundle(string bundleName) => LoadAsyncAssetBundles([bundleName]);

    /// <summary>Loads the bundles one after another.</summary>
    public IEnumerable<Wait> LoadAsyncAssetBundles(IEnumerable<string> bundleNames)
    {
        // The work is the manager's own routine, so that UnloadAll can stop it whoever is waiting.
        var loading = this.StartRoutine(LoadMissing(bundleNames));
        if (!loading.IsDone)
            yield return Wait.For(loading);
    }

    /// <summary>The asset, or null when the bundle is not loaded or has no such asset.</summary>
    public T? LoadAssetBundleAsset<T>(string bundleName, string path) where T : class, IAsset<T> =>
        _bundles.GetValueOrDefault(bundleName)?.Load<T>(path);

    public AssetBundleRequest<T>? LoadBundleAssetAsync<T>(string bundleName, string path) where T : class, IAsset<T> =>
        LoadBundleAssetAsync<T>(bundleName, [path])?.Requests[0];

    public AssetBundleRequestGroup<T>? LoadBundleAssetAsync<T>(string bundleName, IEnumerable<string> paths)
        where T : class, IAsset<T>
    {
        if (_bundles.TryGetValue(bundleName, out var bundle))
            return new AssetBundleRequestGroup<T>([.. paths.Select(path => new AssetBundleRequest<T>(bundle, path))]);

        EngineLog.Error($"[LoadBundleAssetAsync] {bundleName} bundle should be loaded before loading asset");
        return null;
    }

    /// <exception cref="KeyNotFoundException">The bundle is not loaded.</exception>
    public Bundle GetBundle(string bundleName) => _bundles[bundleName];

    public void UnloadAsseBundle(string bundleName, bool unloadAllLoadedObjects)
    {
        EngineLog.Info(
            $"[AssetBundleManager] UnloadAsseBundle {bundleName} - unloadAllLoadedObjects: {unloadAllLoadedObjects}");
        if (_bundles.Remove(bundleName, out var bundle))
            bundle.Unload(unloadAllLoadedObjects);
    }

    public void UnloadAll(bool unloadAllLoadedObjects)
    {
        EngineLog.Info($"[AssetBundleManager] UnloadAll - unloadAllLoadedObjects: {unloadAllLoadedObjects}");
        this.StopRoutines();
        foreach (var bundle in _bundles.Values)
            bundle.Unload(unloadAllLoadedObjects);

        _bundles.Clear();
    }

    public void ShowBundleAssetNames(string bundleName)
    {
        foreach (var name in GetBundle(bundleName).AssetNames)
            EngineLog.Info(name);
    }

    protected override void OnWake() => Host.State<State>().Instance = this;

    private IEnumerable<Wait> LoadMissing(IEnumerable<string> bundleNames)
    {
        foreach (var name in bundleNames.Where(name => !_bundles.ContainsKey(name)))
        {
            yield return Wait.NextFrame;
            if (Bundle.Open(PathFor(name)) is { } bundle && _bundles.TryAdd(name, bundle))
                EngineLog.Info($"Bundle {name} has been loaded correctly");
            else
                EngineLog.Info($"Failed to load AssetBundle {name}");
        }
    }

    private sealed class State
    {
        public AssetBundleManager? Instance { get; set; }
    }
}
