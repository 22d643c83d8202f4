/*
 * Checks how a key becomes a text: the choice of language, plural variants, the fallback to
 * English, tags and fonts. Resources.Provide puts JSON in place of a content file, and it is
 * called before the first lookup that needs that file. Each test makes a TestHost first, and the
 * static managers then work against it. The last tests cover the upkeep of font styles and small
 * string helpers.
 */
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.Loc;

namespace Korva.Framework.Tests.Loc;

public sealed class LocalizationTests
{
    private const string LanguageTable = "texts/SupportedLanguages.json";

    /// <summary>
    /// "pt" is not in the table, so the first entry marked as default wins, and \"es\" is passed
    /// over although it is marked too. "DE" finds nothing because codes are compared with their
    /// case.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt", "en")]
    [InlineData("DE", "en")]
    public void The_device_language_wins_over_the_first_default(string device, string chosen)
    {
        using var host = new TestHost();
        host.Device.Language = device;
        Resources.Provide(LanguageTable, () => """
            { "languages": [{ "key": "de" }, { "key": "en", "isDefault": true }, { "key": "es", "isDefault": true }] }
            """);

        Assert.Equal(chosen, LocalizationManager.CurrentLanguageCode);
        Assert.Equal(chosen, LocalizationManager.CurrentCulture.Name);
        // The default does not follow the device: it stays "en" even where German is chosen.
        Assert.Equal("en", LocalizationManager.DefaultLanguageCode);
    }

    /// <summary>
    /// 1 picks "one" and 7 picks "few", while 3, 20 and -1 fall to "other". So does 2, because its
    /// variant is null. The string "1" is no count, so the key comes back, as it does for a missing
    /// term, a null text and an object. An unknown key is returned unformatted, with its {0} left
    /// in place.
    /// </summary>
    [Theory]
    [InlineData("lives", 1, "a life")]
    [InlineData("lives", 7, "a few: 7")]
    [InlineData("lives", 3, "3 lives")]
    [InlineData("lives", 20, "20 lives")]
    [InlineData("lives", -1, "-1 lives")]
    [InlineData("lives", "1", "lives")]
    [InlineData("level", 4, "Level 4")]
    [InlineData("unknown{0}", 4, "unknown{0}")]
    [InlineData("nothing", 4, "nothing")]
    [InlineData("lives.two", "x", "lives.two")]
    [InlineData("lives.deep", "x", "lives.deep")]
    [InlineData("lives", 2, "2 lives")]
    [InlineData("", 1, "")]
    public void A_count_picks_its_variant_and_a_term_without_a_text_is_its_key(string key, object argument, string text)
    {
        using var host = new TestHost();
        Resources.Provide("texts/en/forms.json", () => """
            {
              "lives": { "one": "a life", "two": null, "few": "a few: {0}", "other": "{0} lives", "deep": {} },
              "level": "Level {0}",
              "nothing": null
            }
            """);

        Assert.Equal(text, key.Localized(argument));
    }

    [Fact]
    public void Changing_the_language_changes_texts_and_fonts_and_keeps_what_it_lacks()
    {
        using var host = new TestHost();
        // The Japanese table lacks "english" on purpose, to show the fallback for a single term
        // within a file that exists.
        Resources.Provide("texts/en/forms.json", () => """{ "both": "yes", "english": "only" }""");
        Resources.Provide("texts/ja/forms.json", () => """{ "both": "はい" }""");
        // Read before the switch, so that the check after it proves that the style's font was
        // exchanged.
        Assert.Equal(Font.Black, FontManager.StyleAssetFor("Colored").LanguageFontAsset);

        LocalizationManager.SetCurrentLanguageCode("ja");

        Assert.Equal(("はい", "only"), ("both".Localized(), "english".Localized()));
        Assert.Equal(Font.Bold, FontManager.StyleAssetFor("Colored").LanguageFontAsset);
        Assert.Throws<KeyNotFoundException>(() => FontManager.StyleAssetFor("Unknown"));
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(Damage.CutToHalf)]
    [InlineData(Damage.Deleted)]
    public void A_damaged_file_of_another_language_is_told_once_and_its_texts_are_english(Damage damage)
    {
        using var content = new ContentCopy();
        // The copy is damaged before the host starts with it. It is also declared first, so it is
        // disposed of after the host that reads from it.
        content.Break("texts/fr/game-screen.json", damage);
        using var host = new TestHost(configure: content.Use);
        host.Device.Language = "fr";

        // This term falls back to English because its file is damaged, while the next one comes
        // from an intact file and stays French.
        Assert.Equal("Level 3", "sort.hud.level".Localized(3));
        Assert.Equal("Lumiva n’a pas pu démarrer. Essaie à nouveau.", "sort.startup.failed".Localized());
        // Two lookups, but a single logged error.
        Assert.StartsWith("The game's file content/texts/fr/game-screen.json ", Assert.Single(host.Logged(LogLevel.Error)));
        // A fault in this French file must not make the game refuse to start.
        Assert.Null(host.Host.ContentFaults.Refusal);
    }

    [Fact]
    public void Tag_groups_and_font_styles_become_tags_that_a_label_understands()
    {
        using var host = new TestHost();

        var text = "<title>A</title>< fontstyle = Colored >B</fontstyle>".Analyze();

        // Closing tags come in reverse order of the opening ones, so the nesting stays valid.
        // Spaces around the tag's name and its equals sign are ignored.
        Assert.Equal("""<b><size=120%>A</size></b><font="Nunito-Black" material="Floating">B</font>""", text);
        var label = SceneObject.CreateRect("label").Add(new Label { Text = text, FontSize = 20 });
        // The range fits two letters at size 20. A tag that the label did not understand would be
        // measured as text and be far wider.
        Assert.InRange(label.PreferredWidth, 25, 40);
    }

    [Fact]
    public void System_fonts_become_the_fallback_and_their_absence_is_no_error()
    {
        using var host = new TestHost();
        // Needs at least one font file on the machine that runs the test; the name is that of the
        // file, without its extension.
        var installed = Path.GetFileNameWithoutExtension(SystemFonts.ListFiles()[0]);
        Resources.Provide(LanguageTable, () => $$"""
            { "languages": [
              { "key": "en", "isDefault": true },
              { "key": "fr", "systemFonts": ["Absent", "{{installed}}"] },
              { "key": "ja", "systemFonts": ["Absent", "Gone"] }] }
            """);

        Assert.Empty(FallbacksFor("en"));
        // The absent font is skipped without a message as long as another one in the list is
        // found.
        Assert.Equal([installed], FallbacksFor("fr"));
        // Has to stand before the Japanese case, which logs a warning.
        Assert.Empty(host.Problems);
        Assert.Empty(FallbacksFor("ja"));
        Assert.Empty(host.Logged(LogLevel.Error));
        // One warning names all the fonts that were tried.
        Assert.Contains("Absent, Gone have been tried", Assert.Single(host.Logged(LogLevel.Warning)));

        static IEnumerable<string> FallbacksFor(string code)
        {
            LocalizationManager.SetCurrentLanguageCode(code);
            LocalizationManager.SetSystemFonts();
            // The query is evaluated only when it is read, so each result has to be used before
            // the language is changed again.
            return FontLibrary.Fallbacks.Select(font => font.Name);
        }
    }

    [Fact]
    public void A_font_set_is_reconciled_with_the_list_of_styles()
    {
        using var host = new TestHost();
        var definition = new LocalizedFontsDef { StyleAssets = [new("Colored"), new("White"), new("Bold")] };
        // Has a font of its own, which sets it apart from the other "White" when the two are
        // compared.
        var laterWhite = new StyleFontAsset("White") { LanguageFontAsset = Font.Black };
        var set = new LanguageStyleFont
        {
            LanguageCode = "fr",
            StyleFontAssets = [new("White"), new("Colored"), laterWhite, new("Old")],
        };

        // Together the two calls bring the set in line with the definition: its order is taken
        // over, "Old" goes, "Bold" is added, and of the two "White" entries the later one stays.
        definition.SetEnumStylesKeys([set]);
        set.CheckStyles(definition);

        Assert.Equal([new("Colored"), laterWhite, new("Bold")], set.StyleFontAssets);
        Assert.Equal(["Incoherent style name Old in fr language font"], host.Logged(LogLevel.Error));
        // "Old" is reported before "White" because the removal runs from the end of the list to
        // its start.
        Assert.Equal(
            [
                "Useless style Old were removed from fr LocalizedFonts file.",
                "Useless style White were removed from fr LocalizedFonts file.",
                "Missing style Bold was added to fr LocalizedFonts file.",
            ],
            host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void The_generated_enumeration_has_a_commented_member_for_each_style()
    {
        using var host = new TestHost();
        var definition = new LocalizedFontsDef
        {
            GeneratedFileDestination = Folders.Data,
            StyleAssets = [new("Big Title", "Gold &\nbold"), new("White", "Plain")],
        };

        definition.GenerateEnumCode();

        // The space becomes an underscore, the ampersand is escaped and the line break turns into
        // a space.
        Assert.Contains(
            """
            namespace Korva.Project;

            public enum FontStyle
            {
                /// <summary>Gold &amp; bold</summary>
                Big_Title,
                /// <summary>Plain</summary>
                White,
            }
            """,
            File.ReadAllText(Path.Combine(Folders.Data, "FontStyle.cs")));
    }

    [Fact]
    public void Digests_and_addresses_follow_the_usual_rules()
    {
        // The letter lies outside ASCII, so the digest also pins down the encoding in which the
        // text is hashed.
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", "é".Md5Hash());
        // An address with a display name is not accepted, and null is simply invalid, without an
        // exception.
        Assert.Equal(["a@b.c"], new[] { "a@b.c", "Al <a@b.c>", "a", null }.Where(StringExtensions.IsValidEmail));
    }
}
