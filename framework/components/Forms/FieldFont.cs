using Korva.Engine.Text;

namespace Korva.Components;

/// <summary>The font and material that a form's label is given.</summary>
internal readonly record struct FieldFont(Font? Font, TextMaterial? Material)
{
    /// <summary>A default counts only when both of its halves are set.</summary>
    public bool IsComplete => Font is not null && Material is not null;

    public void ApplyTo(Label label) => (label.Font, label.Material) = (Font ?? label.Font, Material);

    public void ApplyAsDefaultTo(Label label)
    {
        if (IsComplete)
            ApplyTo(label);
    }
}

/// <summary>The fonts that every field made from now on starts with.</summary>
internal sealed class DefaultFieldFonts
{
    public static DefaultFieldFonts Current => Host.State<DefaultFieldFonts>();

    public FieldFont Text { get; set; }
    public FieldFont Placeholder { get; set; }
    public FieldFont Title { get; set; }
    public FieldFont Checkbox { get; set; }
}
