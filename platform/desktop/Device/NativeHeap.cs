using System.Runtime.InteropServices;

namespace Korva.Desktop.Device;

/// <summary>Settings of the C library's allocator, which holds the textures and every picture being decoded.</summary>
internal static class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MappingThresholdOption = -3;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. Left alone, glibc starts to serve them from its
    /// heaps after the first one, where each leaves a hole that stays in memory. Does nothing on other systems.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThresholdOption, 128 << 10);
        // A software driver takes and frees megabytes in every frame. Giving those back too would slow it down.
        setOption(TrimThresholdOption, 16 << 20);
    }

    /// <summary>
    /// Gives the pages that the heaps hold free back to the system, which the trim threshold would otherwise keep.
    /// The walk through the heaps takes up to a few milliseconds.
    /// </summary>
    public static unsafe void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address))
            return;

        var trim = (delegate* unmanaged<nuint, int>)address;
        trim(0);
    }
}
