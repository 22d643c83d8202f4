/*
 * Graphics reaches this state through Host.State at each access, so its static members act on the
 * current host's device, flags and lists.
 */
namespace Korva.Engine.Rendering;

/// <summary>What <see cref="Graphics"/> keeps for each host.</summary>
internal sealed class GraphicsState : IDisposable
{
    public IGraphicsDevice? Device { get; set; }
    public bool IsPresenting { get; set; }
    public bool IsRehearsing { get; set; }
    public HashSet<Texture> LiveTextures { get; } = [];
    /// <summary>
    /// Blit and DrawOver both refill this one list, so its quad lasts only until the next of them
    /// begins.
    /// </summary>
    public DrawList BlitList { get; } = new();
    public StillBottom StillBottom { get; } = new();

    public void Dispose()
    {
        foreach (var texture in LiveTextures)
            texture.ReleasePicture();
        StillBottom.Dispose();
        // Goes after the textures and the kept picture, which are let go while Device is still
        // set.
        Device?.Dispose();
        Device = null;
    }
}
