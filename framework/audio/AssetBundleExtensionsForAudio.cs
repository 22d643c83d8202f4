/*
 * Loads the audio bundle and reads its assets through the scene's AssetBundleManager, without
 * which each call here throws.
 */
using Korva.AssetBundle;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Audio;

/// <summary>The audio package's way into the bundle cache.</summary>
public static class AssetBundleExtensionsForAudio
{
    /// <summary>
    /// Loading starts only when the returned steps are run.
    /// </summary>
    public static IEnumerable<Wait> LoadAsyncAssetBundle() =>
        AssetBundleManager.Instance.LoadAsyncAssetBundle(nameof(AudioManager.AudioBundle.audio));

    public static AudioClipDatabase? LoadDatabase(AudioManager.AudioBundle bundle) =>
        LoadAsset<AudioClipDatabase>(bundle, nameof(AudioClipDatabase));

    /// <summary>
    /// Null until the bundle is loaded, and after that when it has no such asset.
    /// </summary>
    internal static T? LoadAsset<T>(AudioManager.AudioBundle bundle, string path) where T : class, IAsset<T> =>
        AssetBundleManager.Instance.LoadAssetBundleAsset<T>(bundle.ToString(), path);
}
