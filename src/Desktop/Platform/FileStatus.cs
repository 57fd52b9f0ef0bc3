namespace Longshot.Desktop.Platform;

/// <summary>What <see cref="FileIdentity"/> found a path to name: its kind, and the device and inode that are the file's identity.</summary>
public readonly record struct FileStatus(bool Regular, bool Folder, ulong Device, ulong Inode)
{
    public bool SameFileAs(FileStatus other) => (Device, Inode) == (other.Device, other.Inode);
}
