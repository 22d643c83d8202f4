using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>
/// Keeps the game running through the X errors that come of a race with another program, which Xlib's own handler
/// answers by ending the program. A window manager puts a frame round the game's window, and can destroy it between
/// two requests that SDL makes about it: the frame's position, asked for after SDL has found it, is then refused. Such a
/// request has no lasting effect, and the next event about the window tells SDL where it is. A copy of the back buffer
/// that the server refuses is let go too, where copies are made. Every other error goes to the handler that was there
/// before.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;
    private const byte PutImage = 72;
    private const byte ShmPutImage = 3;

    private static delegate* unmanaged<nint, ErrorEvent*, int> s_otherErrors;
    private static bool s_isOpen;
    private static nuint s_window;
    private static bool s_allowsRefusedCopies;
    private static int s_sharedMemory = -1;
    private static int s_refusedCopies;

    /// <summary>The copies to the screen that the server refused so far: one that reaches past a window just resized is.</summary>
    public static int RefusedCopies => Volatile.Read(ref s_refusedCopies);

    /// <summary>
    /// Handles the errors of the window's connection, which a new window takes over. Does nothing where the window is
    /// not on an X server.
    /// </summary>
    public static void Open(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (SDL_GetCurrentVideoDriver() != "x11" || drawable == 0)
            return;

        s_window = drawable;
        if (s_isOpen || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setErrorHandler))
            return;

        s_otherErrors = ((delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>,
            delegate* unmanaged<nint, ErrorEvent*, int>>)setErrorHandler)(&OnError);
        s_isOpen = true;
    }

    /// <summary>
    /// Lets the server refuse copies of the back buffer to the screen, as it does one that reaches past a window that
    /// shrank between the frame's drawing and its copy; the next frame is shown whole all the same.
    /// </summary>
    /// <param name="sharedMemoryOpcode">The opcode of the server's shared memory extension, or -1 where it has none.</param>
    /// <returns>False where the errors are not handled here, and a refused copy would end the game.</returns>
    public static bool AllowRefusedCopies(int sharedMemoryOpcode)
    {
        (s_sharedMemory, s_allowsRefusedCopies) = (sharedMemoryOpcode, s_isOpen);
        return s_isOpen;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        var isCopy = error->RequestCode == PutImage
            || (error->RequestCode == s_sharedMemory && error->MinorCode == ShmPutImage);
        if (isCopy && s_allowsRefusedCopies)
            Interlocked.Increment(ref s_refusedCopies);
        else if (error->ErrorCode != BadWindow || error->ResourceId == s_window)
            return s_otherErrors is null ? 0 : s_otherErrors(display, error);

        return 0;
    }

    /// <summary>An X error, as Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
