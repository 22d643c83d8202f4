namespace Korva.Engine.Rendering;

/// <summary>A shader with its values. Things are batched only if their materials agree in both.</summary>
public sealed class Material : PropertyBlock
{
    public const string MainTextureName = "_MainTex";

    public Material(Shader shader) => Shader = shader;

    /// <summary>A copy, which changes apart from the original and may have a shader of its own.</summary>
    public Material(Material original, Shader? shader = null)
    {
        (Shader, Name, Blend) = (shader ?? original.Shader, original.Name, original.Blend);
        CopyFrom(original);
    }

    /// <summary>The shared material that adds a sprite's light to what lies behind it.</summary>
    public static Material Additive => Host.State<BuiltInMaterials>().Additive;

    public Shader Shader { get; }
    public string Name { get; set; } = "";
    public BlendMode Blend { get; set; }

    /// <summary>Used where what is drawn brings no texture of its own.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>The test set by the integers "_StencilComp" and "_Stencil". Only masks write the stencil.</summary>
    internal Stencil Stencil => (StencilTest)GetInt("_StencilComp") is var test and not (0 or StencilTest.Always)
        ? new Stencil(test, GetInt("_Stencil"))
        : Stencil.None;
}
