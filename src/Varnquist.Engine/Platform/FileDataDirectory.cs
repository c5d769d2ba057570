using System.Text;

namespace Varnquist.Engine;

/// <summary>A data directory on disk.</summary>
public sealed class FileDataDirectory : IDataDirectory
{
    /// <summary>Makes the folder when missing and checks that saves can be written in it, the way they are written.</summary>
    /// <exception cref="DataDirectoryUnusableException">The folder cannot be made, or a save could not be written there.</exception>
    public FileDataDirectory(string root)
    {
        Root = Path.GetFullPath(root);
        try
        {
            if (File.Exists(Root)) throw new IOException("it is a file");
            Directory.CreateDirectory(Root);
            CheckWrites();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataDirectoryUnusableException(Root, FileOnTheWay(Root) is { } file ? $"{file} is a file" : e.Message);
        }
    }

    // A folder that takes an empty file may still refuse a save: the check writes one as every save does, a
    // temporary file moved over, and the commit record of a set of files written and removed. Its names are those of
    // temporary files, which the next start clears should the game die in the middle of it.
    void CheckWrites()
    {
        var probe = Path.Combine(Root, AtomicFile.TemporaryName("write-check"));
        AtomicFile.WriteAllText(probe, "write check");
        File.Delete(probe);
        var commit = Path.Combine(Root, FileSet.CommitFileName);
        if (Directory.Exists(commit)) throw new IOException($"a folder stands at {FileSet.CommitFileName}, where every save of several files writes");
        // A commit record already there belongs to an interrupted save, which the start finishes.
        if (File.Exists(commit)) return;
        AtomicFile.WriteAllText(commit, "");
        File.Delete(commit);
    }

    // The system only says that a part of the path was not found when a file stands where a folder should be.
    internal static string? FileOnTheWay(string path)
    {
        for (var p = Path.GetDirectoryName(path); p != null; p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return p;
        return null;
    }

    public string Root { get; }

    public bool Exists(string fileName)
    {
        var path = PathOf(fileName);
        return File.Exists(path) || Directory.Exists(path);
    }

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName), Encoding.UTF8);

    public void WriteAllText(string fileName, string text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    public void Rename(string fileName, string newFileName) => File.Move(PathOf(fileName), PathOf(newFileName), overwrite: false);

    public void Replace(string fileName, string targetFileName) => File.Move(PathOf(fileName), PathOf(targetFileName), overwrite: true);

    public void Delete(string fileName) => File.Delete(PathOf(fileName));

    public IReadOnlyList<string> FileNames() =>
        Directory.GetFiles(Root).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();

    // Names come from the game's own code, but a separator or ".." must still never leave the folder.
    string PathOf(string fileName)
    {
        var name = fileName.TrimStart('/');
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"not a plain file name: \"{fileName}\"", nameof(fileName));
        return Path.Combine(Root, name);
    }
}

/// <summary>The save folder cannot be made or written to.</summary>
public sealed class DataDirectoryUnusableException(string root, string reason)
    : Exception($"The save folder {root} cannot be used: {reason}.")
{
    public string Root { get; } = root;

    public string Reason { get; } = reason;
}

/// <summary>Whole-file writes that replace the old file only once the new one is complete on disk.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) =>
        Write(path, fs => fs.Write(new UTF8Encoding(false).GetBytes(text)));

    /// <summary>Runs <paramref name="write"/> into a temporary file beside <paramref name="path"/>, flushes it and moves it over.
    /// When the writer throws, the old file stays as it was and the temporary file is removed.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var dir = Path.GetDirectoryName(path) ?? ".";
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, TemporaryName(Path.GetFileName(path)));
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>The temporary file a write of <paramref name="fileName"/> goes through.</summary>
    public static string TemporaryName(string fileName) => "." + fileName + "." + Environment.ProcessId + ".tmp";

    /// <summary>True for a name that only a write in progress uses; one found at start was left by a write that never ended.</summary>
    public static bool IsTemporaryName(string fileName) => fileName.StartsWith('.') && fileName.EndsWith(".tmp", StringComparison.Ordinal);
}
