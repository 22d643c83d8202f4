using Korva.Engine.Rendering;

namespace Korva.Components;

/// <summary>
/// The values of one theme, each under the full ids ("customizeId.propertyId") that take it. Its own look-ups ignore
/// case; those of the <see cref="CustomizeIdManager"/> do not.
/// </summary>
public sealed class CustomizeIdBank
{
    /// <summary>A value and the full ids that take it.</summary>
    public interface IGetOverride<out T>
    {
        T GetOverride { get; }
        IReadOnlyList<string> GetIds { get; }
    }

    public IReadOnlyList<Override<string>> StringOverrides { get; init; } = [];
    public IReadOnlyList<Override<Color>> ColorOverrides { get; init; } = [];
    public IReadOnlyList<Override<Sprite>> SpriteOverrides { get; init; } = [];
    public IReadOnlyList<Override<Texture>> TextureOverrides { get; init; } = [];
    public IReadOnlyList<Override<ITemplate<Component>>> TemplateOverrides { get; init; } = [];

    public string? GetStringOverride(string? overrideId) => Find(StringOverrides, overrideId)?.GetOverride;

    public Sprite? GetSpriteOverride(string? overrideId) => Find(SpriteOverrides, overrideId)?.GetOverride;

    public Texture? GetTextureOverride(string? overrideId) => Find(TextureOverrides, overrideId)?.GetOverride;

    public ITemplate<Component>? GetTemplateOverride(string? overrideId) =>
        Find(TemplateOverrides, overrideId)?.GetOverride;

    /// <summary>False, and white, when the bank has no such colour.</summary>
    public bool GetColorOverride(string? overrideId, out Color color)
    {
        var found = Find(ColorOverrides, overrideId);
        color = found?.GetOverride ?? Color.White;
        return found is not null;
    }

    private static Override<T>? Find<T>(IReadOnlyList<Override<T>> overrides, string? id) => string.IsNullOrEmpty(id)
        ? null
        : overrides.FirstOrDefault(entry => entry.GetIds.Contains(id, StringComparer.OrdinalIgnoreCase));

    /// <inheritdoc cref="IGetOverride{T}"/>
    public sealed class Override<T>(T value, params IReadOnlyList<string> ids) : IGetOverride<T>
    {
        /// <summary>A note for whoever edits the theme.</summary>
        public string Description { get; init; } = "";

        public T GetOverride => value;
        public IReadOnlyList<string> GetIds => ids;
    }
}
