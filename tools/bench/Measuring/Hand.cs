/*
 * Plays the game through its own input: it finds where a tube or button is, presses there and lets
 * the timed game wait. Taps become SDL mouse events, while Scroll calls the pointer system
 * directly. Pour joins the pieces: it waits for a board that accepts moves, taps two tubes and
 * checks that the move was made.
 */
using Korva.Desktop.Windowing;
using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Engine.UI;
using Korva.Lumiva;
using Korva.UI;
using SDL;
using static SDL.SDL3;

namespace Korva.Tools.Bench;

/// <summary>Plays by putting mouse events in the window's queue, as the system does.</summary>
internal sealed unsafe class Hand(TimedGame game)
{
    private const float HoldSeconds = 0.05f;

    /// <summary>
    /// Null fails the pattern in WaitForBoard, which then goes on waiting.
    /// </summary>
    private static GameplaySort? Gameplay => SortController.Instance.LevelInPlay;

    public static Vector2 PointOfTube(int tube) =>
        SortController.Instance.SlotsView.SlotsManager.Layout.GetSlotUI(tube, 0).ArtAnchor.Position;

    /// <summary>Where the button of that name can be pressed right now, if anywhere.</summary>
    public static Vector2? PointOfButton(string name) => SceneGraph.Current.Objects()
        .Where(named => named.Name == name)
        .SelectMany(named => named.GetAllInChildren<Selectable>())
        .Select(button => ReachableCenter(button.Object.RectTransform))
        .FirstOrDefault(point => point is not null);

    /// <summary>
    /// Mouse events are in window units, not pixels, hence SDL_GetWindowSize. The point is first
    /// made relative to the corner of the visible world, then the letterbox maps it into the
    /// window.
    /// </summary>
    public static void SetButton(Vector2 point, bool isDown)
    {
        var window = SDL_GL_GetCurrentWindow();
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        var screen = Screen.Current;
        var pixel = new Letterbox(screen.Size, new Vector2(width, height)).ToPixel(point - screen.WorldRect.Min);
        var type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        var input = new SDL_Event
        {
            button = new SDL_MouseButtonEvent { type = type, button = SDL_BUTTON_LEFT, x = pixel.X, y = pixel.Y },
        };
        SDL_PushEvent(&input);
    }

    /// <summary>
    /// Waits after the press and again after the release, so that the game can see them apart and a
    /// following tap does not run into this one.
    /// </summary>
    public void Tap(Vector2 point)
    {
        SetButton(point, isDown: true);
        game.Wait(HoldSeconds);
        SetButton(point, isDown: false);
        game.Wait(HoldSeconds);
    }

    /// <summary>
    /// Waits until some view controller is responsible and the button can be hit, so a tap can be
    /// asked for while a screen is still opening.
    /// </summary>
    public void Tap(string button)
    {
        game.WaitUntil(() => UIViewController.Responsible is not null && PointOfButton(button) is not null);
        Tap(PointOfButton(button) ?? default);
    }

    public void Scroll(int notches)
    {
        for (var notch = 0; notch < notches; notch++)
        {
            PointerSystem.Current.Wheel(Vector2.Zero, -Vector2.UnitY);
            game.Wait(HoldSeconds);
        }
    }

    /// <summary>
    /// A pour that succeeds adds exactly one undo step, say from 7 to 8. Any other count means that
    /// the taps did something else, and the run stops there rather than measure the wrong play.
    /// </summary>
    public void Pour(Pour move)
    {
        var level = SortController.Instance.Gameplay.Level;
        var moves = level.GetUndoCount();
        WaitForBoard();
        Tap(PointOfTube(move.From));
        Tap(PointOfTube(move.To));
        if (level.GetUndoCount() != moves + 1)
            throw new InvalidOperationException($"Tube {move.From} did not pour into tube {move.To}.");
    }

    /// <summary>
    /// Demands that the board is the responsible view, that play is neither paused nor closed to
    /// input, and that no stack is still locked by an animation.
    /// </summary>
    public void WaitForBoard() => game.WaitUntil(() => UIViewController.Responsible is SortController
        && Gameplay is { IsPlayingAndInteractable: true, IsPaused: false } gameplay
        && !gameplay.Level.IsAnyStackLockedByAnimation());

    /// <summary>
    /// A button counts only if a hit at its centre lands on it or inside it. One that is covered
    /// there, or where nothing is hit, gives null.
    /// </summary>
    private static Vector2? ReachableCenter(RectTransform button) =>
        PointerSystem.Current.HitAt(button.WorldRect.Center)?.Transform.IsInside(button) is true
            ? button.WorldRect.Center
            : null;
}
