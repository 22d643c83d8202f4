/*
 * Opens an SDL window together with its OpenGL context and frees both as one. StartVideo has to
 * succeed before the constructor runs, because a window needs the video subsystem; the constructor
 * then requests a context, creates window and context, and loads the GL functions through them.
 * Code that shares the context between threads calls SetCurrent(false) on one thread before
 * SetCurrent(true) on the next, since a context can be current on only one thread at a time.
 */
using Korva.Engine.Device;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Korva.Desktop.Rendering;

/// <summary>A window, hidden at first, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_GLContextState* _context;

    /// <exception cref="DisplayException">The driver has no OpenGL 3.3.</exception>
    public GlSurface(int width, int height)
    {
        // SDL reads these attributes when it creates the window and context, so setting them later
        // would have no effect on either.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Window = SDL_CreateWindow(AppInfo.ProductName, width, height, Flags);
        // A failed window leaves the context null as well, so the single check below catches both
        // failures.
        _context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (_context is null)
            throw new DisplayException($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Window { get; }
    public GL Gl { get; }

    /// <exception cref="DisplayException">There is no display.</exception>
    public static void StartVideo()
    {
        // The hint is read during initialisation, so it comes first; SDL then leaves interrupt and
        // terminate signals to the process.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    public void SetCurrent(bool isCurrent) => SDL_GL_MakeCurrent(Window, isCurrent ? _context : null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
    }
}
