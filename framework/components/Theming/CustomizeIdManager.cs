using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>
/// Holds the values of the live theme by full id. Views read them when they apply their look, so a new theme reaches
/// only the views made after it.
/// </summary>
public static class CustomizeIdManager
{
    private static State Live => Host.State<State>();

    public static string? GetStringOverride(string overrideId, string? overrideIdFallback) =>
        Live.Strings.Find(overrideId, overrideIdFallback);

    public static Sprite? GetSpriteOverride(string overrideId, string? overrideIdFallback) =>
        Live.Sprites.Find(overrideId, overrideIdFallback);

    public static Texture? GetTextureOverride(string overrideId, string? overrideIdFallback) =>
        Live.Textures.Find(overrideId, overrideIdFallback);

    public static ITemplate<Component>? GetTemplateOverride(string overrideId, string? overrideIdFallback) =>
        Live.Templates.Find(overrideId, overrideIdFallback);

    /// <summary>False, and white, when the theme has no such colour.</summary>
    public static bool GetColorOverride(string overrideId, string? overrideIdFallback, out Color colorOverride)
    {
        var found = Live.Colors.LiveId(overrideId, overrideIdFallback);
        colorOverride = found is null ? Color.White : Live.Colors[found];
        return found is not null;
    }

    /// <summary>
    /// Makes a bank's values live. An id that is live already is an error: remove the old bank first.
    /// </summary>
    public static void AddBank(CustomizeIdBank bank) => FillCaches(bank, remove: false);

    public static void RemoveBank(CustomizeIdBank bank) => FillCaches(bank, remove: true);

    private static void FillCaches(CustomizeIdBank bank, bool remove)
    {
        bank.FillCacheString(Live.Strings, remove);
        bank.FillCacheSprite(Live.Sprites, remove);
        bank.FillCacheColor(Live.Colors, remove);
        bank.FillCacheTexture(Live.Textures, remove);
        bank.FillCacheTemplate(Live.Templates, remove);
    }

    private static T? Find<T>(this Dictionary<string, T> cache, string id, string? fallbackId) =>
        cache.LiveId(id, fallbackId) is { } found ? cache[found] : default;

    /// <summary>The first of the two ids that has a value. An empty id never has one.</summary>
    private static string? LiveId<T>(this Dictionary<string, T> cache, string id, string? fallbackId)
    {
        if (!string.IsNullOrEmpty(id) && cache.ContainsKey(id))
            return id;
        return !string.IsNullOrEmpty(fallbackId) && cache.ContainsKey(fallbackId) ? fallbackId : null;
    }

    private sealed class State
    {
        private const int Capacity = 100;

        public Dictionary<string, string> Strings { get; } = new(Capacity);
        public Dictionary<string, Sprite> Sprites { get; } = new(Capacity);
        public Dictionary<string, Color> Colors { get; } = new(Capacity);
        public Dictionary<string, Texture> Textures { get; } = new(Capacity);
        public Dictionary<string, ITemplate<Component>> Templates { get; } = new(Capacity);
    }
}
