using System.Text;

namespace Varnquist.Engine;

/// <summary>A data directory on disk.</summary>
public sealed class FileDataDirectory : IDataDirectory
{
    public FileDataDirectory(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName), Encoding.UTF8);

    public void WriteAllText(string fileName, string text) => AtomicFile.WriteAllText(PathOf(fileName), text);

    public void Rename(string fileName, string newFileName) => File.Move(PathOf(fileName), PathOf(newFileName), overwrite: false);

    // Names come from the game's own code, but a separator or ".." must still never leave the folder.
    string PathOf(string fileName)
    {
        var name = fileName.TrimStart('/');
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
            throw new ArgumentException($"not a plain file name: \"{fileName}\"", nameof(fileName));
        return Path.Combine(Root, name);
    }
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
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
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
}
