/*
 * Boxes are views of one block of memory, read big-endian at offsets from the body's start. Every
 * read passes through Slice, which checks the bounds.
 */
using System.Buffers.Binary;
using System.Text;

namespace Korva.Engine.Video;

/// <summary>The body of one MP4 box. Reading past its end raises <see cref="InvalidDataException"/>.</summary>
internal readonly struct Mp4Box(ReadOnlyMemory<byte> body)
{
    public byte ByteAt(long offset) => Slice(offset, 1).Span[0];

    public long UInt32At(long offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4).Span);

    public long Int64At(long offset) => BinaryPrimitives.ReadInt64BigEndian(Slice(offset, 8).Span);

    public string TypeAt(long offset) => Encoding.ASCII.GetString(Slice(offset, 4).Span);

    /// <summary>
    /// Subtracting the offset, not adding the length to it, keeps a huge length from overflowing.
    /// </summary>
    public ReadOnlyMemory<byte> Slice(long offset, long length) =>
        offset >= 0 && length >= 0 && length <= body.Length - offset
            ? body.Slice((int)offset, (int)length)
            : throw new InvalidDataException("The file is cut short or is not an MP4 file.");

    public Mp4Box Child(string type) =>
        Children(type) is [var first, ..] ? first : throw new InvalidDataException($"The box '{type}' is missing.");

    public List<Mp4Box> Children(string type)
    {
        var children = new List<Mp4Box>();
        for (long start = 0; start < body.Length;)
        {
            // The size counts the header, so 24 leaves 16 bytes of body. 0 runs to the end, and 1
            // means that 8 bytes after the type hold the size.
            var (headerSize, size) = UInt32At(start) switch
            {
                0 => (8, body.Length - start),
                1 => (16, Int64At(start + 8)),
                var plain => (8, plain),
            };
            // A size smaller than the header gives a negative length, which Slice rejects, so the
            // walk always moves forward.
            var child = Slice(start + headerSize, size - headerSize);
            if (TypeAt(start + 4) == type)
                children.Add(new Mp4Box(child));
            start += size;
        }

        return children;
    }
}
