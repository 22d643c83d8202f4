using System.Text;
using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// A vector picture recorded ahead of time from an SVG, with what the SVG's root declares about it. The file holds, in
/// order and little-endian: a tag, a version, the SHA-256 of the SVG it was made from, the size in units, the pivot and
/// the border (eight floats), and then the recorded picture as Skia serialises it. The header can be read without the
/// picture.
/// </summary>
public sealed record PictureFile(Vector2 Size, Vector2 Pivot, Insets Border, byte[] SourceHash)
{
    public const string Extension = ".picture";
    public const int HashLength = 32;

    private const int Version = 1;
    private const int HeaderLength = 4 + sizeof(int) + HashLength + 8 * sizeof(float);
    private static readonly byte[] s_tag = "KVPF"u8.ToArray();

    /// <summary>The header alone: what a sprite needs to know before it is drawn.</summary>
    public static PictureFile ReadHeader(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        if (reader.BaseStream.Length < HeaderLength || !reader.ReadBytes(s_tag.Length).AsSpan().SequenceEqual(s_tag)
            || reader.ReadInt32() != Version)
            throw new InvalidDataException($"{path} is not a baked picture of this version.");

        var hash = reader.ReadBytes(HashLength);
        var size = ReadVector(reader);
        var pivot = ReadVector(reader);
        var border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return new PictureFile(size, pivot, border, hash);
    }

    /// <summary>The recorded picture, which keeps the cull rectangle of the SVG's view.</summary>
    public static SKPicture ReadPicture(string path)
    {
        using var file = SKData.Create(path) ?? throw new FileNotFoundException($"{path} cannot be read.", path);
        if (file.Size <= HeaderLength)
            throw new InvalidDataException($"{path} holds no picture.");

        using var data = file.Subset(HeaderLength, (ulong)(file.Size - HeaderLength));
        return SKPicture.Deserialize(data) ?? throw new InvalidDataException($"{path} holds no readable picture.");
    }

    public void Write(string path, SKPicture picture)
    {
        if (SourceHash.Length != HashLength)
            throw new ArgumentException($"A source hash has {HashLength} bytes.", nameof(SourceHash));

        float[] numbers = [Size.X, Size.Y, Pivot.X, Pivot.Y, Border.Left, Border.Bottom, Border.Right, Border.Top];
        using var data = picture.Serialize();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(s_tag);
            writer.Write(Version);
            writer.Write(SourceHash);
            foreach (var number in numbers)
                writer.Write(number);
            writer.Write(data.AsSpan());
        }

        File.WriteAllBytes(path, stream.ToArray());
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
