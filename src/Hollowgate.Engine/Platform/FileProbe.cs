using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Platform;

/// <summary>What a path names, following links: opening anything but a regular file can block (a FIFO) or never
/// end (a device), so the data folder looks before it opens.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A FIFO, a device, a socket: never opened.</summary>
    Special,
}

/// <summary>Finds the <see cref="FileKind"/> of a path without opening it.</summary>
public static class FileProbe
{
    private const int AtCurrentFolder = -100;
    private const uint WantTypeAndMode = 0x2;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;

    // statx has the same layout on every Linux architecture; the mode sits at byte 28.
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    // On macOS the 64-bit-inode stat layout puts the mode at byte 4 (x64 names that entry point stat$INODE64).
    private const int MacStatSize = 256;
    private const int MacModeOffset = 4;

    public static FileKind Of(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var buffer = new byte[StatxSize];
                return statx(AtCurrentFolder, path, 0, WantTypeAndMode, buffer) == 0
                    ? FromMode(BitConverter.ToUInt16(buffer, StatxModeOffset))
                    : FromError(Marshal.GetLastPInvokeError());
            }

            if (OperatingSystem.IsMacOS())
            {
                var buffer = new byte[MacStatSize];
                var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_x64(path, buffer) : stat_arm64(path, buffer);
                return result == 0 ? FromMode(BitConverter.ToUInt16(buffer, MacModeOffset)) : FromError(Marshal.GetLastPInvokeError());
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An old C library: fall back to what .NET can tell (regular files and folders).
        }

        return FromAttributes(path);
    }

    private static FileKind FromMode(int mode) => (mode & TypeMask) switch
    {
        TypeRegular => FileKind.Regular,
        TypeDirectory => FileKind.Directory,
        _ => FileKind.Special,
    };

    // No such entry (ENOENT, or a file where a folder should be: ENOTDIR) is missing. Any other failure (a folder
    // that may not be searched) says nothing of the kind; opening the file will report the real reason.
    private static FileKind FromError(int error) => error is 2 or 20 ? FileKind.Missing : FileKind.Regular;

    private static FileKind FromAttributes(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }

        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }

        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
    }

#pragma warning disable SYSLIB1054 // DllImport keeps the project free of unsafe code; the calls are rare.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int stat_x64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int stat_arm64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
#pragma warning restore SYSLIB1054
}
