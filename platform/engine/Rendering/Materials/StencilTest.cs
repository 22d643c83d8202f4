namespace Korva.Engine.Rendering;

/// <summary>How a material's reference value must compare with the number of masks that cover a pixel.</summary>
public enum StencilTest
{
    Never = 1,
    Less,
    Equal,
    LessOrEqual,
    Greater,
    NotEqual,
    GreaterOrEqual,
    Always,
}
