namespace Korva.Engine.Rendering;

/// <summary>The materials that a draw list falls back on.</summary>
internal sealed class BuiltInMaterials
{
    public Material Sprite { get; } = new(Shader.Default);
    public Material Additive { get; } = new(Shader.Default) { Blend = BlendMode.Additive };

    /// <summary>
    /// Plain colour. With no texture the device reads plain white, so the sprites' program draws it exactly, and the
    /// driver holds one compiled program fewer.
    /// </summary>
    public Material Solid { get; } = new(Shader.Default);
    public Material Mask { get; } = new(Shader.Find("Engine/Mask"));
}
