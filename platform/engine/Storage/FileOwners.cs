using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Korva.Engine.Storage;

/// <summary>
/// Tells who the process acts for and who owns a file, read without following a link, so that a file whose name
/// others can guess is used only when it is the player's own; and which file a path names, so that a lock can tell
/// whether its file still has its name. Tests stand in other owners.
/// </summary>
public sealed partial record FileOwners(uint Player, Func<string, FileOwners.Entry?> Read)
{
    // What statx is asked, and where its answer, the same on every architecture, holds owner, mode, number and device.
    private const int WorkingFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeModeAndOwner = 0x1 | 0x2 | 0x8;
    private const int EmptyPath = 0x1000;
    private const uint NodeMask = 0x100;
    private const int StatusSize = 256;
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int NodeOffset = 32;
    private const int DeviceOffset = 136;
    private const int TypeBits = 0xF000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;

    /// <summary>
    /// The system's own answers. Only Linux is asked: elsewhere the temporary folder is the user's alone, and nothing
    /// in it is read as another's.
    /// </summary>
    public static FileOwners System { get; } =
        OperatingSystem.IsLinux() ? new(EffectiveUser(), ReadEntry) : new(0, _ => null);

    /// <summary>
    /// Which file a path names now, following links; null where nothing is there, or nothing can be read. Tests stand
    /// in another copy of the game that acts as it is asked.
    /// </summary>
    public Func<string, FileId?> Identify { get; init; } = IdentifyPath;

    /// <summary>Which file an open handle is on, named or not; null where that cannot be read.</summary>
    public static FileId? IdentifyOpen(SafeFileHandle file)
    {
        var added = false;
        try
        {
            file.DangerousAddRef(ref added);
            return ReadId((int)file.DangerousGetHandle(), "", EmptyPath);
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    /// <summary>Whether a path is a real folder of the player's, where others may do none of the given things.</summary>
    public bool IsPlayersFolder(string path, UnixFileMode deniedToOthers) =>
        Read(path) is { IsLink: false, IsFolder: true } entry && entry.Owner == Player
        && (entry.Mode & deniedToOthers) == 0;

    // Cleared on a C library older than statx (glibc before 2.28). Owners cannot be read there, so no folder counts as
    // the player's own, and the data folder is locked by its own lock file alone; nor can a lock file's name be
    // checked, so none is taken away.
    private static volatile bool s_canRead = true;

    /// <summary>Null where nothing is, or nothing can be read.</summary>
    private static unsafe Entry? ReadEntry(string path)
    {
        var status = stackalloc byte[StatusSize];
        if (!TryReadStatus(WorkingFolder, path, NoFollow, TypeModeAndOwner, status))
            return null;

        var mode = *(ushort*)(status + ModeOffset);
        var type = mode & TypeBits;
        return new Entry(*(uint*)(status + OwnerOffset), (UnixFileMode)(mode & 0xFFF), type == FolderType,
            type == LinkType);
    }

    private static FileId? IdentifyPath(string path) => ReadId(WorkingFolder, path, 0);

    private static unsafe FileId? ReadId(int folder, string path, int flags)
    {
        var status = stackalloc byte[StatusSize];
        if (!OperatingSystem.IsLinux() || !TryReadStatus(folder, path, flags, NodeMask, status))
            return null;

        var device = ((ulong)*(uint*)(status + DeviceOffset) << 32) | *(uint*)(status + DeviceOffset + 4);
        return new FileId(device, *(ulong*)(status + NodeOffset));
    }

    /// <summary>Asks statx; false where it answers no, or the C library has none.</summary>
    private static unsafe bool TryReadStatus(int folder, string path, int flags, uint mask, byte* status)
    {
        if (!s_canRead)
            return false;

        try
        {
            return StatusOf(folder, path, flags, mask, status) == 0;
        }
        catch (EntryPointNotFoundException)
        {
            s_canRead = false;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatusOf(int folder, string path, int flags, uint mask, byte* status);

    /// <summary>A file's owner and mode; a link's own, never its target's.</summary>
    public readonly record struct Entry(uint Owner, UnixFileMode Mode, bool IsFolder, bool IsLink);

    /// <summary>A file as the system tells files apart: its device and its number there.</summary>
    public readonly record struct FileId(ulong Device, ulong Node);
}
