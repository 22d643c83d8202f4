namespace Korva.Gems;

/// <summary>The gems of a pack.</summary>
public static class PackExtensions
{
    public static List<GemInfos> Gems(this PACK pack) => GemDB.Instance.GemsInPack(pack);

    /// <summary>The pack's gems by the name of their cut, in order of first appearance.</summary>
    public static OrderedDictionary<string, List<GemInfos>> PerShape(this PACK pack) => new(pack.Gems()
        .GroupBy(gem => gem.Shape.ToString())
        .Select(group => KeyValuePair.Create(group.Key, group.ToList())));
}
