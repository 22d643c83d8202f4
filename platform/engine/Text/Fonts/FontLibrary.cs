using Korva.Engine.Storage;

namespace Korva.Engine.Text;

/// <summary>The fonts and materials that tags can name, the opened font files, and the fallback fonts.</summary>
public static class FontLibrary
{
    /// <summary>The fonts that supply, in order, the characters which a text's own font lacks.</summary>
    public static IReadOnlyList<Font> Fallbacks
    {
        get => Current.Fallbacks;
        set => Current.Fallbacks = [.. value];
    }

    private static State Current => Host.State<State>();

    /// <summary>Lets font tags name the font.</summary>
    public static void Register(Font font) => Current.Fonts[font.Name] = font;

    /// <summary>Lets font tags name the material.</summary>
    public static void Register(TextMaterial material) => Current.Materials[material.Name] = material;

    internal static Font? FindFont(string name) => Current.Fonts.GetValueOrDefault(name);

    internal static TextMaterial? FindMaterial(string name) => Current.Materials.GetValueOrDefault(name);

    /// <summary>
    /// Checks the files of the game's own fonts before any text needs them, which may be long after the start: one that
    /// is missing or damaged refuses the start before anything is saved. It opens none of them.
    /// </summary>
    public static void CheckFiles()
    {
        foreach (var font in Current.Fonts.Values.Where(font => !Path.IsPathRooted(font.FilePath)))
        {
            if (FontTables.ProblemOf(Resources.PathOf(font.FilePath)) is { } problem)
                Host.Current.ContentFaults.Report(font.FilePath, problem);
        }
    }

    /// <summary>
    /// The font's file, opened. One of the game's own that is missing or damaged is reported to the host's content
    /// faults, and thrown: the game cannot be played without its fonts.
    /// </summary>
    internal static FontFace Open(Font font)
    {
        var faces = Current.Faces;
        if (faces.TryGetValue(font, out var face))
            return face;

        var path = Resources.PathOf(font.FilePath);
        if (!Path.IsPathRooted(font.FilePath) && FontTables.ProblemOf(path) is { } problem)
            throw Host.Current.ContentFaults.Unusable(font.FilePath, problem);
        return faces[font] = new FontFace(path);
    }

    internal static FontFace? FallbackFor(int codePoint) =>
        Fallbacks.Select(Open).FirstOrDefault(face => face.Has(codePoint));

    private sealed class State : IDisposable
    {
        public Dictionary<string, Font> Fonts { get; } =
            new[] { Font.Regular, Font.Bold, Font.Black }.ToDictionary(font => font.Name);

        public Dictionary<string, TextMaterial> Materials { get; } = [];
        public Dictionary<Font, FontFace> Faces { get; } = [];
        public Font[] Fallbacks { get; set; } = [];

        public void Dispose()
        {
            foreach (var face in Faces.Values)
                face.Dispose();
        }
    }
}
