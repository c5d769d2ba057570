namespace Varnquist.Engine;

/// <summary>
/// One game a save folder: an exclusive lock on a file in it, held for the life of the process. The system lets go
/// of it when the process ends, however it ends, so a killed game never keeps the next one out.
/// </summary>
public static class SaveFolderLock
{
    public const string FileName = "varnquist.lock";

    // The hosts a process makes one after another (the render checks) share its one lock.
    static readonly Dictionary<string, FileStream> held = new(StringComparer.Ordinal);

    /// <summary>Takes the lock of the folder, making the folder when missing.</summary>
    /// <exception cref="SaveFolderInUseException">Another game holds it.</exception>
    /// <exception cref="DataDirectoryUnusableException">The folder cannot be made, or the lock file cannot be written.</exception>
    public static void Acquire(string root)
    {
        root = Path.GetFullPath(root);
        lock (held)
        {
            if (held.ContainsKey(root)) return;
            try
            {
                if (File.Exists(root)) throw new IOException("it is a file");
                Directory.CreateDirectory(root);
                // FileShare.None is an exclusive lock of the whole file on every system the game runs on.
                held[root] = new FileStream(Path.Combine(root, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                throw new SaveFolderInUseException(root);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                throw new DataDirectoryUnusableException(root, FileDataDirectory.FileOnTheWay(root) is { } file ? $"{file} is a file" : e.Message);
            }
        }
    }

    // EAGAIN / EWOULDBLOCK on Linux (11) and macOS (35); a sharing violation (32) or a lock violation (33) on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e.HResult == 11 || (OperatingSystem.IsMacOS() && e.HResult == 35)
        || (OperatingSystem.IsWindows() && (e.HResult & 0xFFFF) is 32 or 33);
}

/// <summary>Another game is running with the same save folder.</summary>
public sealed class SaveFolderInUseException(string root)
    : Exception($"Varnquist is already running with this save folder ({root}).")
{
    public string Root { get; } = root;
}
