/*
 * Maps engine textures to GL handles and brings the device's copy up to date each time one is
 * bound. Bind creates the handle if needed, then either defines the whole texture through Define
 * or sends only the changed rows through UploadRows. Define also builds the mipmap chain on the
 * processor with Mipmaps, partly in a scratch buffer shared by all textures. Everything here works
 * on the texture currently bound, so the calls need the GL context current and their order
 * matters.
 */
using System.Runtime.InteropServices;
using Korva.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Korva.Engine.Rendering.Texture;

namespace Korva.Desktop.Rendering;

/// <summary>The device's copies of textures, made when first bound and kept up with their dirty rows.</summary>
internal sealed unsafe class GlTextures : IDisposable
{
    private const PixelType Bytes = PixelType.UnsignedByte;

    private readonly GL _gl;
    /// <summary>
    /// The keys hold their textures in memory until Release or Dispose removes them.
    /// </summary>
    private readonly Dictionary<Texture, uint> _handles = [];
    private readonly uint _white;
    private uint[] _smallerLevel = [];

    public GlTextures(GL gl)
    {
        _gl = gl;
        _white = gl.GenTexture();
        // All four bytes are 255, which makes one opaque white pixel.
        var pixel = uint.MaxValue;
        gl.BindTexture(TextureTarget.Texture2D, _white);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, Bytes, &pixel);
        // Rows are packed without padding. With GL's default alignment of 4, a one-byte texture 5
        // pixels wide would be read as 8 bytes a row and come out slanted.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    /// <summary>Binds a texture, or plain white for none, and returns its handle.</summary>
    public uint Bind(int unit, Texture? texture)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        // A disposed texture gets no handle, so binding it late cannot bring back an entry that
        // Release has removed.
        if (texture is null or { IsDisposed: true })
        {
            _gl.BindTexture(TextureTarget.Texture2D, _white);
            return _white;
        }

        var isNew = !_handles.TryGetValue(texture, out var handle);
        if (isNew)
            _handles[texture] = handle = _gl.GenTexture();
        _gl.BindTexture(TargetOf(texture), handle);

        // The range excludes its end: 3 and 5 mean rows 3 and 4, and equal values mean that
        // nothing changed.
        var (start, end) = texture.TakeDirtyRows();
        // UploadRows writes only level 0 of a plain 2D texture, so a change to an array or a
        // mipmapped texture defines all of it again.
        if (isNew || (end > start && texture is TextureArray or { HasMipmaps: true }))
            Define(texture);
        else if (end > start)
            UploadRows(texture, start, end - start);
        return handle;
    }

    /// <summary>
    /// A texture that was never bound has no handle and is ignored.
    /// </summary>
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

    /// <summary>
    /// Expects the texture to be bound already. The full size is uploaded before the smaller
    /// levels, because making those may overwrite the picture's pixels, and the picture is released
    /// only after the last upload.
    /// </summary>
    private void Define(Texture texture)
    {
        SetSampling(texture, TargetOf(texture));
        // Leaves out the largest level and lets the half size stand as the device's level 0. A
        // texture one pixel wide or high keeps its full size.
        var sparesFullSize = texture is { HasMipmaps: true, SparesFullSize: true, Width: > 1, Height: > 1 };
        if (!sparesFullSize)
            DefineLevel(texture, level: 0, texture.Width, texture.Height, texture.Pixels);
        if (texture.HasMipmaps)
            DefineSmallerLevels(texture, firstLevel: sparesFullSize ? 1 : 0);
        texture.ReleasePicture();
    }

    /// <param name="firstLevel">The level of the texture that becomes the device's level 0.</param>
    private void DefineSmallerLevels(Texture texture, int firstLevel)
    {
        var (width, height, layers) = (texture.Width, texture.Height, (texture as TextureArray)?.Layers ?? 1);
        // Halving works on whole RGBA pixels, so this takes four bytes for each pixel.
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels);
        // A picture is let go once copied, so each level is made over the one before it, in the picture's own pixels.
        var smaller = texture.HasPicture ? pixels : Room(Mipmaps.Half(width) * Mipmaps.Half(height) * layers);
        // Runs down to one by one, as GL requires of a complete chain. An 8 by 4 texture gives 4
        // by 2, 2 by 1 and 1 by 1, as levels 1 to 3, or 0 to 2 when the full size is spared.
        // Layers are not halved.
        for (var level = 1; width > 1 || height > 1; level++)
        {
            Mipmaps.Halve(pixels, smaller, width, height, layers);
            (width, height) = (Mipmaps.Half(width), Mipmaps.Half(height));
            pixels = smaller;
            DefineLevel(texture, level - firstLevel, width, height, MemoryMarshal.AsBytes(pixels));
        }
    }

    /// <summary>Room for the smaller levels of pixels that are kept, and so must not be written over.</summary>
    private Span<uint> Room(int length)
    {
        // The buffer only grows, so it may be longer than asked and hold old pixels past the part
        // in use.
        if (_smallerLevel.Length < length)
            _smallerLevel = new uint[length];
        return _smallerLevel;
    }

    private void DefineLevel(Texture texture, int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var (target, format) = (TargetOf(texture), FormatOf(texture));
        var storage = format == PixelFormat.Red ? InternalFormat.R8 : InternalFormat.Rgba8;
        var (columns, rows) = ((uint)width, (uint)height);
        // GL copies the pixels before the call returns, so pinning them this long is enough. An
        // empty span pins as null, for which GL allocates storage with undefined contents.
        fixed (byte* first = pixels)
        {
            if (texture is TextureArray { Layers: var layers })
                _gl.TexImage3D(target, level, storage, columns, rows, (uint)layers, 0, format, Bytes, first);
            else
                _gl.TexImage2D(target, level, storage, columns, rows, 0, format, Bytes, first);
        }
    }

    private void SetSampling(Texture texture, TextureTarget target)
    {
        var filter = texture.IsPixelExact ? GLEnum.Nearest : GLEnum.Linear;
        // GL's default filter expects mipmaps, so a texture without them would be incomplete if
        // this were not set.
        Set(TextureParameterName.TextureMinFilter, texture.HasMipmaps ? GLEnum.LinearMipmapLinear : filter);
        Set(TextureParameterName.TextureMagFilter, filter);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        if (texture.Format != TextureFormat.Alpha)
            return;

        // The single stored channel is read as all four, so a byte of 255 samples as opaque white
        // and 0 as fully transparent black.
        Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);

        void Set(TextureParameterName name, GLEnum value) => _gl.TexParameter(target, name, (int)value);
    }

    private void UploadRows(Texture texture, int firstRow, int rowCount)
    {
        var (width, format) = ((uint)texture.Width, FormatOf(texture));
        // Bytes in a row: an RGBA texture 10 pixels wide has 40, so an upload from row 3 starts at
        // byte 120.
        var rowLength = texture.Width * (format == PixelFormat.Red ? 1 : 4);
        fixed (byte* rows = texture.Pixels[(rowLength * firstRow)..])
            _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, firstRow, width, (uint)rowCount, format, Bytes, rows);
    }
}
