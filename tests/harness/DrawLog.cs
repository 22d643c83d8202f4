using Korva.Desktop.Rendering;
using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.Harness;

/// <summary>
/// A graphics device that draws as the offscreen one does, the window into a texture of the screen's size, and notes
/// each draw in its frame, in order. Set it as the host's device before anything draws.
/// </summary>
public sealed class DrawLog : IGraphicsDevice
{
    private readonly OffscreenDevice _device = new();
    private readonly List<(int Frame, string Draw, int Calls)> _draws = [];
    private RenderTexture? _window;

    /// <summary>
    /// The draws of one frame, in order: "window", "kept window" for one that keeps a picture of its bottom, "shader
    /// NAME, pass N" for a blit of one texture that was drawn into, "layer" for a canvas tree drawn into its own
    /// picture, or "scene" for the scene drawn into a texture.
    /// </summary>
    public List<string> In(int frame) => [.. _draws.Where(draw => draw.Frame == frame).Select(draw => draw.Draw)];

    /// <summary>The draw calls of each draw of one frame, in the order of <see cref="In"/>.</summary>
    public List<int> CallsIn(int frame) => [.. _draws.Where(draw => draw.Frame == frame).Select(draw => draw.Calls)];

    /// <summary>Every draw so far, in order.</summary>
    public List<string> All => [.. _draws.Select(draw => draw.Draw)];

    /// <summary>The textures that the draw calls have sampled so far, in order, each once for each call.</summary>
    public List<Texture> Textures { get; } = [];

    public bool Draw(
        DrawList list, Color background, RenderTexture? target, KeptBottom? keep = null,
        Rect? changed = null)
    {
        _draws.Add((Clock.FrameCount, Describe(list, target, keep), list.Calls.Length));
        foreach (var call in list.Calls)
        {
            if (call.State.Texture is { } texture)
                Textures.Add(texture);
        }
        return _device.Draw(list, background, target ?? Window(), keep, changed);
    }

    /// <summary>What the window shows.</summary>
    public Picture Window(Rect view) => new(Graphics.ReadPixels(Window()), view);

    public void ReadPixels(RenderTexture source, Span<byte> pixels) => _device.ReadPixels(source, pixels);

    public void Release(Texture texture) => _device.Release(texture);

    public void Dispose()
    {
        _window?.Dispose();
        _device.Dispose();
    }

    private RenderTexture Window()
    {
        var (width, height) = Graphics.PixelSize;
        if (_window is { } window && (window.Width, window.Height) == (width, height))
            return window;

        _window?.Dispose();
        return _window = new RenderTexture(width, height);
    }

    private static string Describe(DrawList list, RenderTexture? target, KeptBottom? keep)
    {
        if (target is null)
            return keep is null ? "window" : "kept window";
        if (target.Name == "layer")
            return "layer";

        // A blit is one quad, from a texture that was drawn into.
        return list.Calls is [{ State: { Texture: RenderTexture, Material.Shader: var shader } }]
            ? $"shader {shader.Name}, pass {list.Pass}"
            : "scene";
    }
}
