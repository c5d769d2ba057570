using Varnquist.Engine;

namespace Varnquist.SaveKill;

/// <summary>
/// The save folder with every change taking a few milliseconds more, as a slow disk would: a kill a moment after a
/// save began then lands inside it more often than after it, so the kills test what they are meant to.
/// </summary>
sealed class PacedDataDirectory(IDataDirectory inner, TimeSpan perChange) : IDataDirectory
{
    public string Root => inner.Root;

    public bool Exists(string fileName) => inner.Exists(fileName);

    public string ReadAllText(string fileName) => inner.ReadAllText(fileName);

    public void WriteAllText(string fileName, string text)
    {
        Thread.Sleep(perChange);
        inner.WriteAllText(fileName, text);
    }

    public void Rename(string fileName, string newFileName)
    {
        Thread.Sleep(perChange);
        inner.Rename(fileName, newFileName);
    }

    public void Replace(string fileName, string targetFileName)
    {
        Thread.Sleep(perChange);
        inner.Replace(fileName, targetFileName);
    }

    public void Delete(string fileName)
    {
        Thread.Sleep(perChange);
        inner.Delete(fileName);
    }

    public IReadOnlyList<string> FileNames() => inner.FileNames();
}
