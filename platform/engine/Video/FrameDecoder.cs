/*
 * Each picture is decoded into a reused buffer, then copied row by row in reverse order into the
 * texture, which is marked dirty. The first picture to pass the header check creates the texture,
 * and later ones are decoded at its size. The decoder owns the texture until Dispose releases it.
 */
using Korva.Engine.Rendering;
using SkiaSharp;

namespace Korva.Engine.Video;

/// <summary>Decodes JPEG pictures into one texture, which takes its size from the first of them.</summary>
internal sealed class FrameDecoder : IDisposable
{
    private const int MaxSide = 4096;

    private byte[] _topDown = [];

    public Texture? Texture { get; private set; }

    /// <exception cref="InvalidDataException">The bytes are not a whole JPEG picture of the clip's size.</exception>
    public void Decode(ReadOnlySpan<byte> picture)
    {
        using var data = SKData.CreateCopy(picture);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Jpeg, Info: { Width: <= MaxSide, Height: <= MaxSide } })
            throw new InvalidDataException("The video track is not Motion JPEG.");

        var texture = Texture ??= new Texture(codec.Info.Width, codec.Info.Height) { IsOpaque = true };
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Array.Resize(ref _topDown, format.BytesSize);
        // Decoding goes to the buffer first, so a failed frame throws before the texture's earlier
        // pixels are touched.
        if (codec.GetPixels(format, _topDown) != SKCodecResult.Success)
            throw new InvalidDataException("A frame of the video is damaged.");

        var stride = format.RowBytes;
        // With 4 rows, row 0 lands in row 3.
        for (var row = 0; row < texture.Height; row++)
            _topDown.AsSpan(row * stride, stride).CopyTo(texture.Pixels[((texture.Height - 1 - row) * stride)..]);
        texture.MarkDirty();
    }

    public void Dispose()
    {
        Texture?.Dispose();
        Texture = null;
    }
}
