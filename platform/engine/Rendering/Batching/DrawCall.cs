namespace Korva.Engine.Rendering;

/// <summary>A test against the count of masks over each pixel, and what passing it adds to that count.</summary>
/// <param name="Change">Not 0 only for a mask's own shape, which leaves the colours alone.</param>
public readonly record struct Stencil(StencilTest Test, int Reference, int Change = 0)
{
    public static Stencil None => new(StencilTest.Always, 0);
}

/// <summary>All that triangles must have in common to be drawn in one call.</summary>
public readonly record struct DrawState(
    Material Material, Texture? Texture, PropertyBlock? Properties, BlendMode Blend, Stencil Stencil)
{
    internal bool DrawsLike(in DrawState other) =>
        Texture == other.Texture && Properties == other.Properties && Blend == other.Blend && Stencil == other.Stencil
        && (Material == other.Material
            || (Material.Shader == other.Material.Shader && Material.HasValuesOf(other.Material)));
}

/// <summary>A run of a draw list's indices, with the rectangle of the world that it is cut to.</summary>
public readonly record struct DrawCall(DrawState State, Rect Clip, int FirstIndex, int IndexCount);
