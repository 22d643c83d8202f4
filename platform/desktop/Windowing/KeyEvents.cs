/*
 * Turns SDL key presses, typed text and unfinished input-method text into calls on the engine's
 * keyboard. Key releases, other events and keys missing from KeyOf are dropped without notice.
 */
using Korva.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Korva.Desktop.Windowing;

/// <summary>Passes the window's editing keys and typed text on to the engine's keyboard.</summary>
internal static class KeyEvents
{
    public static void Forward(SDL_Event input, Keyboard keyboard)
    {
        switch (input.Type)
        {
            // An unlisted key fails this pattern and matches no other case; the character it types
            // arrives as a text event instead.
            case SDL_EVENT_KEY_DOWN when KeyOf(input.key.key) is { } key:
                keyboard.Press(key, ModifiersOf(input.key.mod));
                break;
            case SDL_EVENT_TEXT_INPUT:
                keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // Empty text is passed on too, so the keyboard learns when a composition has been
                // emptied.
                keyboard.Compose(input.edit.GetText() ?? "");
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => null,
    };

    /// <summary>
    /// Control and the GUI key, which is Command on a Mac, both count as Control. Control with
    /// Shift gives both flags, while Control with Alt gives None.
    /// </summary>
    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Some systems report AltGr, which types characters, as Control with Alt.
        var control = (held & (SDL_KMOD_CTRL | SDL_KMOD_GUI)) != 0 && (held & SDL_KMOD_ALT) == 0;
        var shift = (held & SDL_KMOD_SHIFT) != 0;
        return (control ? KeyModifiers.Control : KeyModifiers.None) | (shift ? KeyModifiers.Shift : KeyModifiers.None);
    }
}
