namespace Korva.Engine.Text;

/// <summary>Names a font file. The file is opened when a text first needs it.</summary>
public sealed record Font
{
    private Font(string path, Font? bolder = null)
    {
        FilePath = path;
        Name = Path.GetFileNameWithoutExtension(path);
        Bolder = bolder;
    }

    /// <summary>The heaviest weight, for titles and numbers.</summary>
    public static Font Black { get; } = new("fonts/Nunito-Black.ttf");

    /// <summary>The weight of buttons and captions.</summary>
    public static Font Bold { get; } = new("fonts/Nunito-ExtraBold.ttf", Black);

    /// <summary>The weight of running text.</summary>
    public static Font Regular { get; } = new("fonts/Nunito-SemiBold.ttf", Bold);

    /// <summary>The file's name without its extension, as a font tag spells it.</summary>
    public string Name { get; }

    /// <summary>Absolute, or relative to the content folder.</summary>
    internal string FilePath { get; }

    /// <summary>What a bold tag turns this font into; null when there is no heavier weight.</summary>
    internal Font? Bolder { get; }

    /// <summary>The font in a file, or the first of a collection.</summary>
    public static Font FromFile(string path) => new(path);
}
