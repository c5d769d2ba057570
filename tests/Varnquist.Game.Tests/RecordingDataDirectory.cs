using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>The host's data folder, noting the name of every file written, in order.</summary>
sealed class RecordingDataDirectory(IDataDirectory inner) : IDataDirectory
{
    public List<string> Writes { get; } = new();

    public string Root => inner.Root;

    public bool Exists(string fileName) => inner.Exists(fileName);

    public string ReadAllText(string fileName) => inner.ReadAllText(fileName);

    public void WriteAllText(string fileName, string text)
    {
        Writes.Add(fileName.TrimStart('/'));
        inner.WriteAllText(fileName, text);
    }

    public void Rename(string fileName, string newFileName) => inner.Rename(fileName, newFileName);

    /// <summary>Puts a recorder over the host's folder.</summary>
    public static RecordingDataDirectory Install()
    {
        var recorder = new RecordingDataDirectory(Platform.Data);
        Platform.Data = recorder;
        return recorder;
    }
}
