/*
 * Serves every render texture with one framebuffer and one stencil buffer by attaching whichever
 * texture is asked for. Bind gets the handle from GlTextures, which creates or updates the
 * device's copy on the way, and leaves the framebuffer bound for the drawing or reading that
 * follows.
 */
using Korva.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Korva.Desktop.Rendering;

/// <summary>The framebuffer through which any render texture is drawn into or read.</summary>
internal sealed class GlTarget(GL gl, GlTextures textures) : IDisposable
{
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly uint _framebuffer = gl.GenFramebuffer();
    private readonly uint _stencil = gl.GenRenderbuffer();
    /// <summary>
    /// Starts at zero by zero, so the first bind with a stencil allocates the storage.
    /// </summary>
    private (int Width, int Height) _stencilSize;

    public void Bind(RenderTexture texture, bool withStencil)
    {
        if (withStencil && _stencilSize != (texture.Width, texture.Height))
        {
            _stencilSize = (texture.Width, texture.Height);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _stencil);
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)texture.Width,
                (uint)texture.Height);
        }

        gl.BindFramebuffer(Both, _framebuffer);
        gl.FramebufferTexture2D(
            Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, textures.Bind(0, texture), 0);
        // Attaching 0 detaches the stencil of an earlier bind, whose size may not match this
        // texture.
        gl.FramebufferRenderbuffer(
            Both, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer,
            withStencil ? _stencil : 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_framebuffer);
        gl.DeleteRenderbuffer(_stencil);
    }
}
