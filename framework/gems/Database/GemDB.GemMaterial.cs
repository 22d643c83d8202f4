using Korva.Engine.Rendering;

namespace Korva.Gems;

public sealed partial class GemDB
{
    /// <summary>
    /// Counts the users of each gem's layers and material. The layers are decoded for the first user and freed with
    /// the last; every material is one user of them.
    /// </summary>
    public static class GemMaterial
    {
        public const string DataTextureName = "_DataTex";

        private const int MaxMaterialHint = 100;

        /// <summary>The number of live gem materials, shared or not.</summary>
        public static int UniqueInstanceCount => Held.UniqueInstanceCount;

        private static Counts Held => Host.State<Counts>();

        public static TextureArray? GetTexture(string gemID) => Take(Held.SharedTextures, gemID, ReadLayers);

        /// <summary>Has a gem's layers decoded off the main thread, unless they are in use already.</summary>
        public static void ReadTextureAhead(string gemID)
        {
            if (!Held.SharedTextures.ContainsKey(gemID))
                GemBundle.gems.LoadAssetBundleAsset<GemImage>(GetGemInfos(gemID).Key)?.ReadLayersAhead();
        }

        public static void ReleaseTexture(string gemID) =>
            GiveBack(Held.SharedTextures, gemID, nameof(ReleaseTexture), texture => texture?.Dispose());

        public static Material GetShared(string gemID) => Take(Held.SharedMaterials, gemID, CreateUnique);

        public static void ReleaseShared(string gemID) =>
            GiveBack(Held.SharedMaterials, gemID, nameof(ReleaseShared), material => ReleaseUnique(gemID, material));

        public static Material CreateUnique(string gemID)
        {
            var material = new Material(Shader.Find(GemShaderName));
            material.SetTexture(DataTextureName, GetTexture(gemID));
            Held.UniqueInstanceCount++;
            return material;
        }

        public static void ReleaseUnique(string gemID, Material material)
        {
            material.Clear();
            ReleaseTexture(gemID);
            Held.UniqueInstanceCount--;
        }

        /// <summary>A place for a breakpoint; it reports nothing.</summary>
        public static void DumpInfo() { }

        /// <inheritdoc cref="DumpInfo"/>
        public static void DebugIf(string gemID) { }

        /// <summary>The gem's layers; clear ones, through which it draws nothing, when its file is damaged.</summary>
        private static TextureArray? ReadLayers(string gemID) =>
            GemBundle.gems.LoadAssetBundleAsset<GemImage>(GetGemInfos(gemID).Key)?.ReadLayers()
            ?? new TextureArray(1, 1, Gem.FramesPerTurn) { Name = "Damaged" };

        private static T Take<T>(Dictionary<string, Counted<T>> held, string gemID, Func<string, T> load)
        {
            var entry = held.TryGetValue(gemID, out var known) ? known : new Counted<T>(load(gemID), 0);
            held[gemID] = entry with { RefCount = entry.RefCount + 1 };
            return entry.Asset;
        }

        private static void GiveBack<T>(
            Dictionary<string, Counted<T>> held, string gemID, string caller, Action<T> free)
        {
            if (!held.Remove(gemID, out var entry))
                EngineLog.Error($"Programming error: GemMaterial.{caller} gemID not found:{gemID}");
            else if (entry.RefCount > 1)
                held[gemID] = entry with { RefCount = entry.RefCount - 1 };
            else
                free(entry.Asset);
        }

        private readonly record struct Counted<T>(T Asset, int RefCount);

        private sealed class Counts
        {
            public Dictionary<string, Counted<Material>> SharedMaterials { get; } = new(MaxMaterialHint);

            public Dictionary<string, Counted<TextureArray?>> SharedTextures { get; } = new(MaxMaterialHint);

            public int UniqueInstanceCount { get; set; }
        }
    }
}
