using Korva.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Korva.Engine.Rendering.Shader;
using Texture = Korva.Engine.Rendering.Texture;

namespace Korva.Desktop.Rendering;

/// <summary>Draws with OpenGL 3.3. Its context must be current for every call.</summary>
public sealed class GlDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly GlGeometry _geometry;
    private readonly GlTextures _textures;
    private readonly GlTarget _target;
    private readonly Dictionary<(Shader, int), GlProgram> _programs = [];
    private bool? _windowIsSingleSampled;
    private bool _isWindowStencilClear;
    private Rect _windowViewport;

    internal GlDevice(GL gl)
    {
        _gl = gl;
        _geometry = new GlGeometry(gl);
        _textures = new GlTextures(gl);
        _target = new GlTarget(gl, _textures);
    }

    /// <summary>The pixels of the window that show the screen, from its bottom left. The rest is black.</summary>
    public Rect Viewport { get; set; }

    /// <summary>The draw calls of the last picture.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Whether the window on the screen still shows the last picture drawn into it, so that the next need only be drawn
    /// where it changes. The window sets this: only where it can show a part of its back buffer, and only until it is
    /// resized or uncovered.
    /// </summary>
    public bool HoldsWindowPicture { get; set; }

    /// <summary>
    /// The rectangle of the window, in its pixels from the bottom left, that the last picture drew into, empty when it
    /// drew nothing; null when it drew the whole window.
    /// </summary>
    public Rect? DrawnInWindow { get; private set; }

    public bool Draw(
        DrawList list, Color background, RenderTexture? target, KeptBottom? keep = null, Rect? changed = null)
    {
        if (target is null)
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else
            _target.Bind(target, list.UsesStencil);

        var viewport = target is null ? Viewport : new Rect(Vector2.Zero, target.Size);
        _gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        _geometry.Upload(list);
        DrawCalls = list.Calls.Length;
        if (keep is null && changed is { } part && HasLastPicture(target, viewport))
        {
            var pixels = new Rect(viewport.Min + part.Min, part.Size);
            if (!pixels.IsEmpty)
                DrawPart(list, background, target, viewport, pixels);
            NoteDrawnInWindow(list, target, viewport, pixels);
            return false;
        }

        // Where nothing changed, the target shows just what the list would draw, and a picture of all of it is a copy.
        if (keep is { Picture: var picture } bottom && changed is { IsEmpty: true } && bottom.Calls == list.Calls.Length
            && HasLastPicture(target, viewport) && picture.Size == viewport.Size && CanCopyFrom(target))
        {
            CopyInto(picture, viewport, viewport);
            NoteDrawnInWindow(list, target, viewport, drawn: default(Rect));
            return true;
        }

        NoteDrawnInWindow(list, target, viewport, drawn: null);
        return DrawWhole(list, background, target, viewport, keep);
    }

    public void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        _target.Bind(source, withStencil: false);
        _gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Release(Texture texture) => _textures.Release(texture);

    /// <summary>Waits until everything asked for has been drawn, so that it can be timed.</summary>
    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
        _target.Dispose();
        _textures.Dispose();
        _geometry.Dispose();
    }

    private bool DrawWhole(DrawList list, Color background, RenderTexture? target, Rect viewport, KeptBottom? keep)
    {
        Clear(viewport, background, list.UsesStencil);
        var calls = list.Calls;
        var (below, picture) = keep is { Picture: var kept } bottom && kept.Size == viewport.Size && CanCopyFrom(target)
            ? (Math.Min(bottom.Calls, calls.Length), kept)
            : (0, null);
        var first = DrawBottom(list, background, target, viewport, viewport);
        foreach (ref readonly var call in calls[first..Math.Max(first, below)])
            Draw(call, list, viewport, viewport);
        if (picture is not null)
            CopyInto(picture, viewport, viewport);
        foreach (ref readonly var call in calls[Math.Max(first, below)..])
            Draw(call, list, viewport, viewport);
        return picture is not null;
    }

    // The part is drawn as the whole would be, only cut to it: its pixels come out just as they would. A driver
    // clears a part with code of its own, which the first frame drawn in part would wait for, so the part is cleared
    // only where no opaque quad over the whole view will cover it. The window's stencil is left as the last frame's
    // masks left it, clear as a rule; it is cleared whole otherwise, which costs the driver a little memory for every
    // tile of the window.
    private void DrawPart(DrawList list, Color background, RenderTexture? target, Rect viewport, Rect pixels)
    {
        SetStencil(Stencil.None);
        if (list.UsesStencil && (target is not null || !_isWindowStencilClear))
        {
            _gl.Disable(EnableCap.ScissorTest);
            _gl.Clear(ClearBufferMask.StencilBufferBit);
        }

        if (!list.HidesBackground)
            ClearPart(pixels, background);

        var first = DrawBottom(list, background, target, viewport, pixels);
        foreach (ref readonly var call in list.Calls[first..])
            Draw(call, list, viewport, pixels);
    }

    // The first call is a kept bottom's quad where a picture stands for the calls below. Where those calls changed,
    // they are drawn again inside the patch as in a whole picture, over the background unless the first of them hides
    // it, and the picture takes their pixels; its quad is drawn only around them. Copying the picture into the window
    // rather than drawing its quad would spare the shading, but a software driver then holds more memory for its work
    // in flight. Returns how many of the calls are drawn: the first, or none where no picture stands for those below.
    private int DrawBottom(DrawList list, Color background, RenderTexture? target, Rect viewport, Rect within)
    {
        if (list.BottomPicture is not { } picture)
            return 0;

        var patch = new Rect(viewport.Min + list.BottomPatch.Min, list.BottomPatch.Size).Intersect(within);
        if (patch.IsEmpty)
        {
            Draw(list.Calls[0], list, viewport, within);
            return 1;
        }

        DrawAround(list.Calls[0], list, viewport, within, patch);
        if (!list.PatchHidesBackground)
            ClearPart(patch, background);
        foreach (ref readonly var call in list.PatchCalls)
            Draw(call, list, viewport, patch);
        if (!picture.IsDisposed && picture.Size == viewport.Size && CanCopyFrom(target))
            CopyInto(picture, viewport, patch);
        return 1;
    }

    // Draws a call in the bands of a rectangle that lie below, above, left and right of a part of it.
    private void DrawAround(in DrawCall call, DrawList list, Rect viewport, Rect within, Rect part)
    {
        Span<Rect> bands =
        [
            Rect.FromMinMax(within.Min, new Vector2(within.Right, part.Bottom)),
            Rect.FromMinMax(new Vector2(within.Left, part.Top), within.Max),
            Rect.FromMinMax(new Vector2(within.Left, part.Bottom), new Vector2(part.Left, part.Top)),
            Rect.FromMinMax(new Vector2(part.Right, part.Bottom), new Vector2(within.Right, part.Top)),
        ];
        foreach (var band in bands)
        {
            if (!band.IsEmpty)
                Draw(call, list, viewport, band);
        }
    }

    // A texture keeps what was drawn into it; the window only while it says so, and at the same size.
    private bool HasLastPicture(RenderTexture? target, Rect viewport) =>
        target is not null || (HoldsWindowPicture && viewport == _windowViewport);

    private void NoteDrawnInWindow(DrawList list, RenderTexture? target, Rect viewport, Rect? drawn)
    {
        if (target is not null)
            return;

        _windowViewport = viewport;
        DrawnInWindow = drawn;
        // A list with no masks neither clears the stencil nor draws into it.
        if (list.UsesStencil)
            _isWindowStencilClear = list.LeavesStencilClear;
    }

    // A window that the driver draws with several samples to a pixel cannot be copied from, as some settings force.
    private bool CanCopyFrom(RenderTexture? target)
    {
        if (target is not null)
            return true;

        _windowIsSingleSampled ??= _gl.GetInteger(GetPName.SampleBuffers) == 0;
        return _windowIsSingleSampled.Value;
    }

    // Unlike drawing into the texture, a copy of the pixels needs none of the driver's code for a target of its own.
    private void CopyInto(RenderTexture picture, Rect viewport, Rect pixels)
    {
        _textures.Bind(0, picture);
        var (x, y) = ((int)pixels.X, (int)pixels.Y);
        _gl.CopyTexSubImage2D(
            TextureTarget.Texture2D, 0, x - (int)viewport.X, y - (int)viewport.Y, x, y, (uint)pixels.Width,
            (uint)pixels.Height);
    }

    private void ClearPart(Rect pixels, Color background)
    {
        SetStencil(Stencil.None);
        Scissor(pixels);
        _gl.ClearColor(background.R, background.G, background.B, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void Clear(Rect viewport, Color background, bool withStencil)
    {
        SetStencil(Stencil.None);
        _gl.Disable(EnableCap.ScissorTest);
        if (viewport.Min != Vector2.Zero)
        {
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            Scissor(viewport);
        }

        _gl.ClearColor(background.R, background.G, background.B, background.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | (withStencil ? ClearBufferMask.StencilBufferBit : 0));
    }

    /// <param name="within">The pixels that may be drawn into: the viewport, or the part of it being drawn.</param>
    private void Draw(in DrawCall call, DrawList list, Rect viewport, Rect within)
    {
        var key = (call.State.Material.Shader, list.Pass);
        if (!_programs.TryGetValue(key, out var program))
            _programs[key] = program = new GlProgram(_gl, key.Shader, key.Pass);
        if (!program.IsLinked || !SetClip(call.Clip, list.View, viewport, within))
            return;

        SetBlend(call.State.Blend);
        SetStencil(call.State.Stencil);
        program.Use(call.State, list.View, _textures);
        _geometry.Draw(call);
    }

    /// <returns>False when nothing of the call could show.</returns>
    private bool SetClip(Rect clip, Rect view, Rect viewport, Rect within)
    {
        if (clip == view && within == viewport)
        {
            _gl.Disable(EnableCap.ScissorTest);
            return true;
        }

        var scale = viewport.Size / view.Size;
        var pixels = clip == view
            ? within
            : Rect.FromMinMax(
                viewport.Min + Vector2.Round((clip.Min - view.Min) * scale),
                viewport.Min + Vector2.Round((clip.Max - view.Min) * scale)).Intersect(within);
        if (pixels.IsEmpty)
            return false;

        Scissor(pixels);
        return true;
    }

    private void Scissor(Rect pixels)
    {
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }

    private void SetBlend(BlendMode blend)
    {
        if (blend == BlendMode.Opaque)
        {
            _gl.Disable(EnableCap.Blend);
            return;
        }

        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(
            BlendingFactor.One, blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }

    private void SetStencil(Stencil stencil)
    {
        var showsColor = stencil.Change == 0;
        _gl.ColorMask(showsColor, showsColor, showsColor, showsColor);
        if (stencil == Stencil.None)
        {
            _gl.Disable(EnableCap.StencilTest);
            return;
        }

        // The tests are numbered in the same order on both sides.
        var test = StencilFunction.Never + (stencil.Test - StencilTest.Never);
        var onPass = showsColor ? StencilOp.Keep : stencil.Change > 0 ? StencilOp.Incr : StencilOp.Decr;
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilFunc(test, stencil.Reference, byte.MaxValue);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, onPass);
    }
}
