namespace Varnquist.Engine;

/// <summary>Why a save did not reach the disk, in the few kinds a player can act on.</summary>
public enum WriteRefusal
{
    /// <summary>It landed.</summary>
    None,
    DiskFull,
    /// <summary>No right to write, a read-only disk, or something other than a file standing in the way.</summary>
    FolderNotWritable,
    /// <summary>Its file could not be read at start, so nothing is written over it in this run.</summary>
    KeptAway,
    /// <summary>Any other refusal of the disk.</summary>
    Failed,
}

public static class WriteRefusals
{
    // The system's error numbers, which the runtime puts in the exception's HResult on Linux and macOS.
    const int EPERM = 1, EACCES = 13, EEXIST = 17, EISDIR = 21, ENOTDIR = 20, ENOSPC = 28, EROFS = 30, EDQUOT = 122, EDQUOT_MAC = 69;
    // And the same on Windows, in the low word.
    const int ErrorHandleDiskFull = 39, ErrorDiskFull = 112;

    /// <summary>The kind of an error a write of the disk threw.</summary>
    public static WriteRefusal Of(Exception e) => e switch
    {
        UnauthorizedAccessException or DirectoryNotFoundException => WriteRefusal.FolderNotWritable,
        IOException io when IsDiskFull(io.HResult) => WriteRefusal.DiskFull,
        // A write meets EEXIST only where a file stands in place of its folder.
        IOException io when io.HResult is EPERM or EACCES or EEXIST or EISDIR or ENOTDIR or EROFS => WriteRefusal.FolderNotWritable,
        _ => WriteRefusal.Failed,
    };

    static bool IsDiskFull(int hresult) =>
        hresult is ENOSPC or EDQUOT || (OperatingSystem.IsMacOS() && hresult == EDQUOT_MAC)
        || (OperatingSystem.IsWindows() && (hresult & 0xFFFF) is ErrorDiskFull or ErrorHandleDiskFull);
}
