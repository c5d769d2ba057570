using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>The host's data folder, noting the name of every save file that landed, in order (a set's files when they move in).</summary>
sealed class RecordingDataDirectory(IDataDirectory inner) : IDataDirectory
{
    public List<string> Writes { get; } = new();

    public string Root => inner.Root;

    public bool Exists(string fileName) => inner.Exists(fileName);

    public string ReadAllText(string fileName) => inner.ReadAllText(fileName);

    public void WriteAllText(string fileName, string text)
    {
        inner.WriteAllText(fileName, text);
        if (fileName.EndsWith(".dat", StringComparison.Ordinal)) Writes.Add(fileName.TrimStart('/'));
    }

    public void Rename(string fileName, string newFileName) => inner.Rename(fileName, newFileName);

    public void Replace(string fileName, string targetFileName)
    {
        inner.Replace(fileName, targetFileName);
        Writes.Add(targetFileName.TrimStart('/'));
    }

    public void Delete(string fileName) => inner.Delete(fileName);

    public IReadOnlyList<string> FileNames() => inner.FileNames();

    /// <summary>Puts a recorder over the host's folder.</summary>
    public static RecordingDataDirectory Install()
    {
        var recorder = new RecordingDataDirectory(Platform.Data);
        Platform.Data = recorder;
        return recorder;
    }
}
