/*
 * Checks how asset bundles are loaded, asked for assets and unloaded. Load puts an
 * AssetBundleManager into a scene and runs its loading routine to the end by advancing the host.
 * Work goes on only in frames, so a test has to run some before it looks at a result.
 */
using Korva.AssetBundle;
using Korva.Engine.Audio;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Framework.Tests.AssetBundle;

public sealed class AssetBundleManagerTests
{
    [Fact]
    public void Bundles_load_in_order_once_each_and_a_failure_stores_nothing()
    {
        using var host = new TestHost();
        // The second "audio" loads nothing again: only one line for it is logged.
        var manager = Load(host, "audio", "nothing", "audio");

        Assert.Equal(
            ["Bundle audio has been loaded correctly", "Failed to load AssetBundle nothing"],
            host.Logged(LogLevel.Log));
        Assert.NotNull(manager.LoadAssetBundleAsset<TextAsset>("audio", "Music"));
        Assert.Null(manager.LoadAssetBundleAsset<TextAsset>("nothing", "Music"));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Assets_can_be_requested_only_while_their_bundle_is_loaded()
    {
        using var host = new TestHost();
        var manager = Load(host, "audio");

        var group = manager.LoadBundleAssetAsync<AudioClip>("audio", ["clips/tick", "clips/nothing"]);
        Assert.True(group?.KeepWaiting);
        host.Frame();
        Assert.False(group?.KeepWaiting);
        // An asset that is not found gives null at the place of its request and does not keep the
        // group waiting.
        Assert.Equal(["tick", null], group?.Requests.Select(request => request.Asset?.Name));

        manager.UnloadAsseBundle("audio", true);
        Assert.Null(manager.LoadBundleAssetAsync<AudioClip>("audio", "clips/tick"));
        Assert.Equal(
            ["[LoadBundleAssetAsync] audio bundle should be loaded before loading asset"], host.Logged(LogLevel.Error));
    }

    [Fact]
    public void Unloading_everything_cancels_a_load_and_frees_whoever_waits_for_it()
    {
        using var host = new TestHost();
        var manager = Load(host);
        // No frame has run since the routine started, so UnloadAll meets a load that is still
        // under way.
        var waiting = Routine.Start(manager.LoadAsyncAssetBundle("audio"));

        manager.UnloadAll(false);
        host.Frames(3);

        Assert.True(waiting.IsDone);
        // The cancelled bundle was never stored, so asking for it throws.
        Assert.Throws<KeyNotFoundException>(() => manager.GetBundle("audio"));
    }

    private static AssetBundleManager Load(TestHost host, params string[] names)
    {
        // The filter has to let plain Log lines through, since the first test compares them.
        host.Host.Logger.Filter = LogLevel.Log;
        var manager = new SceneObject("bundles").Add<AssetBundleManager>();
        var loading = Routine.Start(manager.LoadAsyncAssetBundles(names));
        host.AdvanceUntil(() => loading.IsDone);
        return manager;
    }
}
