using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.AssetBundle;

/// <summary>Several asset requests. A routine that yields the group goes on when all of them are done.</summary>
public sealed class AssetBundleRequestGroup<T>(IReadOnlyList<AssetBundleRequest<T>> requests)
    where T : class, IAsset<T>
{
    public IReadOnlyList<AssetBundleRequest<T>> Requests => requests;

    public bool KeepWaiting => requests.Any(request => !request.IsDone);

    public static implicit operator Wait(AssetBundleRequestGroup<T> group) => Wait.Until(() => !group.KeepWaiting);
}
