using Korva.Engine.Device;

namespace Korva.Engine.Rendering;

/// <summary>Draws the scene and runs shaders over textures. Without a device its targets stay transparent.</summary>
public static class Graphics
{
    /// <summary>The screen's size in real pixels.</summary>
    public static (int Width, int Height) PixelSize
    {
        get
        {
            var size = Screen.Current.Size * Screen.Current.Density;
            return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        }
    }

    /// <summary>The textures that this host has made and not disposed.</summary>
    public static int LiveTextures => State.LiveTextures.Count;

    /// <summary>What draws for this host, if anything does. It is disposed with the host.</summary>
    public static IGraphicsDevice? Device
    {
        get => State.Device;
        set => State.Device = value;
    }

    /// <summary>Whether each frame is drawn to the device's window.</summary>
    public static bool IsPresenting
    {
        get => State.IsPresenting;
        set => State.IsPresenting = value;
    }

    /// <summary>
    /// Whether the frames are drawn only so that the device meets what they show, under a cover, before it is seen:
    /// what an opaque quad over the whole view hides is drawn all the same.
    /// </summary>
    public static bool IsRehearsing
    {
        get => State.IsRehearsing;
        set => State.IsRehearsing = value;
    }

    private static GraphicsState State => Host.State<GraphicsState>();

    /// <summary>The real pixels to one unit of the world, as the main camera shows it.</summary>
    public static float PixelsPerUnit => Screen.Current.Density * (Screen.Current.Height / View.Height);

    private static Rect View => Camera.Main?.View ?? Screen.Current.WorldRect;

    /// <summary>The scene as it stands, sorted and batched. The list is valid until the next picture is made.</summary>
    public static DrawList CollectScene() => Host.State<RenderQueue>().Collect(View, PixelsPerUnit);

    /// <summary>Draws the scene as it stands over the whole of a texture.</summary>
    public static void CaptureScreen(RenderTexture target) => DrawScene(target);

    /// <summary>Replaces the whole target with one pass of a material, whose "_MainTex" is the source.</summary>
    public static void Blit(Texture? source, RenderTexture target, Material? material = null, int pass = 0)
    {
        if (Device is not { } device || target.IsDisposed)
            return;

        var list = State.BlitList;
        var whole = new Rect(0, 0, target.Width, target.Height);
        list.Begin(whole, pixelsPerUnit: 1, pass);
        list.AddQuad(whole, Texture.WholeUv, Matrix3x2.Identity, Color.White, source, material);
        list.End();
        device.Draw(list, Color.Clear, target);
        target.NoteDrawnInto();
    }

    /// <summary>A new texture with a copy of what was drawn into a target.</summary>
    public static Texture ReadPixels(RenderTexture source)
    {
        var copy = new Texture(source.Width, source.Height);
        ReadPixels(source, copy.Pixels);
        return copy;
    }

    /// <summary>Copies what was drawn into a target into pixels of its size, four bytes each.</summary>
    public static void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, source.Width * source.Height * 4);
        Device?.ReadPixels(source, pixels);
    }

    /// <summary>
    /// Draws small opaque sprites into the window before it is first shown, so that the device has made what the
    /// plainest picture and a kept still bottom need while the first art is still being read. The first frame draws
    /// over them.
    /// </summary>
    public static void Rehearse()
    {
        if (Device is not { } device)
            return;

        // A software driver makes its code anew for sizes that are powers of two, which a window-sized picture seldom is.
        using var texture = new Texture(3, 3) { IsOpaque = true };
        texture.Pixels.Fill(byte.MaxValue);
        // It does so too for a picture sampled one texel to a pixel, as a kept still bottom is shown.
        using var pixelExact = new Texture(3, 3) { IsOpaque = true, IsPixelExact = true };
        pixelExact.Pixels.Fill(byte.MaxValue);
        // And for the copy of the window's pixels that keeps a still bottom.
        using var kept = new RenderTexture(PixelSize.Width, PixelSize.Height);
        DrawOver(device, pixelExact, new KeptBottom(1, kept));
        DrawOver(device, texture);
    }

    /// <summary>Draws an opaque texture over the whole window.</summary>
    private static void DrawOver(IGraphicsDevice device, Texture texture, KeptBottom? keep = null)
    {
        var list = State.BlitList;
        var whole = new Rect(0, 0, texture.Width, texture.Height);
        list.Begin(whole, pixelsPerUnit: 1, pass: 0);
        list.AddQuad(whole, Texture.WholeUv, Matrix3x2.Identity, Color.White, texture);
        list.End();
        device.Draw(list, Color.Black, target: null, keep);
    }

    /// <summary>Draws the scene into the window, where what stays still beneath is drawn only when it changes.</summary>
    internal static void Present()
    {
        if (IsPresenting && Device is { } device)
            State.StillBottom.Draw(device, CollectScene(), Background, PixelSize);
    }

    private static Color Background => Camera.Main?.BackgroundColor ?? Color.Black;

    private static void DrawScene(RenderTexture target)
    {
        if (Device is not { } device || target.IsDisposed)
            return;

        device.Draw(CollectScene(), Background, target);
        target.NoteDrawnInto();
    }
}
