using Korva.Tools.Bake.Gems.Light;

namespace Korva.Tools.Bake.Gems.Catalogue;

/// <summary>One gem of the database: a stone in a cut.</summary>
internal sealed record BakedGem(string Id, string Pack, TracedCut Cut, Stone Stone)
{
    public Pigment Pigment { get; } = new(Stone.Colour);

    /// <summary>Every gem that a palette uses, once, in the pack of the first palette that has it.</summary>
    public static BakedGem[] All(GemPalette[] palettes, TracedCut[] cuts) =>
    [
        .. palettes
            .SelectMany(palette => palette.GemIds, (palette, id) => Parse(id, palette.Pack, cuts))
            .DistinctBy(gem => gem.Id),
    ];

    private static BakedGem Parse(string id, string pack, TracedCut[] cuts)
    {
        var pieces = id.Split('-');
        var cut = cuts.Single(traced => traced.Cut.Name == pieces[0]);
        return new BakedGem(id, pack, cut, Stone.All.Single(stone => stone.Id == pieces[1]));
    }
}
