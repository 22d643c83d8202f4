namespace Korva.Engine.Rendering;

/// <summary>What turns draw lists into pixels. A host without one runs the same game and draws nothing.</summary>
public interface IGraphicsDevice : IDisposable
{
    /// <summary>Clears a target and draws a list over the whole of it. No target means the window.</summary>
    /// <param name="keep">A texture of the target's size into which the picture of the bottom calls is copied, before
    /// the calls above them are drawn.</param>
    /// <param name="changed">A rectangle of the target, in its pixels from the bottom left, that holds every pixel in
    /// which the list's picture differs from the last one drawn into the target, and is empty where none does. A device
    /// may draw only inside it, where it still has that picture, or else the whole target. Null draws the whole
    /// target. A list that keeps all its calls where none changed may be kept by copying that picture as it
    /// stands.</param>
    /// <returns>Whether the picture was kept: it is not when the texture's size is not the target's, or when the target
    /// cannot be copied from.</returns>
    bool Draw(
        DrawList list, Color background, RenderTexture? target, KeptBottom? keep = null,
        Rect? changed = null);

    /// <summary>Copies a target into premultiplied RGBA bytes, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<byte> pixels);

    /// <summary>Frees the device's copy of a texture.</summary>
    void Release(Texture texture);
}

/// <summary>Where the picture that the bottom calls of a draw make goes, as they are drawn.</summary>
public readonly record struct KeptBottom(int Calls, RenderTexture Picture);
