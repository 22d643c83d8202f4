using System.Globalization;
using System.Runtime.InteropServices;

namespace Korva.Desktop.Device;

/// <summary>
/// The pages of the libraries in memory that are still exactly as read from their files. Some serve a moment that has
/// passed: a software driver's shader compiler leaves tens of megabytes behind it once the start-up rehearsal has
/// compiled every shader, and is seldom needed again.
/// </summary>
internal static class FilePages
{
    private const int DontNeed = 4;

    /// <summary>Whether a library is a graphics driver's shader compiler, whose code runs only while shaders compile.</summary>
    public static bool IsShaderCompiler(string path) =>
        Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>
    /// Lets the system take back every such page of the files chosen; one that is used again is read back from the
    /// file cache at its first touch. A mapping that holds a page of its own, or that may be written, is left alone,
    /// since its pages are not the file's. Does nothing on other systems.
    /// </summary>
    public static unsafe void Release(Func<string, bool> ofFile)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "madvise", out var address))
            return;

        var advise = (delegate* unmanaged<nint, nuint, int, int>)address;
        foreach (var (start, length) in UnchangedMappings(ofFile))
            advise(start, length, DontNeed);
    }

    private static List<(nint Start, nuint Length)> UnchangedMappings(Func<string, bool> ofFile)
    {
        var mappings = new List<(nint, nuint)>();
        (nint Start, nuint Length)? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (MappingOf(line, ofFile) is { } mapping)
                current = mapping;
            else if (current is { } unchanged && line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (line.EndsWith(" 0 kB", StringComparison.Ordinal))
                    mappings.Add(unchanged);
                current = null;
            }
        }

        return mappings;
    }

    /// <summary>
    /// The range of a mapping's heading line, if it maps one of the files chosen and this process cannot write to it.
    /// </summary>
    private static (nint Start, nuint Length)? MappingOf(string line, Func<string, bool> ofFile)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (fields.Length < 6 || fields[1].Length != 4 || fields[1][1] != '-' || !fields[5].StartsWith('/')
            || fields[5].EndsWith("(deleted)", StringComparison.Ordinal) || !ofFile(fields[5]))
            return null;

        var range = fields[0].Split('-');
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return null;

        return ((nint)start, (nuint)(end - start));
    }
}
