using System.Diagnostics;
using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.Engine.Rendering;

/// <summary>
/// A picture with a size in logical units, a pivot and a border for slicing. An SVG declares them on its root:
/// <c>width</c> and <c>height</c>, <c>data-pivot="x y"</c> (fractions from the bottom left) and
/// <c>data-border="left bottom right top"</c> (units; one number serves for all four). The game reads the SVG's baked
/// picture beside it, never the SVG itself.
/// </summary>
public sealed class Sprite : IAsset<Sprite>
{
    private const string ArtFolder = "art";

    private readonly IArt? _art;
    private readonly Texture? _texture;

    /// <summary>The whole of a texture, which stays its owner's to dispose.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 1)
    {
        _texture = texture;
        Name = texture.Name;
        Size = texture.Size / pixelsPerUnit;
    }

    private Sprite(VectorArt art, string name)
    {
        _art = art;
        (Name, Size, Pivot, Border) = (name, art.Size, art.Pivot, art.Border);
    }

    private Sprite(ImageArt art, string name) => (_art, Name, Size) = (art, name, art.Size);

    public string Name { get; }
    public Vector2 Size { get; }
    public Vector2 Pivot { get; init; } = new(0.5f);
    public Insets Border { get; init; }

    /// <summary>Pixels that a material can keep: they stay the same whatever the window does.</summary>
    public Texture Texture => _art?.Lasting ?? _texture ?? throw new UnreachableException();

    /// <summary>The picture of that name in the art folder, such as "ui/close": a baked SVG, or a PNG.</summary>
    public static Sprite Load(string name) =>
        Find(name) ?? throw new FileNotFoundException($"There is no sprite '{name}'.");

    /// <summary>Like <see cref="Load"/>, but null when there is no such file.</summary>
    public static Sprite? Find(string name) => FindFile(Path.Combine(ArtFolder, name));

    /// <summary>The sprite at a full path or one from the content folder; the extension may be left out.</summary>
    public static Sprite LoadFile(string path) =>
        FindFile(path) ?? throw new FileNotFoundException($"There is no sprite at '{path}'.");

    /// <summary>Like <see cref="LoadFile"/>, but null when there is no such file.</summary>
    public static Sprite? FindFile(string path)
    {
        var cache = Host.State<Cache>();
        var stem = Path.GetExtension(path) is ".svg" or ".png" or PictureFile.Extension
            ? Path.ChangeExtension(path, null)
            : path;
        stem = Path.GetFullPath(stem, Host.Current.Options.ContentFolder);
        if (!cache.Sprites.TryGetValue(stem, out var sprite))
            cache.Sprites[stem] = sprite = Read(stem);
        return sprite;
    }

    static Sprite? IAsset<Sprite>.LoadAsset(string contentPath) => FindFile(contentPath);

    /// <summary>The pixels to draw right now, with that many real pixels to each unit of the sprite.</summary>
    public Texture TextureFor(Vector2 pixelsPerUnit) =>
        _art?.RasterFor(pixelsPerUnit, Screen.Current.Density) ?? Texture;

    /// <summary>
    /// Frees the pixels of a sprite that will not be seen for long. Drawing it makes them again: in a window, on the art
    /// thread, while the sprite draws nothing for a frame or two. The raster that a material keeps stays.
    /// </summary>
    public void Unload() => _art?.DropRasters();

    private static Sprite? Read(string stem)
    {
        var readsAhead = Graphics.Device is not null;
        if (File.Exists(stem + PictureFile.Extension))
            return new Sprite(new VectorArt(stem + PictureFile.Extension, readsAhead), Path.GetFileName(stem));

        if (File.Exists(stem + ".png"))
            return new Sprite(new ImageArt(stem + ".png", readsAhead), Path.GetFileName(stem));

        return File.Exists(stem + ".svg")
            ? throw new InvalidDataException($"{stem}.svg has not been baked: run the bake tool's art command.")
            : null;
    }

    private sealed class Cache : IDisposable
    {
        public Cache() => Resources.UnloadingUnused += DropRasters;

        public Dictionary<string, Sprite?> Sprites { get; } = [];

        public void Dispose() => DropRasters();

        private void DropRasters()
        {
            foreach (var sprite in Sprites.Values)
                sprite?.Unload();
        }
    }
}
