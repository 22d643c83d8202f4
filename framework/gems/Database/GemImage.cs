using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Gems;

/// <summary>A baked picture on disk. It holds no pixels: whoever reads them owns them and can let them go.</summary>
public sealed class GemImage : IAsset<GemImage>
{
    private readonly string _path;

    private GemImage(string path) => _path = path;

    public static GemImage? LoadAsset(string contentPath) =>
        Resources.Exists($"{contentPath}.webp") ? new GemImage($"{contentPath}.webp") : null;

    public TextureArray ReadLayers()
    {
        var layers = TextureArray.Load(_path, Gem.FramesPerTurn);
        layers.HasMipmaps = true;
        return layers;
    }

    public Sprite ReadSprite(float pixelsPerUnit)
    {
        var texture = Texture.Load(_path);
        texture.HasMipmaps = pixelsPerUnit > 1;
        return new Sprite(texture, pixelsPerUnit);
    }
}
