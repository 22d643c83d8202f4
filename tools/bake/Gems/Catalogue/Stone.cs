/*
 * Holds the fixed table of stones that gems are made from. BakedGem splits a gem's id at its
 * hyphens, finds the cut by the first piece and looks the stone up here by the second. GemDatabase
 * then writes the stone's text key, family and properties into the JSON files, and the colour
 * feeds both the pigment and the family's swatch. The table is built once and is only read by the
 * bake.
 */
namespace Korva.Tools.Bake.Gems.Catalogue;

/// <summary>A mineral in one colour, which any cut can be made of. Its id also names its text key.</summary>
internal sealed record Stone(string Id, uint Colour, string Family, string Species, string Origin, string Symbolism)
{
    /// <summary>
    /// Joins the two JSON files: a gem's record carries this key as its name, and the common
    /// properties list the stone's symbolism, species and origin under the same key. For ruby it is
    /// gem.ruby.
    /// </summary>
    public string NameKey => $"gem.{Id}";

    /// <summary>
    /// Ids must be unique and free of hyphens, because the lookup uses Single and takes just the
    /// piece after the first hyphen. A palette that names a stone missing from here stops the bake
    /// with an exception, so rename an id in the theme files too. Colours are 0xRRGGBB without
    /// alpha. Order counts as well: the first stone of a family supplies that family's swatch, and
    /// families are written in the order in which they first appear, so moving spinel above ruby
    /// would turn the red swatch into #FF2348.
    /// </summary>
    public static Stone[] All { get; } =
    [
        new("ruby", 0xEA1036, "red", "corundum", "myanmar", "passion"),
        new("spinel", 0xFF2348, "red", "spinel", "vietnam", "energy"),
        new("garnet", 0xB8142C, "red", "garnet", "czechia", "devotion"),
        new("coral", 0xFF5C5C, "red", "organic", "italy", "protection"),
        new("amber", 0xFF8410, "orange", "organic", "lithuania", "warmth"),
        new("fireopal", 0xFF6A00, "orange", "opal", "mexico", "passion"),
        new("carnelian", 0xE8601C, "orange", "quartz", "india", "courage"),
        new("morganite", 0xFFAC7C, "orange", "beryl", "madagascar", "kindness"),
        new("citrine", 0xFFD61E, "yellow", "quartz", "brazil", "joy"),
        new("sphene", 0xFFF014, "yellow", "titanite", "pakistan", "clarity"),
        new("heliodor", 0xFFE873, "yellow", "beryl", "namibia", "hope"),
        new("tigereye", 0xE0AA26, "yellow", "quartz", "southafrica", "courage"),
        new("peridot", 0x98DC1C, "lime", "olivine", "egypt", "renewal"),
        new("tsavorite", 0x4CEE22, "lime", "garnet", "kenya", "energy"),
        new("prehnite", 0xB8E878, "lime", "prehnite", "mali", "calm"),
        new("moldavite", 0x88A422, "lime", "glass", "czechia", "change"),
        new("emerald", 0x06AE58, "green", "beryl", "colombia", "hope"),
        new("jade", 0x3CCC90, "green", "jadeite", "myanmar", "harmony"),
        new("malachite", 0x108854, "green", "malachite", "zambia", "change"),
        new("aquamarine", 0x20D4EC, "cyan", "beryl", "brazil", "calm"),
        new("apatite", 0x00EED2, "cyan", "apatite", "madagascar", "clarity"),
        new("turquoise", 0x28BCBC, "cyan", "turquoise", "iran", "protection"),
        new("larimar", 0x84DEF6, "cyan", "pectolite", "dominicanrepublic", "calm"),
        new("sapphire", 0x2466F6, "blue", "corundum", "srilanka", "wisdom"),
        new("topaz", 0x1496FF, "blue", "topaz", "brazil", "truth"),
        new("lapis", 0x2C50C8, "blue", "lazurite", "afghanistan", "truth"),
        new("tanzanite", 0x6C88FF, "blue", "zoisite", "tanzania", "change"),
        new("amethyst", 0x9634EA, "violet", "quartz", "uruguay", "calm"),
        new("sugilite", 0xA828FF, "violet", "sugilite", "southafrica", "dreams"),
        new("iolite", 0x7C44BC, "violet", "cordierite", "india", "wisdom"),
        new("kunzite", 0xCC88F8, "violet", "spodumene", "afghanistan", "kindness"),
        new("tourmaline", 0xFF68BE, "pink", "tourmaline", "mozambique", "love"),
        new("rubellite", 0xFF2CC4, "pink", "tourmaline", "nigeria", "passion"),
        new("rhodonite", 0xE46C94, "pink", "rhodonite", "australia", "harmony"),
        new("rosequartz", 0xFFA2CA, "pink", "quartz", "madagascar", "love"),
        new("diamond", 0xC6DAF6, "white", "diamond", "botswana", "eternity"),
        new("moonstone", 0xD6D4F2, "white", "feldspar", "srilanka", "dreams"),
        new("opal", 0xEADFD0, "white", "opal", "australia", "joy"),
        new("smokyquartz", 0x9A5C34, "brown", "quartz", "switzerland", "balance"),
        new("zircon", 0xB88458, "brown", "zircon", "cambodia", "wisdom"),
        new("onyx", 0x565A6C, "black", "quartz", "india", "strength"),
        new("hematite", 0x747C92, "black", "hematite", "brazil", "balance"),
        new("obsidian", 0x403C48, "black", "glass", "iceland", "protection"),
    ];
}
