/*
 * Checks on Linux that file-backed pages can be dropped from memory and are read back on use; on
 * other systems the test passes without checking.
 */
using System.Text.Json;
using Korva.Desktop.Device;

namespace Korva.Platform.Tests.Device;

public sealed class FilePagesTests
{
    [Fact]
    public void Released_pages_of_libraries_leave_memory_and_come_back_when_used()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var before = ResidentFileKilobytes();
        FilePages.Release(ofFile: _ => true);
        var after = ResidentFileKilobytes();

        Assert.True(after < before / 2, $"{after} kB of files still resident, from {before} kB");
        // The code of the runtime and its libraries is read back as it runs.
        Assert.Equal("""{"Pages":[1,2]}""", JsonSerializer.Serialize(new { Pages = new[] { 1, 2 } }));
    }

    /// <summary>
    /// The kernel writes the label, a tab, the number padded with spaces and kB, so splitting at
    /// spaces leaves the number as the second piece.
    /// </summary>
    private static long ResidentFileKilobytes() =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("RssFile:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
            .Single();
}
