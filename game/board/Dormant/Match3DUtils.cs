using Korva.Engine.Rendering;
using Korva.Gems;

namespace Korva.Lumiva;

/// <summary>A shortcut to a gem's pictures.</summary>
public static class Match3DUtils
{
    /// <summary>A gem's layers, newly read: the caller disposes of them. Null when its bundle is not loaded.</summary>
    public static TextureArray? GetGemTexture(string gemId) =>
        GemBundle.gems.LoadAssetBundleAsset<GemImage>(GemDB.GetGemInfos(gemId).Key)?.ReadLayers();
}
