using Korva.AssetBundle;
using Korva.Engine.Timing;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

/// <summary>Sets a host up for gems the way the game does when it starts.</summary>
internal static class GemStage
{
    public const string Ruby = "coeur-ruby";
    public const string Sapphire = "carre-sapphire";

    /// <returns>An object at the origin to put gems under.</returns>
    public static Transform StageGems(this TestHost host)
    {
        var services = new SceneObject("Services");
        services.Add<AssetBundleManager>();
        services.Add<GPUSpriteManager>();
        GPUGemImpl.SetInstantiateDefaultLayers("SL3", "SL3");
        GPUGemImpl.SetMaterialsVisibleInsideMask(false);
        GPURendererGemBlur.SetGlobalBlurDuration(1 / 300f);
        var loading = Routine.Start(AssetBundleManagerForGemsExtensions.LoadAllGemsBundleEnumerator());
        host.AdvanceUntil(() => loading.IsDone);
        return new SceneObject("Board").Transform;
    }

    public static GPUGemImpl AddGem(
        this Transform parent, string id = Ruby, Vector2 position = default, float size = 74, bool blur = true)
    {
        var gem = GPUGemImpl.Instantiate(id, parent, blur, position);
        gem.SetSize(size, size);
        return gem;
    }
}
