namespace Korva.Desktop.Rendering;

/// <summary>
/// Makes the smaller copies of a texture. A software driver takes twenty times as long over the same.
/// </summary>
internal static class Mipmaps
{
    private const uint EveryOtherByte = 0x00FF00FF;
    private const uint Rounding = 0x00020002;

    public static int Half(int length) => Math.Max(1, length / 2);

    /// <summary>Averages each four RGBA pixels into one. The target may be the start of the source.</summary>
    public static void Halve(ReadOnlySpan<uint> source, Span<uint> target, int width, int height, int layers)
    {
        var (right, up) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        var (columns, rows, written) = (Half(width), Half(height), 0);
        for (var row = 0; row < rows * layers; row++)
        {
            var first = (row / rows * height + row % rows * 2) * width;
            for (var i = first; i < first + 2 * columns; i += 2)
                target[written++] = Average(source[i], source[i + right], source[i + up], source[i + up + right]);
        }
    }

    private static uint Average(uint a, uint b, uint c, uint d) =>
        AverageOfTwoChannels(a, b, c, d) | AverageOfTwoChannels(a >> 8, b >> 8, c >> 8, d >> 8) << 8;

    private static uint AverageOfTwoChannels(uint a, uint b, uint c, uint d)
    {
        var sums = (a & EveryOtherByte) + (b & EveryOtherByte) + (c & EveryOtherByte) + (d & EveryOtherByte);
        return (sums + Rounding) >> 2 & EveryOtherByte;
    }
}
