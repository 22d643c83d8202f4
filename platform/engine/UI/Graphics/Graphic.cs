using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>Something that the canvas above it draws in its rectangle, and that the pointer can hit there.</summary>
public abstract class Graphic : Component
{
    public RectTransform RectTransform => Object.RectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops here. How transparent the graphic is makes no difference.</summary>
    public bool IsHitTarget { get; set; } = true;

    /// <summary>Shrinks the area that the pointer can hit; negative values grow it.</summary>
    public Insets HitPadding { get; set; }

    /// <summary>Adds what this shows. The tint is its colour, faded by the canvas groups above it.</summary>
    protected internal abstract void Draw(DrawList list, Color tint);
}
