using System.Runtime.InteropServices;

namespace BrickDuel.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk. A rename lives in the folder, not in the file, so until the
/// folder is flushed a power cut can bring back the file the rename replaced.
/// </summary>
internal static partial class FolderSync
{
    private const int ORdOnly = 0;
    private const int OCloExec = 0x80000; // Linux; elsewhere the descriptor is closed at once anyway

    /// <summary>Throws an <see cref="IOException"/> when the folder cannot be flushed.</summary>
    public static void Flush(string folder)
    {
        // Windows commits renames with the volume's journal and cannot open a folder for flushing.
        if (OperatingSystem.IsWindows())
            return;
        int fd = open(folder, ORdOnly | (OperatingSystem.IsLinux() ? OCloExec : 0));
        if (fd < 0)
            throw new IOException($"could not open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0)
                throw new IOException($"could not flush the folder {folder} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = close(fd);
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string pathname, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
