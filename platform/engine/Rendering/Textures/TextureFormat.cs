namespace Korva.Engine.Rendering;

/// <summary>What one pixel of a texture holds.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes: red, green, blue and alpha. Pictures are premultiplied.</summary>
    Rgba,

    /// <summary>One byte of coverage, which shaders see as premultiplied white.</summary>
    Alpha,
}
