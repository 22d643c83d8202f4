/*
 * Looks up the font and material of a style name for the current language. One manager is kept in
 * the host's state, created at the first use of Instance or by SetLanguage. LoadLanguage fills its
 * dictionary from FontSets and registers the fonts and materials with FontLibrary. A later
 * language change reloads the same manager, so references to it stay valid.
 */
using Korva.Engine.Text;

namespace Korva.Loc;

/// <summary>Gives each font style name the font and material that it has in the current language.</summary>
public sealed class FontManager
{
    public const string DefaultLSFAFileName = "default";

    private Dictionary<string, StyleFontAsset> _fontStyleDictionnary = [];

    public FontManager(string languageCode) => LoadLanguage(languageCode);

    public static FontManager Instance => Host.State<State>().Instance ??= CreateLocalizedSingleton();

    public static FontManager CreateLocalizedSingleton() =>
        CreateLocalizedSingleton(LocalizationManager.CurrentLanguageCode);

    /// <summary>
    /// Builds a manager without storing it; Instance and SetLanguage do the storing.
    /// </summary>
    public static FontManager CreateLocalizedSingleton(string languageCode) => new(languageCode);

    public static void SetLanguage(string languageCode)
    {
        // Reads the state directly because Instance would create a manager for the current
        // language just to load another over it.
        var state = Host.State<State>();
        if (state.Instance is { } manager)
            manager.LoadLanguage(languageCode);
        else
            state.Instance = CreateLocalizedSingleton(languageCode);
    }

    /// <exception cref="KeyNotFoundException">There is no style of that name.</exception>
    public static StyleFontAsset StyleAssetFor(string styleName) => Instance._fontStyleDictionnary[styleName];

    /// <summary>The language's own font set, reconciled with the list of styles; null when it has none.</summary>
    public static LanguageStyleFont? LoadLFSAFromRessources(string languageCode)
    {
        var definition = FontSets.Definition;
        var set = FontSets.Load(definition.IdFor(languageCode));
        set?.CheckStyles(definition);
        return set;
    }

    public void LoadLanguage(string languageCode)
    {
        // A language that FontSets does not list, such as "fr", yields null here and gets the
        // default set, while "ja" gets its own.
        var set = LoadLFSAFromRessources(languageCode)
            ?? LoadLFSAFromRessources(DefaultLSFAFileName)
            ?? throw new InvalidOperationException("There is no default font set.");
        _fontStyleDictionnary = set.ToDictionnary();

        foreach (var style in set.StyleFontAssets)
        {
            FontLibrary.Register(style.LanguageFontAsset);
            if (style.LanguageMaterial is { } material)
                FontLibrary.Register(material);
        }
    }

    private sealed class State
    {
        public FontManager? Instance { get; set; }
    }
}
