using Korva.AssetBundle;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Gems;

/// <summary>The asset bundle cache, addressed by <see cref="GemBundle"/>.</summary>
public static class AssetBundleManagerForGemsExtensions
{
    /// <summary>The asset, or null when the bundle is not loaded or has no such asset.</summary>
    public static T? LoadAssetBundleAsset<T>(this GemBundle bundle, string assetName) where T : class, IAsset<T> =>
        AssetBundleManager.Instance.LoadAssetBundleAsset<T>(bundle.ToString(), assetName);

    public static IEnumerable<Wait> LoadAsyncAssetBundle(this GemBundle bundle) =>
        AssetBundleManager.Instance.LoadAsyncAssetBundle(bundle.ToString());

    public static void UnloadAssetBundle(this GemBundle bundle, bool forceUnloadingObjects) =>
        AssetBundleManager.Instance.UnloadAsseBundle(bundle.ToString(), forceUnloadingObjects);

    /// <summary>Loads every gem bundle. It has to end before the first gem is made.</summary>
    public static IEnumerable<Wait> LoadAllGemsBundleEnumerator() =>
        AssetBundleManager.Instance.LoadAsyncAssetBundles(Enum.GetNames<GemBundle>());
}
