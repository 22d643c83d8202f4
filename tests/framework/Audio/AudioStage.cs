using Korva.AssetBundle;
using Korva.Audio;
using Korva.Engine.Timing;

namespace Korva.Framework.Tests.Audio;

/// <summary>Sets a host up for sound the way the game does when it starts.</summary>
internal static class AudioStage
{
    public static void StageAudio(this TestHost host)
    {
        var services = new SceneObject("Services");
        services.Add<AssetBundleManager>();
        services.Add<AudioManager>();
        var loading = Routine.Start(AssetBundleExtensionsForAudio.LoadAsyncAssetBundle());
        host.AdvanceUntil(() => loading.IsDone);
        AudioManager.Init();
    }
}
