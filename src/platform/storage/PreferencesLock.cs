namespace BrickDuel.Platform.Storage;

/// <summary>
/// The lock file beside a preferences file, held exclusively for as long as one copy of the game
/// uses it. The file itself stays behind when the lock is let go: removing it could let two
/// copies each hold a lock on a different file of the same name.
/// </summary>
internal sealed class PreferencesLock : IDisposable
{
    private readonly FileStream _stream;

    private PreferencesLock(FileStream stream) => _stream = stream;

    public static string PathFor(string preferencesFile) => preferencesFile + ".lock";

    /// <summary>
    /// The lock, or null when another process (or another store in this one) holds it. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file
    /// cannot be made at all.
    /// </summary>
    public static PreferencesLock? TryTake(string preferencesFile)
    {
        string path = PathFor(preferencesFile);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock) on Unix, released when the
            // process ends however it ends.
            return new PreferencesLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // On Unix the framework reports the lock's EWOULDBLOCK as the error number itself (11 on
    // Linux, 35 on macOS); Windows reports a sharing or lock violation.
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
