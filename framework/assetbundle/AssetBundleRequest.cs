using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.AssetBundle;

/// <summary>An asset that is read from its bundle on a later frame.</summary>
public sealed class AssetBundleRequest<T> where T : class, IAsset<T>
{
    private readonly Routine _loading;

    internal AssetBundleRequest(Bundle bundle, string path) => _loading = Routine.Start(Load(bundle, path));

    public bool IsDone => _loading.IsDone;

    /// <summary>Null until the request is done, and after it when the bundle has no such asset.</summary>
    public T? Asset { get; private set; }

    private IEnumerable<Wait> Load(Bundle bundle, string path)
    {
        yield return Wait.NextFrame;
        Asset = bundle.Load<T>(path);
    }
}
