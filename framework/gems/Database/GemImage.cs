using Korva.Engine.Rendering;
using Korva.Engine.Storage;

namespace Korva.Gems;

/// <summary>
/// A baked picture on disk. It holds no pixels: whoever reads them owns them and can let them go. A file that is
/// missing or cannot be decoded is told to the player once, and reads as nothing, so that the gem is drawn without it.
/// </summary>
public sealed class GemImage : IAsset<GemImage>
{
    private const string CannotBeDrawn = "cannot be drawn";

    private readonly string _path;

    private GemImage(string path) => _path = path;

    public static GemImage? LoadAsset(string contentPath)
    {
        var path = $"{contentPath}.webp";
        if (Resources.Exists(path))
            return new GemImage(path);

        DamagedContent.Report(path, CannotBeDrawn);
        return null;
    }

    /// <summary>
    /// The share of the layers' width above which a gem drawn that wide samples their full size. The gem shader
    /// takes the mipmap level nearest to log2(width / drawn width) - 0.7, which is 0 from 2^-1.2 (0.435) of the
    /// width on; this leaves a little to spare.
    /// </summary>
    public const float FullSizeShare = 0.42f;

    /// <summary>The layers of a gem's turn. The device gets their full size once a gem is drawn that large.</summary>
    public TextureArray? ReadLayers() => Read(() =>
    {
        var layers = TextureArray.Load(_path, Gem.FramesPerTurn);
        (layers.HasMipmaps, layers.SparesFullSize) = (true, true);
        return layers;
    });

    /// <summary>Has the layers decoded on the art thread for the next <see cref="ReadLayers"/>.</summary>
    public void ReadLayersAhead()
    {
        if (!DamagedContent.IsKnown(_path))
            TextureArray.ReadAhead(_path, Gem.FramesPerTurn);
    }

    public Sprite? ReadSprite(float pixelsPerUnit) => Read(() =>
    {
        var texture = Texture.Load(_path);
        texture.HasMipmaps = pixelsPerUnit > 1;
        return new Sprite(texture, pixelsPerUnit);
    });

    private T? Read<T>(Func<T> read) where T : class
    {
        if (DamagedContent.IsKnown(_path))
            return null;

        try
        {
            return read();
        }
        catch (Exception exception) when (DamagedContent.IsDamage(exception))
        {
            DamagedContent.Report(_path, CannotBeDrawn);
            return null;
        }
    }
}
