using Korva.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Rendering;

/// <summary>
/// Draws into render textures with no display at all. Any number of these may be used from any threads: they take
/// turns at the process's one context.
/// </summary>
public sealed class OffscreenDevice : IGraphicsDevice
{
    private static readonly Lock s_gate = new();
    private static readonly Lazy<GlSurface> s_surface = new(OpenSurface);

    private readonly GlDevice _device;

    public OffscreenDevice()
    {
        using var turn = Turn.Take();
        _device = new GlDevice(s_surface.Value.Gl);
    }

    public bool Draw(
        DrawList list, Color background, RenderTexture? target, KeptBottom? keep = null,
        Rect? changed = null)
    {
        using var turn = Turn.Take();
        return _device.Draw(list, background, target, keep, changed);
    }

    public void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        using var turn = Turn.Take();
        _device.ReadPixels(source, pixels);
    }

    public void Release(Texture texture)
    {
        using var turn = Turn.Take();
        _device.Release(texture);
    }

    public void Dispose()
    {
        using var turn = Turn.Take();
        _device.Dispose();
    }

    private static GlSurface OpenSurface()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        GlSurface.StartVideo();
        var surface = new GlSurface(1, 1);
        surface.SetCurrent(false);
        return surface;
    }

    /// <summary>The context, current on this thread until the turn is disposed.</summary>
    private readonly struct Turn(GlSurface surface) : IDisposable
    {
        public static Turn Take()
        {
            var surface = s_surface.Value;
            s_gate.Enter();
            surface.SetCurrent(true);
            return new Turn(surface);
        }

        public void Dispose()
        {
            surface.SetCurrent(false);
            s_gate.Exit();
        }
    }
}
