/*
 * Keeps a theme's values in one list per kind and serves them in two ways: direct look-up by full
 * id, and bulk copying into or out of the dictionaries that CustomizeIdManager reads. Both ways
 * run through generic helpers over IGetOverride, so the kinds follow the same rules. A bank is
 * taken out of the caches by the ids in its lists, so the lists must hold the same ids then as
 * when it was added.
 */
using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>
/// The values of one theme, each under the full ids ("customizeId.propertyId") that take it. Its own look-ups ignore
/// case; those of the <see cref="CustomizeIdManager"/> do not.
/// </summary>
public sealed partial class CustomizeIdBank
{
    public IReadOnlyList<StringOverride> StringOverrides { get; init; } = [];
    public IReadOnlyList<ColorOverride> ColorOverrides { get; init; } = [];
    public IReadOnlyList<SpriteOverride> SpriteOverrides { get; init; } = [];
    public IReadOnlyList<TextureOverride> TextureOverrides { get; init; } = [];
    public IReadOnlyList<TemplateOverride> TemplateOverrides { get; init; } = [];

    public string? GetStringOverride(string? overrideId) => Find(StringOverrides, overrideId)?.GetOverride;

    public Sprite? GetSpriteOverride(string? overrideId) => Find(SpriteOverrides, overrideId)?.GetOverride;

    public Texture? GetTextureOverride(string? overrideId) => Find(TextureOverrides, overrideId)?.GetOverride;

    public ITemplate<Component>? GetTemplateOverride(string? overrideId) =>
        Find(TemplateOverrides, overrideId)?.GetOverride;

    /// <summary>False, and white, when the bank has no such colour.</summary>
    public bool GetColorOverride(string? overrideId, out Color color)
    {
        // The entry decides the result, not the colour, so a theme that really sets white still
        // returns true.
        var found = Find(ColorOverrides, overrideId);
        color = found?.GetOverride ?? Color.White;
        return found is not null;
    }

    public void FillCacheString(Dictionary<string, string> cache, bool remove) => Fill(cache, StringOverrides, remove);

    public void FillCacheColor(Dictionary<string, Color> cache, bool remove) => Fill(cache, ColorOverrides, remove);

    public void FillCacheSprite(Dictionary<string, Sprite> cache, bool remove) => Fill(cache, SpriteOverrides, remove);

    public void FillCacheTexture(Dictionary<string, Texture> cache, bool remove) =>
        Fill(cache, TextureOverrides, remove);

    public void FillCacheTemplate(Dictionary<string, ITemplate<Component>> cache, bool remove) =>
        Fill(cache, TemplateOverrides, remove);

    private static void Fill<T>(Dictionary<string, T> cache, IEnumerable<IGetOverride<T>> overrides, bool remove)
    {
        foreach (var entry in overrides)
        {
            if (remove)
                CleanDictionary(cache, entry);
            else
                FillDictionary(cache, entry);
        }
    }

    private static void FillDictionary<T>(Dictionary<string, T> cache, IGetOverride<T> entry)
    {
        // An entry with two ids puts its one value under both. Add throws on an id that the cache
        // already holds, and what was copied before the throw stays there.
        foreach (var id in entry.GetIds)
            cache.Add(id, entry.GetOverride);
    }

    private static void CleanDictionary<T>(Dictionary<string, T> cache, IGetOverride<T> entry)
    {
        // Goes by id alone, without comparing values; an id that is not in the cache is passed
        // over.
        foreach (var id in entry.GetIds)
            cache.Remove(id);
    }

    /// <summary>
    /// Scans in list order, so the first of two entries with the same id wins. A null or empty id
    /// gives null without a scan.
    /// </summary>
    private static IGetOverride<T>? Find<T>(IEnumerable<IGetOverride<T>> overrides, string? id) =>
        string.IsNullOrEmpty(id)
        ? null
        : overrides.FirstOrDefault(entry => entry.GetIds.Contains(id, StringComparer.OrdinalIgnoreCase));
}
