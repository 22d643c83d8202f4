/*
 * Holds the table of font styles and builds a language's font set from it. FontManager asks
 * Definition for the id that belongs to a language code and passes it to Load, which returns a
 * newly built set or null. A new language therefore needs an entry in LanguageCodes and a case in
 * Load; with either missing, FontManager falls back on the default set. Languages differ in their
 * fonts alone, as the materials are shared objects.
 */
using Korva.Engine.Text;

namespace Korva.Loc;

/// <summary>The authored font styles and their look. Every style takes its colour from its label.</summary>
public static class FontSets
{
    /// <summary>
    /// Has to be a constant, because Load uses it inside a switch pattern.
    /// </summary>
    private const string Japanese = "ja";

    /// <summary>
    /// Must stay above the materials: static fields are initialised in textual order, and the
    /// shadows below copy this colour.
    /// </summary>
    private static readonly Color s_night = Color.Hex(0x0A0F33);

    // Naming a material, even an empty one, makes a label drop the one of its previous style.
    private static readonly TextMaterial s_plain = new("Plain");

    private static readonly TextMaterial s_lifted = new("Lifted")
    {
        ShadowOffset = new Vector2(0, -0.055f),
        ShadowBlur = 0.02f,
        ShadowColor = s_night with { A = 0.35f },
    };

    /// <summary>
    /// A stronger Lifted: the shadow lies further off, 0.07 against 0.055, with over twice the blur
    /// and twice the opacity.
    /// </summary>
    private static readonly TextMaterial s_floating = new("Floating")
    {
        ShadowOffset = new Vector2(0, -0.07f),
        ShadowBlur = 0.045f,
        ShadowColor = s_night with { A = 0.7f },
    };

    private static readonly TextMaterial s_outlined = new("Outlined")
    {
        OutlineWidth = 0.075f,
        OutlineColor = Color.Hex(0x1B1F5C),
        ShadowOffset = new Vector2(0, -0.06f),
        ShadowBlur = 0.03f,
        ShadowColor = s_night with { A = 0.5f },
    };

    /// <summary>
    /// Must stay below the materials, or its rows would hold nulls. Names must be unique, since
    /// they become dictionary keys, and views ask for styles by these exact names.
    /// </summary>
    private static readonly (string Name, string Description, Font Font, TextMaterial Material)[] Styles =
    [
        ("Colored", "Titles and numbers that stand on the velvet.", Font.Black, s_floating),
        ("White", "Button labels and running text.", Font.Bold, s_lifted),
        ("LinealLight", "Running text of the account screens.", Font.Regular, s_plain),
        ("LinealLight_Colored", "Tinted running text.", Font.Regular, s_plain),
        ("LinealMedium", "Links and small headings.", Font.Bold, s_plain),
        ("LinealMedium_Colored", "Tinted links and headings.", Font.Bold, s_plain),
        ("LinealBold", "Messages that must be noticed.", Font.Black, s_plain),
        ("LinealBold_Colored", "Tinted messages and buttons.", Font.Black, s_plain),
        ("LinealLargeOutline", "Large outlined titles.", Font.Black, s_outlined),
        ("LinealLargeOutline_Colored", "Large tinted titles.", Font.Black, s_floating),
        ("ScriptLarge", "Buttons of the account screens.", Font.Bold, s_lifted),
        ("ScriptLargeOutline", "Large outlined text.", Font.Black, s_outlined),
        ("ScriptLargeOutline_Colored", "Large tinted text on a pale ground.", Font.Black, s_plain),
    ];

    /// <summary>
    /// Built anew at each access. LanguageFile derives the id from the code, "ja" giving
    /// "LocalizedFonts_ja", and that has to match a case in Load.
    /// </summary>
    public static LocalizedFontsDef Definition => new()
    {
        StyleAssets = [.. Styles.Select(style => new FontStyleAsset(style.Name, style.Description))],
        LanguageCodes = [new(FontManager.DefaultLSFAFileName), new(Japanese)],
    };

    /// <summary>A fresh copy of the font set with this id; null when there is none.</summary>
    public static LanguageStyleFont? Load(string fileId) => fileId switch
    {
        $"{LocalizedFontsDef.FileName}_{FontManager.DefaultLSFAFileName}" =>
            Build(FontManager.DefaultLSFAFileName, font => font),

        // Japanese characters come from a system font, beside which the blackest digits would look too heavy.
        $"{LocalizedFontsDef.FileName}_{Japanese}" => Build(Japanese, font => font == Font.Black ? Font.Bold : font),
        _ => null,
    };

    private static LanguageStyleFont Build(string languageCode, Func<Font, Font> adapt) => new()
    {
        LanguageCode = languageCode,
        StyleFontAssets =
        [
            .. Styles.Select(style => new StyleFontAsset(style.Name)
            {
                LanguageFontAsset = adapt(style.Font),
                LanguageMaterial = style.Material,
            }),
        ],
    };
}
