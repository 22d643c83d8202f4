/*
 * Drains SDL's event queue and turns what it finds into calls on the window and the host. Pump
 * takes one event at a time and offers it to the window, mouse and keyboard handling in turn; the
 * two handlers here pass over types they have no case for. Wait takes nothing from the queue:
 * given no place to put the event, SDL leaves it there for the next Pump.
 */
using Korva.Engine.Rendering;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>Passes what happens to the window on to the host.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, Host host)
{
    /// <summary>
    /// Stays true once set, as Pump only ever raises it.
    /// </summary>
    public bool IsCloseRequested { get; private set; }

    /// <summary>Sleeps until there is an event, or for that long.</summary>
    public static void Wait(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleMouse(next);
            KeyEvents.Forward(next, host.Keyboard);
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.OnResized();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.OnExposed();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                host.SetPaused(true);
                break;
            // A minimized window can come back maximized, so either event ends the pause.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                host.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button's release may not reach this window once the focus is gone, so a
                // press under way is not left waiting for it.
                host.Pointer.Cancel();
                host.SetFocus(false);
                break;
            case SDL_EVENT_LOW_MEMORY:
                host.NotifyLowMemory();
                break;
        }
    }

    private void HandleMouse(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.Pointer.Press(ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                host.Pointer.Release(ToWorld(input.button.x, input.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                host.Pointer.Move(ToWorld(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = input.wheel;
                host.Pointer.Wheel(ToWorld(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y));
                break;
        }
    }

    private Vector2 ToWorld(float x, float y)
    {
        var point = window.ToScreen(x, y);
        // The sum binds tighter than ??, so the offset is added only where there is no main
        // camera: there the point (3, 2) with a Min of (-8, -5) gives (-5, -3).
        return Camera.Main?.ScreenToWorld(point) ?? point + host.Screen.WorldRect.Min;
    }
}
