/*
 * Draws a minimal frame in the current window, as a baseline for what the engine's frames cost.
 * The constructor takes the window's size in pixels, links one program and fills a texture of that
 * size. Draw then repeats the same clear, quad, swap and finish. An OpenGL context must be current
 * when the object is made and whenever it draws, because both the function lookups and the calls
 * depend on it.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Korva.Tools.Bench;

/// <summary>
/// The least that a frame can cost in the current window: clear, one full-window textured quad, swap, finish. It is
/// written straight against OpenGL, so that nothing the engine does can raise it.
/// </summary>
internal sealed unsafe class Floor
{
    /// <summary>
    /// The corners come from the vertex number alone, so no vertex buffer is needed. Vertices 0 to
    /// 3 give uv (0,0), (1,0), (0,1) and (1,1), which stretch to -1..1 and cover the window as a
    /// strip of two triangles.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        out vec2 uv;
        void main()
        {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            gl_Position = vec4(2.0 * uv - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The sampler is never assigned and so keeps its default of unit 0, the unit that Draw binds
    /// the texture to.
    /// </summary>
    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 color;
        void main() { color = texture(picture, uv); }
        """;

    private readonly GL _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    private readonly uint _program;
    private readonly uint _layout;
    private readonly uint _texture;

    public Floor()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(SDL_GL_GetCurrentWindow(), &width, &height);
        (Width, Height) = ((uint)width, (uint)height);
        (_program, _layout, _texture) = (_gl.CreateProgram(), _gl.GenVertexArray(), _gl.GenTexture());
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        _gl.LinkProgram(_program);
        FillTexture();
    }

    public uint Width { get; }
    public uint Height { get; }
    public string Renderer => _gl.GetStringS(StringName.Renderer);

    /// <summary>
    /// Sets the state it relies on every time, since other drawing in the same context may have
    /// changed it. Its own program, vertex array and texture stay bound afterwards.
    /// </summary>
    public void Draw()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, Width, Height);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.UseProgram(_program);
        // The core profile refuses to draw without a vertex array bound, even an empty one.
        _gl.BindVertexArray(_layout);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        SDL_GL_SwapWindow(SDL_GL_GetCurrentWindow());
        // Waits until the device has done the work, so that a clock around Draw counts the drawing
        // and not just the queuing of commands.
        _gl.Finish();
    }

    private void Attach(ShaderType type, string source)
    {
        var stage = _gl.CreateShader(type);
        _gl.ShaderSource(stage, source);
        _gl.CompileShader(stage);
        _gl.AttachShader(_program, stage);
    }

    private void FillTexture()
    {
        var pixels = new uint[Width * Height];
        Array.Fill(pixels, 0xFF402010);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        // The default filter wants mipmaps. With level 0 alone the texture would be incomplete and
        // would not show its pixels.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        _gl.TexImage2D<uint>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, pixels);
    }
}
