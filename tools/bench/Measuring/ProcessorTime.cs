using System.Globalization;
using System.Runtime.InteropServices;

namespace Korva.Tools.Bench;

/// <summary>
/// The processor time that this process has spent since it started, user and system, all its threads together: the
/// device's drawing threads, the sound's and those that have ended count as well as the main one. The system keeps it
/// in clock ticks, so a figure is only as fine as one tick, a hundredth of a second on most machines.
/// </summary>
internal static partial class ProcessorTime
{
    // What sysconf is asked for: the ticks in a second, the unit of the times in /proc.
    private const int ClockTicksName = 2;

    // The user and system times, the 14th and 15th fields, counted from the state, the first field after the name. The
    // name is in parentheses and may itself hold spaces and parentheses, so the fields are counted from its last one.
    private const int UserField = 11;
    private const int SystemField = 12;

    private static readonly string s_statFile = $"/proc/{Environment.ProcessId}/stat";
    private static readonly double s_ticksPerSecond = SystemSetting(ClockTicksName);

    public static double Seconds()
    {
        var stat = File.ReadAllText(s_statFile);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[UserField], CultureInfo.InvariantCulture)
            + long.Parse(fields[SystemField], CultureInfo.InvariantCulture);
        return ticks / s_ticksPerSecond;
    }

    [LibraryImport("libc", EntryPoint = "sysconf")]
    private static partial nint SystemSetting(int name);
}
