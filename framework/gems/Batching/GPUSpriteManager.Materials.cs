using Korva.Engine.Rendering;

namespace Korva.Gems;

public sealed partial class GPUSpriteManager
{
    private const int InitNbRefMaterial = 8;
    private const int InitNbRendererMaterial = 64;

    private readonly Dictionary<Material, RefMaterialInstance> _refMaterialInstances = new(InitNbRefMaterial);

    private readonly Dictionary<(Material, Texture?), RendererMaterialInstance> _rendererMaterialInstances =
        new(InitNbRendererMaterial);

    private int _lastHash;

    /// <summary>The one copy of a material that shows that texture. Getting it takes no reference on it.</summary>
    public static RendererMaterialInstance GetOrCreateGPUSpriteRendererMaterial(Material client, Texture? texture)
    {
        var hub = Instance;
        if (hub._rendererMaterialInstances.TryGetValue((client, texture), out var instance))
            return instance;

        if (!hub._refMaterialInstances.TryGetValue(client, out var parent))
            hub._refMaterialInstances[client] = parent = new RefMaterialInstance(client);
        parent.IncRef();
        instance = new RendererMaterialInstance(parent, texture, ++hub._lastHash);
        return hub._rendererMaterialInstances[(client, texture)] = instance;
    }

    public static void RefCountMaterial(RendererMaterialInstance instance) => instance.IncRef();

    /// <summary>Drops a reference. The last one takes the copy with it, and its parent if it has no other.</summary>
    public static void RemoveMaterial(RendererMaterialInstance instance)
    {
        instance.DecRef();
        if (instance.RefCount > 0)
            return;

        var parent = instance.RefMaterialInstance;
        instance.SelfDestroy();
        parent.DecRef();
        if (parent.RefCount == 0)
            parent.SelfDestroy();

        // When the whole scene goes, the hub may go before the last sprite.
        if (Host.State<Shared>().Instance is not { } hub)
            return;
        hub._rendererMaterialInstances.Remove((parent.ClientMaterial, instance.ClientTexture));
        if (parent.IsDestroyed)
            hub._refMaterialInstances.Remove(parent.ClientMaterial);
    }

    /// <summary>A counted copy of a material; the original is never changed.</summary>
    public abstract class MaterialInstanceBase(Material original)
    {
        private const int DestroyedCount = -12345;

        public Material Material { get; } = new(original);

        public int RefCount { get; private set; }

        public bool IsDestroyed => RefCount == DestroyedCount;

        public void IncRef() => RefCount++;

        public void DecRef() => RefCount--;

        public override string ToString() => $"MaterialInstanceBase.{Material.Name} c:{RefCount}";

        internal void SelfDestroy()
        {
            Material.Clear();
            RefCount = DestroyedCount;
        }
    }

    /// <summary>The copy of a caller's material, counted once for each texture that it is used with.</summary>
    public sealed class RefMaterialInstance(Material clientMaterial) : MaterialInstanceBase(clientMaterial)
    {
        public Material ClientMaterial { get; } = clientMaterial;

        public override string ToString() => $"Ref. c:{RefCount}";
    }

    /// <summary>The copy for one texture, counted once for each renderer that draws with it.</summary>
    public sealed class RendererMaterialInstance : MaterialInstanceBase
    {
        internal RendererMaterialInstance(RefMaterialInstance parent, Texture? texture, int hash)
            : base(parent.Material)
        {
            (RefMaterialInstance, ClientTexture, Hash) = (parent, texture, hash);
            if (texture is not null)
                Material.MainTexture = texture;
        }

        public RefMaterialInstance RefMaterialInstance { get; }

        public Texture? ClientTexture { get; }

        /// <summary>A number that no other copy of this run has.</summary>
        public int Hash { get; }

        public override string ToString() => $"RMI..{ClientTexture?.Name ?? "NoTex"} c:{RefCount} h:{Hash}";
    }
}
