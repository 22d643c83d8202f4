namespace Korva.Engine.Rendering;

/// <summary>The materials that a draw list falls back on.</summary>
internal sealed class BuiltInMaterials
{
    public Material Sprite { get; } = new(Shader.Default);
    public Material Additive { get; } = new(Shader.Default) { Blend = BlendMode.Additive };
    public Material Solid { get; } = new(Shader.Find("Engine/Solid"));
    public Material Mask { get; } = new(Shader.Find("Engine/Mask"));
}
