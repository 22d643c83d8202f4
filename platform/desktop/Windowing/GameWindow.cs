using Korva.Desktop.Notifications;
using Korva.Desktop.Rendering;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Korva.Desktop.Windowing;

/// <summary>The window that shows the screen. It appears with its first picture.</summary>
internal sealed unsafe class GameWindow : INoticeableWindow, IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const float SmallestScale = 0.4f;
    private const SDL_WindowFlags SizedBySystem =
        SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

    // Rasterising everything again at each step of a drag would make resizing stutter.
    private const ulong SettleMilliseconds = 150;

    private readonly GlSurface _surface;
    private readonly Vector2 _screenSize;
    private ulong _settledAt;
    private bool _isShown;
    private int _failedCopies;
    private bool? _keepsAwake;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Vector2 screenSize)
    {
        _screenSize = screenSize;
        StartVideo();

        var size = Vector2.Round(screenSize * ScaleThatFits(screenSize));
        var smallest = screenSize * SmallestScale;
        _surface = new GlSurface((int)size.X, (int)size.Y);
        X11Buttons.ReadOnce(Handle);
        X11Errors.Open(Handle);
        SDL_SetWindowMinimumSize(Handle, (int)smallest.X, (int)smallest.Y);
        SDL_SetWindowAspectRatio(Handle, screenSize.X / screenSize.Y, screenSize.X / screenSize.Y);
        SDL_GL_SetSwapInterval(1);
        Device = new GlDevice(_surface.Gl);
        BackBufferCopy.Open(Handle, _surface.Gl);
        Letterbox = MeasureLetterbox();
    }

    /// <summary>Connects to the display. Doing it again does no harm.</summary>
    /// <exception cref="DisplayException">There is no display.</exception>
    public static void StartVideo()
    {
        SDL_SetAppMetadata(AppInfo.ProductName, AppInfo.Version, AppInfo.BundleId);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Looking for a Wayland session where there is none prints errors.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        GlSurface.StartVideo();
    }

    public SDL_Window* Handle => _surface.Window;
    public GlDevice Device { get; }
    public Letterbox Letterbox { get; private set; }

    /// <summary>A position from a mouse event, as a point of the screen.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    /// <summary>A point of the screen, as a mouse event would give it.</summary>
    public Vector2 FromScreen(Vector2 point) => Letterbox.ToPixel(point) / SDL_GetWindowPixelDensity(Handle);

    public void OnResized()
    {
        Device.HoldsWindowPicture = false;
        KeepInsideDisplay();
        Letterbox = MeasureLetterbox();
        _settledAt = SDL_GetTicks() + SettleMilliseconds;
    }

    /// <summary>Tells the screen what the window is like now, and does what the screen asks of it.</summary>
    public void SyncWith(Screen screen)
    {
        Device.Viewport = Letterbox.Viewport;
        if (!_isShown || SDL_GetTicks() >= _settledAt)
            screen.Density = Letterbox.Density;

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        screen.RefreshRate = mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);

        if (_keepsAwake != screen.KeepAwake)
            _ = screen.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        _keepsAwake = screen.KeepAwake;
    }

    /// <summary>What covered the window has left the screen without that part of its picture.</summary>
    public void OnExposed() => Device.HoldsWindowPicture = false;

    /// <summary>
    /// Shows the picture: a whole one by a swap, a part by copying just that part, where that can be done. The screen
    /// then holds the whole picture, and the next frame may draw only what changes, until the window is resized or
    /// uncovered or a copy fails.
    /// </summary>
    public void Present()
    {
        if (!_isShown)
            _isShown = SDL_ShowWindow(Handle);
        if (Device.DrawnInWindow is { } part)
            BackBufferCopy.Show(part);
        else
            SDL_GL_SwapWindow(Handle);

        var failedCopies = BackBufferCopy.FailedCopies;
        Device.HoldsWindowPicture = BackBufferCopy.IsAvailable && _isShown && failedCopies == _failedCopies;
        _failedCopies = failedCopies;
    }

    public void Raise()
    {
        if (SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void RequestAttention() => SDL_FlashWindow(Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var premultiplied = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            var image = SDL_DuplicateSurface(premultiplied);
            SDL_FlipSurface(image, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, image);
            SDL_DestroySurface(image);
            SDL_DestroySurface(premultiplied);
        }
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_Quit();
    }

    private static float ScaleThatFits(Vector2 screenSize)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            return 1;

        var height = ShareOfDisplay * MathF.Min(room.h, room.w * screenSize.Y / screenSize.X);
        return MathF.Floor(height) / screenSize.Y;
    }

    /// <summary>
    /// A window manager keeps the window's shape by growing it along the side that the player did not drag, which can
    /// take it past the edges of the display. The largest window of that shape that fits is as large as it gets.
    /// </summary>
    private void KeepInsideDisplay()
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        if ((SDL_GetWindowFlags(Handle) & SizedBySystem) != 0
            || RoomOnDisplay() is not { } room
            || (width <= room.w && height <= room.h))
            return;

        var size = Vector2.Truncate(_screenSize * MathF.Min(room.w / _screenSize.X, room.h / _screenSize.Y));
        int x, y;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_SetWindowSize(Handle, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(
            Handle,
            Math.Clamp(x, room.x, room.x + room.w - (int)size.X),
            Math.Clamp(y, room.y, room.y + room.h - (int)size.Y));
    }

    /// <summary>The usable part of the window's display, less the window manager's frame.</summary>
    private SDL_Rect? RoomOnDisplay()
    {
        SDL_Rect room;
        int top, left, bottom, right;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &room))
            return null;
        if (!SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right))
            (top, left, bottom, right) = (0, 0, 0, 0);

        var (width, height) = (room.w - left - right, room.h - top - bottom);
        return width > 0 && height > 0 ? new SDL_Rect { x = room.x + left, y = room.y + top, w = width, h = height } : null;
    }

    private Letterbox MeasureLetterbox()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return new Letterbox(_screenSize, Vector2.Max(Vector2.One, new Vector2(width, height)));
    }
}
