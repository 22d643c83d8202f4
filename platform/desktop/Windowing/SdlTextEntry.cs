/*
 * Connects the engine's text fields to SDL's text input for one window. Start places the input
 * area and describes the field before typed text begins to arrive, and Stop ends it. Positions go
 * from world to screen to window coordinates through ToWindow.
 */
using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>
/// The system's input method and clipboard. The window reports typed text only between a start and a stop.
/// </summary>
internal sealed unsafe class SdlTextEntry(GameWindow window) : ITextEntry
{
    public string Clipboard
    {
        // A null from SDL becomes an empty string, so callers need no null check.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Start(TextEntryRequest request)
    {
        // Window coordinates run downwards from the top, so the world's top left is the origin and
        // subtracting it from the bottom right gives a positive size.
        var topLeft = ToWindow(new Vector2(request.Area.Left, request.Area.Top));
        var size = ToWindow(new Vector2(request.Area.Right, request.Area.Bottom)) - topLeft;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);

        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)TypeOf(request));
        SDL_SetBooleanProperty(properties, SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, request.IsMultiline);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        // The properties are needed only for the call that starts input, and would leak if not
        // destroyed here.
        SDL_DestroyProperties(properties);
    }

    public void Stop() => SDL_StopTextInput(window.Handle);

    /// <summary>
    /// The secret case comes first, so a hidden field that also asks for the email keyboard is
    /// still treated as a password.
    /// </summary>
    private static SDL_TextInputType TypeOf(TextEntryRequest request) => request switch
    {
        { IsSecret: true } => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN,
        { Keyboard: KeyboardType.EmailAddress } => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_EMAIL,
        _ => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT,
    };

    /// <summary>
    /// Without a main camera, the point's offset from the bottom left of the world rectangle serves
    /// as its screen position.
    /// </summary>
    private Vector2 ToWindow(Vector2 world) =>
        window.FromScreen(Camera.Main?.WorldToScreen(world) ?? world - Screen.Current.WorldRect.Min);
}
