namespace Korva.Engine.Rendering;

/// <summary>What turns draw lists into pixels. A host without one runs the same game and draws nothing.</summary>
public interface IGraphicsDevice : IDisposable
{
    /// <summary>Clears a target and draws a list over the whole of it. No target means the window.</summary>
    void Draw(DrawList list, Color background, RenderTexture? target);

    /// <summary>Copies a target into premultiplied RGBA bytes, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<byte> pixels);

    /// <summary>Frees the device's copy of a texture.</summary>
    void Release(Texture texture);
}
