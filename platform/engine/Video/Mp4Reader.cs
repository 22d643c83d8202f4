namespace Korva.Engine.Video;

/// <summary>Finds the frames of an MP4 file's first video track: where each lies, and when it is shown.</summary>
internal static class Mp4Reader
{
    // Far beyond any clip that is played from memory; a damaged table could otherwise ask for gigabytes or for days.
    private const int MaxFrames = 100_000;
    private const int MaxSeconds = 600;

    // Every table starts with a version and flags, then the number of its rows.
    private const int RowCountOffset = 4;
    private const int FirstRowOffset = 8;

    /// <exception cref="InvalidDataException">The bytes are not a whole MP4 file with a video track.</exception>
    public static VideoFrame[] ReadFrames(byte[] bytes)
    {
        var file = new Mp4Box(bytes);
        var media = FindVideo(file.Child("moov"));
        var tables = media.Child("minf").Child("stbl");
        var pictures = Pictures(file, tables).Take(MaxFrames + 1);
        var endTimes = EndTimes(tables.Child("stts"), TimeScale(media.Child("mdhd")));
        var frames = pictures.Zip(endTimes, (picture, end) => new VideoFrame(picture, end)).ToArray();

        return frames is { Length: <= MaxFrames } and [.., { EndTime: > 0 and <= MaxSeconds }]
            ? frames
            : throw new InvalidDataException("The video track is empty or too long.");
    }

    private static Mp4Box FindVideo(Mp4Box movie)
    {
        foreach (var track in movie.Children("trak"))
        {
            var media = track.Child("mdia");
            if (media.Child("hdlr").TypeAt(8) == "vide")
                return media;
        }

        throw new InvalidDataException("The file has no video track.");
    }

    /// <summary>Ticks a second. Version 1 of the header has wider dates before it.</summary>
    private static long TimeScale(Mp4Box header) => header.UInt32At(header.ByteAt(0) == 1 ? 20 : 12);

    private static IEnumerable<double> EndTimes(Mp4Box durations, long timeScale)
    {
        long ticks = 0;
        foreach (var row in Rows(durations, rowSize: 8))
        {
            for (var frames = durations.UInt32At(row); frames > 0; frames--)
            {
                ticks += durations.UInt32At(row + 4);
                yield return (double)ticks / timeScale;
            }
        }
    }

    /// <summary>Frames lie back to back in chunks, which may be anywhere in the file.</summary>
    private static IEnumerable<ReadOnlyMemory<byte>> Pictures(Mp4Box file, Mp4Box tables)
    {
        var sizes = tables.Child("stsz");
        var commonSize = sizes.UInt32At(4);
        long index = 0;
        foreach (var (start, frameCount) in ChunkOffsets(tables).Zip(FramesPerChunk(tables.Child("stsc"))))
        {
            for (var (offset, end) = (start, index + frameCount); index < end; index++)
            {
                var size = commonSize > 0 ? commonSize : sizes.UInt32At(12 + 4 * index);
                yield return file.Slice(offset, size);
                offset += size;
            }
        }
    }

    private static IEnumerable<long> ChunkOffsets(Mp4Box tables)
    {
        if (tables.Children("co64") is [var wide, ..])
            return Rows(wide, rowSize: 8).Select(wide.Int64At);

        var narrow = tables.Child("stco");
        return Rows(narrow, rowSize: 4).Select(narrow.UInt32At);
    }

    /// <summary>Each row names a chunk, counted from 1, and holds until the next row's, or for ever.</summary>
    private static IEnumerable<long> FramesPerChunk(Mp4Box runs)
    {
        long chunk = 1;
        long frameCount = 0;
        foreach (var row in Rows(runs, rowSize: 12))
        {
            for (; chunk < runs.UInt32At(row); chunk++)
                yield return frameCount;
            frameCount = runs.UInt32At(row + 4);
        }

        while (true)
            yield return frameCount;
    }

    private static IEnumerable<long> Rows(Mp4Box table, int rowSize)
    {
        for (long row = 0; row < table.UInt32At(RowCountOffset); row++)
            yield return FirstRowOffset + row * rowSize;
    }
}
