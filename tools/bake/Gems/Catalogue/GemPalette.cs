namespace Korva.Tools.Bake.Gems;

/// <summary>
/// Twelve gem ids that go together on a board: twelve colour families on twelve cuts. They are listed so that the
/// first few, which are all that a small level uses, differ the most.
/// </summary>
internal sealed record GemPalette(string Name, string Pack, string[] GemIds)
{
    public static GemPalette[] All { get; } =
    [
        Of("jewel", "pellar", """
            coeur-ruby carre-sapphire trillion-citrine emeraude-emerald assher-amethyst coussin-amber
            goutte-aquamarine ovale-tourmaline brillant-diamond navette-peridot poire-smokyquartz rectangle-onyx
            """),
        Of("dawn", "ostrel", """
            brillant-coral goutte-tanzanite coussin-heliodor navette-jade poire-kunzite trillion-morganite
            emeraude-larimar coeur-rosequartz ovale-moonstone carre-prehnite rectangle-zircon assher-hematite
            """),
        Of("forest", "ostrelSpecial", """
            brillant-garnet poire-lapis assher-citrine navette-emerald ovale-iolite goutte-amber
            rectangle-turquoise coeur-rhodonite coussin-opal trillion-peridot emeraude-smokyquartz carre-hematite
            """),
        Of("sea", "pellarSpecial", """
            trillion-coral goutte-topaz carre-heliodor rectangle-jade coeur-kunzite navette-fireopal
            poire-larimar coussin-rubellite brillant-moonstone ovale-tsavorite assher-zircon emeraude-hematite
            """),
        Of("desert", "ostrelSpecial", """
            poire-garnet coussin-lapis ovale-tigereye assher-malachite emeraude-iolite trillion-carnelian
            brillant-turquoise coeur-rhodonite goutte-opal navette-moldavite rectangle-smokyquartz carre-obsidian
            """),
        Of("frost", "ruvoWhite", """
            goutte-spinel assher-sapphire brillant-heliodor trillion-jade navette-amethyst ovale-morganite
            emeraude-aquamarine coeur-tourmaline carre-diamond poire-prehnite coussin-zircon rectangle-onyx
            """),
        Of("neon", "ruvoBlack", """
            trillion-spinel rectangle-topaz carre-sphene assher-tsavorite poire-sugilite brillant-fireopal
            navette-apatite coeur-rubellite goutte-diamond emeraude-malachite ovale-zircon coussin-hematite
            """),
        Of("marble", "ruvoWhite", """
            emeraude-ruby ovale-sapphire poire-citrine coussin-malachite coeur-amethyst carre-carnelian
            trillion-turquoise navette-rosequartz brillant-diamond goutte-peridot rectangle-smokyquartz assher-obsidian
            """),
    ];

    private static GemPalette Of(string name, string pack, string gemIds) =>
        new(name, pack, gemIds.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
}
