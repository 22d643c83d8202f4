namespace Korva.Engine.Rendering;

/// <summary>What <see cref="Graphics"/> keeps for each host.</summary>
internal sealed class GraphicsState : IDisposable
{
    public IGraphicsDevice? Device { get; set; }
    public bool IsPresenting { get; set; }
    public int LiveTextures { get; set; }
    public DrawList BlitList { get; } = new();

    public void Dispose()
    {
        Device?.Dispose();
        Device = null;
    }
}
