using System.Diagnostics.CodeAnalysis;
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
        if (Live.Colors.TryFind(overrideId, overrideIdFallback, out colorOverride))
            return true;

        colorOverride = Color.White;
        return false;
    }

    /// <summary>
    /// Makes a bank's values live. An id that is live already is an error: remove the old bank first.
    /// </summary>
    public static void AddBank(CustomizeIdBank bank) => FillCaches(bank, remove: false);

    public static void RemoveBank(CustomizeIdBank bank) => FillCaches(bank, remove: true);

    private static void FillCaches(CustomizeIdBank bank, bool remove)
    {
        Live.Strings.Fill(bank.StringOverrides, remove);
        Live.Sprites.Fill(bank.SpriteOverrides, remove);
        Live.Colors.Fill(bank.ColorOverrides, remove);
        Live.Textures.Fill(bank.TextureOverrides, remove);
        Live.Templates.Fill(bank.TemplateOverrides, remove);
    }

    private sealed class Cache<T>
    {
        private readonly Dictionary<string, T> _values = new(100);

        public T? Find(string id, string? fallbackId) => TryFind(id, fallbackId, out var value) ? value : default;

        public bool TryFind(string id, string? fallbackId, [MaybeNullWhen(false)] out T value) =>
            TryGet(id, out value) || TryGet(fallbackId, out value);

        public void Fill(IEnumerable<CustomizeIdBank.IGetOverride<T>> overrides, bool remove)
        {
            foreach (var entry in overrides)
            {
                foreach (var id in entry.GetIds)
                {
                    if (remove)
                        _values.Remove(id);
                    else
                        _values.Add(id, entry.GetOverride);
                }
            }
        }

        private bool TryGet(string? id, [MaybeNullWhen(false)] out T value)
        {
            value = default;
            return !string.IsNullOrEmpty(id) && _values.TryGetValue(id, out value);
        }
    }

    private sealed class State
    {
        public Cache<string> Strings { get; } = new();
        public Cache<Sprite> Sprites { get; } = new();
        public Cache<Color> Colors { get; } = new();
        public Cache<Texture> Textures { get; } = new();
        public Cache<ITemplate<Component>> Templates { get; } = new();
    }
}
