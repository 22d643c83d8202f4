using System.Diagnostics;
using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.Engine.Rendering;

/// <summary>
/// A picture with a size in logical units, a pivot and a border for slicing. An SVG declares them on its root:
/// <c>width</c> and <c>height</c>, <c>data-pivot="x y"</c> (fractions from the bottom left) and
/// <c>data-border="left bottom right top"</c> (units; one number serves for all four). The game reads the SVG's baked
/// picture beside it, never the SVG itself. A file of the content folder that cannot be drawn is told to the player
/// once, and its sprite draws nothing from then on, in its place and size where those could be read.
/// </summary>
public sealed class Sprite : IAsset<Sprite>
{
    private const string ArtFolder = "art";
    private const string CannotBeDrawn = "cannot be drawn";

    private readonly Texture? _texture;
    private readonly string? _file;
    private IArt? _art;

    /// <summary>The whole of a texture, which stays its owner's to dispose.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 1)
    {
        _texture = texture;
        Name = texture.Name;
        Size = texture.Size / pixelsPerUnit;
    }

    private Sprite(VectorArt art, string name)
    {
        (_art, _file) = (art, art.FilePath);
        (Name, Size, Pivot, Border) = (name, art.Size, art.Pivot, art.Border);
    }

    private Sprite(ImageArt art, string name) => (_art, _file, Name, Size) = (art, art.FilePath, name, art.Size);

    /// <summary>A sprite of a file that cannot be drawn, whose size is not known either.</summary>
    private Sprite(string file) =>
        (_art, _file, Name, Size) = (new BlankArt(), file, Path.GetFileNameWithoutExtension(file), Vector2.One);

    public string Name { get; }
    public Vector2 Size { get; }
    public Vector2 Pivot { get; init; } = new(0.5f);
    public Insets Border { get; init; }

    /// <summary>Pixels that a material can keep: they stay the same whatever the window does.</summary>
    public Texture Texture
    {
        get
        {
            if (_art is null)
                return _texture ?? throw new UnreachableException();

            try
            {
                return _art.Lasting;
            }
            catch (Exception exception) when (IsOwnDamage(exception))
            {
                return DoWithoutFile().Lasting;
            }
        }
    }

    /// <summary>
    /// The picture of that name in the art folder, such as "ui/close": a baked SVG, or a PNG. Without such a file, the
    /// player is told, and the sprite draws nothing.
    /// </summary>
    public static Sprite Load(string name) => Find(name) ?? Missing(Path.Combine(ArtFolder, name));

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
    public Texture TextureFor(Vector2 pixelsPerUnit)
    {
        if (_art is null)
            return Texture;

        try
        {
            return _art.RasterFor(pixelsPerUnit, Screen.Current.Density);
        }
        catch (Exception exception) when (IsOwnDamage(exception))
        {
            return DoWithoutFile().Lasting;
        }
    }

    /// <summary>
    /// Frees the pixels of a sprite that will not be seen for long. Drawing it makes them again: in a window, on the art
    /// thread, while the sprite draws nothing for a frame or two. The raster that a material keeps stays.
    /// </summary>
    public void Unload() => _art?.DropRasters();

    private static Sprite? Read(string stem)
    {
        var readsAhead = Graphics.Device is not null;
        var name = Path.GetFileName(stem);
        if (File.Exists(stem + PictureFile.Extension))
            return Open(stem + PictureFile.Extension, path => new Sprite(new VectorArt(path, readsAhead), name));

        if (File.Exists(stem + ".png"))
            return Open(stem + ".png", path => new Sprite(new ImageArt(path, readsAhead), name));

        if (!File.Exists(stem + ".svg"))
            return null;

        // An SVG of the game's own that the bake tool has not recorded is there to be drawn: its picture is missing.
        return DamagedContent.ContentPathOf(stem) is not null
            ? Missing(stem)
            : throw new InvalidDataException($"{stem}.svg has not been baked: run the bake tool's art command.");
    }

    /// <summary>The sprite of a file, or one that draws nothing when the file is damaged.</summary>
    private static Sprite Open(string path, Func<string, Sprite> read)
    {
        if (DamagedContent.IsKnown(path))
            return new Sprite(path);

        try
        {
            return read(path);
        }
        catch (Exception exception) when (DamagedContent.IsDamage(exception) && DamagedContent.Report(path, CannotBeDrawn))
        {
            return new Sprite(path);
        }
    }

    /// <summary>
    /// A sprite that draws nothing, in the place of a picture that has no file, kept as the picture would be. The file
    /// is named as a baked picture unless its folder holds images alone, and is not told again when a check of the
    /// content has named it already, whatever its kind.
    /// </summary>
    private static Sprite Missing(string stem)
    {
        stem = Path.GetFullPath(stem, Host.Current.Options.ContentFolder);
        var folder = Path.GetDirectoryName(stem)!;
        var isImage = Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.png").Any()
            && !Directory.EnumerateFiles(folder, "*" + PictureFile.Extension).Any();
        var file = stem + (isImage ? ".png" : PictureFile.Extension);
        var isNamed = DamagedContent.ContentPathOf(stem) is { } named
            && Host.Current.ContentFaults.Reported.Keys.Any(path => Path.ChangeExtension(path, null) == named);
        if (!isNamed)
            DamagedContent.Report(file, CannotBeDrawn);
        return Host.State<Cache>().Sprites[stem] = new Sprite(file);
    }

    /// <summary>A file of the content folder that failed; one from elsewhere is its reader's to report.</summary>
    private bool IsOwnDamage(Exception exception) =>
        DamagedContent.IsDamage(exception) && _file is not null && DamagedContent.ContentPathOf(_file) is not null;

    /// <summary>Tells the player of the file when it first fails, and draws nothing in its place from then on.</summary>
    private BlankArt DoWithoutFile()
    {
        if (_art is BlankArt blank)
            return blank;

        _art?.DropRasters();
        DamagedContent.Report(_file!, CannotBeDrawn);
        _art = blank = new BlankArt();
        return blank;
    }

    /// <summary>What a sprite draws once its file has failed: nothing, and at no cost in any frame.</summary>
    private sealed class BlankArt : IArt
    {
        public Texture Lasting { get; } = new(1, 1) { Name = "Damaged" };

        public Texture RasterFor(Vector2 pixelsPerUnit, float density) => Lasting;

        public void DropRasters() { }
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
