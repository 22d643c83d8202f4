using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>
/// Has SDL read each mouse button of an X server once. XInput2 reports a press twice: through the device that made it
/// and through the pointer that the device drives, with the same time. SDL reads the device's copy only while its
/// window has the keyboard focus, and the pointer's copy always, folding the two into one only while they come
/// interleaved; a window manager that holds the pointer's copy in a grab until the device's press and release have
/// gone by turns one quick click into two. So the pointer's copy is left out where SDL read the device's, and kept
/// where SDL did not: in a window that had lost the focus, when its window manager went or another took its place.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    // The last press and the last release that came through a device, and whether SDL read them.
    private static Copy s_press;
    private static Copy s_release;

    /// <summary>Does nothing where the window is not on an X server.</summary>
    public static void ReadOnce(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || InputExtensionOf(window) is not { } extension)
            return;

        SDL_SetX11EventHook(&IsToBeRead, extension);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool IsToBeRead(nint extension, nint xevent)
    {
        var cookie = (Cookie*)xevent;
        if (cookie->Head is not { Type: GenericEvent, EventType: ButtonPress or ButtonRelease }
            || cookie->Data == 0 || cookie->Head.Extension != extension)
            return true;

        var button = (DeviceEvent*)cookie->Data;
        ref var last = ref cookie->Head.EventType == ButtonPress ? ref s_press : ref s_release;
        if (button->DeviceId == button->SourceId)
        {
            last = new Copy(button->Time, button->Detail, IsRead: SDL_GetKeyboardFocus() is not null);
            return true;
        }

        return !(last.IsRead && last.Time == button->Time && last.Button == button->Detail);
    }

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
        public int Detail;
    }

    /// <summary>A device's copy of a press or release, by its time and button.</summary>
    private readonly record struct Copy(nuint Time, int Button, bool IsRead);
}
