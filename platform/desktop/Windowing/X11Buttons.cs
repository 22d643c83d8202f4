using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>
/// Has SDL read each mouse button of an X server once. XInput2 reports a press twice: through the device that made it
/// and through the pointer that the device drives. SDL takes both, and folds them into one only while they come
/// interleaved; a window manager that holds the pointer's copy in a grab until the device's press and release have
/// gone by turns one quick click into two. The device's copy is the one to keep: SDL reads the wheel from it alone.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    /// <summary>Does nothing where the window is not on an X server.</summary>
    public static void ReadOnce(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || InputExtensionOf(window) is not { } extension)
            return;

        SDL_SetX11EventHook(&IsToBeRead, extension);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool IsToBeRead(nint extension, nint xevent) => !IsPointersCopy((Cookie*)xevent, extension);

    private static bool IsPointersCopy(Cookie* cookie, nint extension) =>
        *cookie is { Head: { Type: GenericEvent, EventType: ButtonPress or ButtonRelease }, Data: not 0 }
        && cookie->Head.Extension == extension
        && ((DeviceEvent*)cookie->Data)->DeviceId != ((DeviceEvent*)cookie->Data)->SourceId;

    private static nint? InputExtensionOf(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XQueryExtension", out var address))
            return null;

        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)address;
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension"u8)
            return queryExtension(display, name, &opcode, &firstEvent, &firstError) != 0 ? opcode : null;
    }

    /// <summary>What every X event that an extension sends begins with, as Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    /// <summary>An X event that an extension sends, with the data that Xlib has read for it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public GenericHead Head;
        public uint Id;
        public nint Data;
    }

    /// <summary>The start of the data of an XInput2 pointer event.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public GenericHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
    }
}
