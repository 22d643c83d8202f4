using Korva.Engine.Rendering;

namespace Korva.Components;

// The entries of a bank, one type for each kind of value.
public sealed partial class CustomizeIdBank
{
    /// <summary>A value and the full ids that take it.</summary>
    public interface IGetOverride<out T>
    {
        T GetOverride { get; }
        IReadOnlyList<string> GetIds { get; }
    }

    /// <inheritdoc cref="IGetOverride{T}"/>
    public abstract class Override<T>(T value, params IReadOnlyList<string> ids) : IGetOverride<T>
    {
        /// <summary>A note for whoever edits the theme.</summary>
        public string Description { get; init; } = "";

        public T GetOverride => value;
        public IReadOnlyList<string> GetIds => ids;
    }

    /// <summary>A text, in practice the name of a font style, and the full ids that take it.</summary>
    public sealed class StringOverride(string value, params IReadOnlyList<string> ids)
        : Override<string>(value, ids);

    /// <summary>A colour, and the full ids that take it.</summary>
    public sealed class ColorOverride(Color value, params IReadOnlyList<string> ids)
        : Override<Color>(value, ids);

    /// <summary>A sprite, and the full ids that take it.</summary>
    public sealed class SpriteOverride(Sprite value, params IReadOnlyList<string> ids)
        : Override<Sprite>(value, ids);

    /// <summary>A texture, and the full ids that take it.</summary>
    public sealed class TextureOverride(Texture value, params IReadOnlyList<string> ids)
        : Override<Texture>(value, ids);

    /// <summary>A template, and the full ids that take it.</summary>
    public sealed class TemplateOverride(ITemplate<Component> value, params IReadOnlyList<string> ids)
        : Override<ITemplate<Component>>(value, ids);
}
