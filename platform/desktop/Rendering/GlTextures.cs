using Korva.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Korva.Engine.Rendering.Texture;

namespace Korva.Desktop.Rendering;

/// <summary>The device's copies of textures, made when first bound and kept up with their dirty rows.</summary>
internal sealed unsafe class GlTextures : IDisposable
{
    private const PixelType Bytes = PixelType.UnsignedByte;

    private readonly GL _gl;
    private readonly Dictionary<Texture, uint> _handles = [];
    private readonly uint _white;

    public GlTextures(GL gl)
    {
        _gl = gl;
        _white = gl.GenTexture();
        var pixel = uint.MaxValue;
        gl.BindTexture(TextureTarget.Texture2D, _white);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, Bytes, &pixel);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public int Count => _handles.Count;

    /// <summary>Binds a texture, or plain white for none, and returns its handle.</summary>
    public uint Bind(int unit, Texture? texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is null or { IsDisposed: true })
        {
            _gl.BindTexture(TextureTarget.Texture2D, _white);
            return _white;
        }

        if (_handles.TryGetValue(texture, out var handle))
            _gl.BindTexture(TargetOf(texture), handle);
        else
            _handles[texture] = handle = Create(texture);

        var (start, end) = texture.TakeDirtyRows();
        if (end > start)
            Upload(texture, start, end - start);
        return handle;
    }

    public void Release(Texture texture)
    {
        if (_handles.Remove(texture, out var handle))
            _gl.DeleteTexture(handle);
    }

    public void Dispose()
    {
        _gl.DeleteTexture(_white);
        foreach (var handle in _handles.Values)
            _gl.DeleteTexture(handle);
        _handles.Clear();
    }

    private static TextureTarget TargetOf(Texture texture) =>
        texture is TextureArray ? TextureTarget.Texture2DArray : TextureTarget.Texture2D;

    private static PixelFormat FormatOf(Texture texture) =>
        texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;

    private uint Create(Texture texture)
    {
        var handle = _gl.GenTexture();
        var (target, width, height) = (TargetOf(texture), (uint)texture.Width, (uint)texture.Height);
        var storage = texture.Format == TextureFormat.Alpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        _gl.BindTexture(target, handle);
        SetSampling(texture, target);
        if (texture is TextureArray array)
            _gl.TexImage3D(target, 0, storage, width, height, (uint)array.Layers, 0, PixelFormat.Rgba, Bytes, null);
        else
            _gl.TexImage2D(target, 0, storage, width, height, 0, FormatOf(texture), Bytes, null);
        if (texture is not RenderTexture)
            texture.MarkDirty();
        return handle;
    }

    private void SetSampling(Texture texture, TextureTarget target)
    {
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureMinFilter, texture.HasMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        if (texture.Format != TextureFormat.Alpha)
            return;

        Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);

        void Set(TextureParameterName name, GLEnum value) => _gl.TexParameter(target, name, (int)value);
    }

    private void Upload(Texture texture, int firstRow, int rowCount)
    {
        var (target, width, format) = (TargetOf(texture), (uint)texture.Width, FormatOf(texture));
        var rowLength = texture.Width * (format == PixelFormat.Red ? 1 : 4);
        fixed (byte* pixels = texture.Pixels)
        {
            if (texture is TextureArray array)
            {
                var (height, layers) = ((uint)array.Height, (uint)array.Layers);
                _gl.TexSubImage3D(target, 0, 0, 0, 0, width, height, layers, format, Bytes, pixels);
            }
            else
            {
                var rows = pixels + rowLength * firstRow;
                _gl.TexSubImage2D(target, 0, 0, firstRow, width, (uint)rowCount, format, Bytes, rows);
            }
        }

        if (texture.HasMipmaps)
            _gl.GenerateMipmap(target);
    }
}
