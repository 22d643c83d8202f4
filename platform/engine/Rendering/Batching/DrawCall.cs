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

    /// <summary>
    /// A number that changes whenever the values and pixels that the state holds by reference change, those of the
    /// shader's globals that it takes included; -1 while its shader has not been read, when nothing can be told.
    /// </summary>
    internal long ContentVersion()
    {
        if (!Material.Shader.IsRead)
            return -1;

        var version = Material.ContentVersion() + (Properties?.ContentVersion() ?? 0) + (Texture?.Version ?? 0);
        var globals = Shader.Globals;
        foreach (var name in Material.Shader.Uniforms)
        {
            if (Material.Has(name) || Properties?.Has(name) == true)
                continue;

            version += globals.VersionOf(name) + (globals.GetTexture(name)?.Version ?? 0);
        }

        return version;
    }
}

/// <summary>A run of a draw list's indices, with the rectangle of the world that it is cut to.</summary>
public readonly record struct DrawCall(DrawState State, Rect Clip, int FirstIndex, int IndexCount);
