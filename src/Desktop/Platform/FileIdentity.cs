using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Platform;

/// <summary>
/// What a path names on disk, after following links: a regular file or not, and the device and inode that
/// identify it, so that two paths to one file (a link, another spelling) are found to be the same file. The
/// runtime tells a folder from a file but not a FIFO or a device from a file, and opening a FIFO blocks, so the
/// system's own <c>stat</c> is asked. Known on Linux (x64, arm64) and macOS on arm64; elsewhere null.
/// </summary>
public static partial class FileIdentity
{
    private const uint TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    /// <summary>The kind and identity of what <paramref name="path"/> names, or null when it names nothing or the platform is not known.</summary>
    public static FileStatus? Of(string path)
    {
        if (Layout() is not { } layout) return null;
        byte[] buffer = new byte[512];
        int result;
        try
        {
            result = Stat(path, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // glibc before 2.33 exports stat only as __xstat, with the layout's version number first.
            result = XStat(RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0, path, buffer);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (result != 0) return null;
        var bytes = buffer.AsSpan();
        uint mode = layout.ModeIs16Bits ? BinaryPrimitives.ReadUInt16LittleEndian(bytes[layout.Mode..]) : BinaryPrimitives.ReadUInt32LittleEndian(bytes[layout.Mode..]);
        ulong device = layout.DeviceIs32Bits ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt64LittleEndian(bytes);
        ulong inode = BinaryPrimitives.ReadUInt64LittleEndian(bytes[8..]);
        return new FileStatus((mode & TypeMask) == RegularType, (mode & TypeMask) == FolderType, device, inode);
    }

    private sealed record StatLayout(int Mode, bool ModeIs16Bits, bool DeviceIs32Bits);

    private static StatLayout? Layout()
    {
        var arch = RuntimeInformation.ProcessArchitecture;
        if (OperatingSystem.IsLinux())
            return arch switch { Architecture.X64 => new StatLayout(24, false, false), Architecture.Arm64 => new StatLayout(16, false, false), _ => null };
        if (OperatingSystem.IsMacOS() && arch == Architecture.Arm64) return new StatLayout(4, true, true);
        return null;
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "__xstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XStat(int version, string path, [Out] byte[] buffer);
}
