/*
 * Builds the whole file in memory out of nested boxes. Write puts the picture data before the
 * movie box, so the offsets do not depend on that box's size. It expands the pictures into one
 * offset and one size per frame, two parallel arrays that Track passes on to SampleTables. The
 * time scale equals the frame rate, so a frame lasts one unit and every duration is simply the
 * number of frames.
 */
using System.Buffers.Binary;
using System.Text;

namespace Korva.Tools.Bake.Clips;

/// <summary>
/// Packs JPEG pictures into an MP4 file with one video track. Each frame is a chunk of its own, so a picture that is
/// shown several times is stored once.
/// </summary>
internal sealed class Mp4Writer(int width, int height, int framesPerSecond)
{
    private const int BoxHeaderSize = 8;
    private const int FixedOne = 0x10000;

    private static byte[] IdentityMatrix => Words(FixedOne, 0, 0, 0, FixedOne, 0, 0, 0, 0x40000000);

    /// <param name="pictures">The distinct pictures.</param>
    /// <param name="frames">For each frame, the index of its picture.</param>
    public byte[] Write(byte[][] pictures, int[] frames)
    {
        var fileType = Box("ftyp", Ascii("isom"), Words(0x200), Ascii("isomiso2mp41"));
        var firstPicture = fileType.Length + BoxHeaderSize;
        // Offsets count from the start of the file. The file type box takes 28 bytes and the data
        // header 8, so with pictures of 100 and 200 bytes, index 0 gives 36 and index 1 gives 136.
        var offsets = frames.Select(index => firstPicture + pictures[..index].Sum(picture => picture.Length));
        var sizes = frames.Select(index => pictures[index].Length);
        var movie = Box("moov", MovieHeader(frames.Length), Track([.. offsets], [.. sizes]));
        return [.. fileType, .. Box("mdat", pictures), .. movie];
    }

    /// <summary>
    /// The closing 2 is the next free track number, as Track uses 1.
    /// </summary>
    private byte[] MovieHeader(int frameCount) => Box(
        "mvhd", Words(0, 0, 0, framesPerSecond, frameCount, FixedOne, 0x01000000, 0, 0), IdentityMatrix,
        Words(0, 0, 0, 0, 0, 0, 2));

    private byte[] Track(int[] offsets, int[] sizes)
    {
        const int enabledAndInMovie = 3;
        const int undeterminedLanguage = 0x55C40000;
        var header = Box(
            "tkhd", Words(enabledAndInMovie, 0, 0, 1, 0, sizes.Length, 0, 0, 0, 0), IdentityMatrix,
            Words(width * FixedOne, height * FixedOne));
        var dataIsInThisFile = Box("dinf", Box("dref", Words(0, 1), Box("url ", Words(1))));
        var media = Box(
            "mdia",
            Box("mdhd", Words(0, 0, 0, framesPerSecond, sizes.Length, undeterminedLanguage)),
            Box("hdlr", Words(0, 0), Ascii("vide"), Words(0, 0, 0), Ascii("Video\0")),
            Box("minf", Box("vmhd", Words(1, 0, 0)), dataIsInThisFile, SampleTables(offsets, sizes)));
        return Box("trak", header, media);
    }

    /// <summary>
    /// The second 0 in stsz says that sizes vary and a table of them follows. Leaving out a table
    /// of key frames marks every frame as one, which holds because each JPEG decodes alone.
    /// </summary>
    private byte[] SampleTables(int[] offsets, int[] sizes) => Box(
        "stbl",
        Box("stsd", Words(0, 1), JpegDescription()),
        Box("stts", Words(0, 1, sizes.Length, 1)),
        Box("stsc", Words(0, 1, 1, 1, 1)),
        Box("stsz", Words(0, 0, sizes.Length), Words(sizes)),
        Box("stco", Words(0, offsets.Length), Words(offsets)));

    /// <summary>
    /// Width and height share one word, 16 bits each: 576 by 1024 becomes 0x02400400.
    /// </summary>
    private byte[] JpegDescription()
    {
        const int dotsPerInch = 72 * FixedOne;
        byte[] onePictureASample = [0, 1];
        byte[] noCompressorName = new byte[32];
        byte[] trueColour = [0, 24, 0xFF, 0xFF];
        return Box(
            "jpeg", Words(0, 1, 0, 0, 0, 0, width << 16 | height, dotsPerInch, dotsPerInch, 0), onePictureASample,
            noCompressorName, trueColour);
    }

    /// <summary>
    /// The length includes the header itself, so an empty box has length 8.
    /// </summary>
    private static byte[] Box(string type, params byte[][] parts) =>
        [.. Words(BoxHeaderSize + parts.Sum(part => part.Length)), .. Ascii(type), .. parts.SelectMany(part => part)];

    /// <summary>
    /// MP4 numbers are big-endian, whatever the machine's own order.
    /// </summary>
    private static byte[] Words(params int[] values)
    {
        var bytes = new byte[values.Length * sizeof(int)];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(i * sizeof(int)), values[i]);
        return bytes;
    }

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);
}
