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
