using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>
/// Shows a rectangle of the window's back buffer on the screen, where a swap would show all of it, so that a frame
/// that changes only a part of the picture is drawn and shown only there. This pays where the processor draws every
/// pixel; a graphics card draws a whole frame for next to nothing, and swaps in step with the display, which a copy
/// does not. There is none where the window is not on an X server, or the server's GL cannot copy.
/// </summary>
internal static unsafe class BackBufferCopy
{
    private static delegate* unmanaged<nint, nuint, int, int, int, int, void> s_copy;
    private static nint s_display;
    private static nuint s_drawable;

    /// <summary>Whether <see cref="Show"/> can be used for this window.</summary>
    public static bool IsAvailable => s_copy is not null;

    /// <summary>The copies that the server refused so far: one that reaches past a window just resized is.</summary>
    public static int FailedCopies => X11Errors.RefusedCopies;

    /// <summary>Makes copies available for the window, where they can be made and pay.</summary>
    public static void Open(SDL_Window* window, GL gl)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !IsDrawnInSoftware(gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryLoad("libGL.so.1", out var glx))
            return;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || copy == 0 || !CanCopy(glx, display, screen)
            || !X11Errors.AllowRefusedCopies(SharedMemoryOpcode(x11, display)))
            return;

        (s_display, s_drawable) = (display, drawable);
        s_copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>Copies a rectangle of the back buffer, in pixels from its bottom left, to the screen.</summary>
    public static void Show(Rect rect)
    {
        if (!rect.IsEmpty)
            s_copy(s_display, s_drawable, (int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
    }

    private static bool IsDrawnInSoftware(GL gl) =>
        gl.GetStringS(StringName.Renderer) is { } renderer
        && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase));

    private static bool CanCopy(nint glx, nint display, int screen)
    {
        if (!NativeLibrary.TryGetExport(glx, "glXQueryExtensionsString", out var address))
            return false;

        var extensions = ((delegate* unmanaged<nint, int, byte*>)address)(display, screen);
        return extensions is not null
            && Marshal.PtrToStringUTF8((nint)extensions)?.Split(' ').Contains("GLX_MESA_copy_sub_buffer") == true;
    }

    private static int SharedMemoryOpcode(nint x11, nint display)
    {
        if (!NativeLibrary.TryGetExport(x11, "XQueryExtension", out var address))
            return -1;

        int opcode, firstEvent, firstError;
        fixed (byte* name = "MIT-SHM"u8)
        {
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)address;
            return query(display, name, &opcode, &firstEvent, &firstError) != 0 ? opcode : -1;
        }
    }
}
