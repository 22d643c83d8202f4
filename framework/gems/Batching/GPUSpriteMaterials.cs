/*
 * Keeps one set of gem materials in the host's state and switches all four together between
 * drawing only inside a mask and drawing regardless of it.
 */
using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>The four materials that all batched gems share. They start out visible only inside a mask.</summary>
internal sealed class GPUSpriteMaterials
{
    public static GPUSpriteMaterials Shared => Host.State<GPUSpriteMaterials>();

    public Material Gem { get; } = Create("Gem");

    public Material GemBlur { get; } = Create("GemBlur");

    public Material Sparkle { get; } = Create("Sparkle");

    public Material Shadow { get; } = Create("Basic");

    /// <summary>
    /// Each call makes a new material, and SetVisibleInsideMask reaches only the four held in the
    /// properties.
    /// </summary>
    public static Material Create(string shaderName)
    {
        var material = new Material(Shader.Find($"Korva/GPUSprite/{shaderName}"));
        SetStencil(material, insideMask: true);
        return material;
    }

    public void SetVisibleInsideMask(bool inside)
    {
        foreach (var material in (Material[])[Gem, GemBlur, Sparkle, Shadow])
            SetStencil(material, inside);
    }

    private static void SetStencil(Material material, bool insideMask)
    {
        material.SetInt("_Stencil", insideMask ? 1 : 0);
        // Always passes whatever the stencil holds, so the reference value set above matters only
        // inside a mask.
        material.SetInt("_StencilComp", (int)(insideMask ? StencilTest.LessOrEqual : StencilTest.Always));
        material.SetInt("_StencilOp", 0);
    }
}
