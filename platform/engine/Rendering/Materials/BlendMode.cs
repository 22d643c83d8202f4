namespace Korva.Engine.Rendering;

/// <summary>How what a shader puts out, which is premultiplied, meets what is already there.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Opaque,
}
