using System.Globalization;
using System.Runtime.InteropServices;

namespace Korva.Desktop.Device;

/// <summary>
/// The pages of the libraries and assemblies in memory that are still exactly as read from their files. Most of them
/// serve a moment that has passed: a software driver's shader compiler alone leaves tens of megabytes behind it once
/// the start-up rehearsal has compiled every shader.
/// </summary>
internal static class FilePages
{
    private const int DontNeed = 4;

    /// <summary>
    /// Lets the system take back every such page; one that is used again is read back from the file cache at its
    /// first touch. A mapping that holds a page of its own, or that may be written, is left alone, since its pages
    /// are not the file's. Does nothing on other systems.
    /// </summary>
    public static unsafe void Release()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "madvise", out var address))
            return;

        var advise = (delegate* unmanaged<nint, nuint, int, int>)address;
        foreach (var (start, length) in UnchangedMappings())
            advise(start, length, DontNeed);
    }

    private static List<(nint Start, nuint Length)> UnchangedMappings()
    {
        var mappings = new List<(nint, nuint)>();
        (nint Start, nuint Length)? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (MappingOf(line) is { } mapping)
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

    /// <summary>The range of a mapping's heading line, if it maps a file that this process cannot write to.</summary>
    private static (nint Start, nuint Length)? MappingOf(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (fields.Length < 6 || fields[1].Length != 4 || fields[1][1] != '-' || !fields[5].StartsWith('/')
            || fields[5].EndsWith("(deleted)", StringComparison.Ordinal))
            return null;

        var range = fields[0].Split('-');
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return null;

        return ((nint)start, (nuint)(end - start));
    }
}
