using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vexa.Engine;

/// <summary>
/// The few Linux file calls that .NET does not offer: opening by handle (a path-only handle, opened again through
/// its /proc entry), opening relative to an opened folder, the kind of what a handle holds, and removing a name from
/// an opened folder. The flag and error values are those of every Linux the game runs on (x64 and arm64 alike).
/// </summary>
internal static partial class LinuxFileCalls
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int NoControllingTerminal = 0x100;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    // A handle that names the file without opening it for reading or writing: a FIFO does not block and a device
    // is not started.
    public const int PathOnly = 0x200000;

    public const int NoSuchEntry = 2;
    public const int NoDevice = 6;
    public const int Denied = 13;
    public const int Exists = 17;
    public const int IsFolder = 21;
    public const int LinkLoop = 40;

    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int FileKindMask = 0xF000;

    /// <summary>Whether the calls can be used here: Linux with its /proc file system mounted.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && Directory.Exists("/proc/self/fd");

    /// <summary>Opens the path; the handle is invalid when the call failed, with the error in <paramref name="error"/>.</summary>
    public static SafeFileHandle OpenAt(SafeFileHandle? folder, string path, int flags, out int error, int mode = 0)
    {
        int descriptor;
        if (folder is null)
        {
            descriptor = Open(path, flags, mode);
        }
        else
        {
            descriptor = OpenRelative(Descriptor(folder), path, flags, mode);
        }

        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>What the handle holds now, wherever it was opened from: its full path through the /proc entry.</summary>
    public static string? RealPath(SafeFileHandle handle) =>
        new FileInfo("/proc/self/fd/" + Descriptor(handle)).LinkTarget;

    /// <summary>Opens again, for reading or writing, exactly what a path-only handle holds.</summary>
    public static SafeFileHandle Reopen(SafeFileHandle handle, int flags, out int error) =>
        OpenAt(null, "/proc/self/fd/" + Descriptor(handle), flags | CloseOnExec | NoControllingTerminal, out error);

    /// <summary>The kind bits of what the handle holds (a plain file, a folder, a FIFO …); null when they cannot be read.</summary>
    public static unsafe FileKind? KindOf(SafeFileHandle handle)
    {
        var buffer = stackalloc byte[StatxSize];
        if (Statx(Descriptor(handle), string.Empty, AtEmptyPath, StatxType, buffer) != 0)
        {
            return null;
        }

        return (*(ushort*)(buffer + StatxModeOffset) & FileKindMask) switch
        {
            0x8000 => FileKind.Plain,
            0x4000 => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    /// <summary>Removes the name from the opened folder (a file or a link, never a folder); 0 or the error.</summary>
    public static int RemoveName(SafeFileHandle folder, string name) =>
        UnlinkAt(Descriptor(folder), name, 0) == 0 ? 0 : Marshal.GetLastPInvokeError();

    private static int Descriptor(SafeFileHandle handle) => (int)handle.DangerousGetHandle();

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenRelative(int folder, string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnlinkAt(int folder, string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
