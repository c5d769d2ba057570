namespace Varnquist.Engine.Testing;

/// <summary>
/// A data folder with faults put in: reads of chosen files that fail as a bad disk or a missing right would (tests
/// run as root on CI, which reads any file whatever its mode), and a change of the folder (a write, move or
/// removal, counted from 0) that fails, or before which the process dies, leaving what a kill there would leave;
/// or every change failing, as a full or read-only disk would, until it heals.
/// </summary>
public sealed class FaultyDataDirectory(IDataDirectory inner) : IDataDirectory
{
    int faultAt = -1;
    Exception? fault, everyChange;

    /// <summary>File name to the error its reads fail with.</summary>
    public Dictionary<string, Exception> FailingReads { get; } = new();

    /// <summary>File name to the error its writes fail with (a set's staged copy of it included), as a disk with too little room for a large file would.</summary>
    public Dictionary<string, Exception> FailingWrites { get; } = new();

    /// <summary>Changes made or tried so far.</summary>
    public int Changes { get; private set; }

    public string Root => inner.Root;

    /// <summary>The process dies before change <paramref name="change"/>: <see cref="ProcessKilled"/> is thrown, which nothing of the game catches.</summary>
    public void DieBefore(int change) => (faultAt, fault) = (change, null);

    /// <summary>Change <paramref name="change"/> fails with <paramref name="error"/> and leaves the folder as it was.</summary>
    public void FailAt(int change, Exception error) => (faultAt, fault) = (change, error);

    /// <summary>Every change from now on fails with <paramref name="error"/>, leaving the folder as it was, until <see cref="Heal"/>.</summary>
    public void FailEveryChange(Exception error) => everyChange = error;

    public void Heal() => everyChange = null;

    public bool Exists(string fileName) => inner.Exists(fileName);

    public string ReadAllText(string fileName) =>
        FailingReads.TryGetValue(fileName.TrimStart('/'), out var e) ? throw e : inner.ReadAllText(fileName);

    public void WriteAllText(string fileName, string text)
    {
        var name = fileName.TrimStart('/');
        if (FailingWrites.TryGetValue(name.EndsWith(FileSet.StagedSuffix, StringComparison.Ordinal) ? name[..^FileSet.StagedSuffix.Length] : name, out var refused))
        {
            Changes++;
            throw refused;
        }
        // A write killed half way leaves its temporary file, half written.
        Change(() => File.WriteAllText(Path.Combine(Root, AtomicFile.TemporaryName(fileName.TrimStart('/'))), text[..(text.Length / 2)]));
        inner.WriteAllText(fileName, text);
    }

    public void Rename(string fileName, string newFileName)
    {
        Change(null);
        inner.Rename(fileName, newFileName);
    }

    public void Replace(string fileName, string targetFileName)
    {
        Change(null);
        inner.Replace(fileName, targetFileName);
    }

    public void Delete(string fileName)
    {
        Change(null);
        inner.Delete(fileName);
    }

    public IReadOnlyList<string> FileNames() => inner.FileNames();

    void Change(Action? killedLeftover)
    {
        if (everyChange != null)
        {
            Changes++;
            throw everyChange;
        }
        if (Changes++ != faultAt) return;
        if (fault != null) throw fault;
        killedLeftover?.Invoke();
        throw new ProcessKilled();
    }

    /// <summary>Puts a faulty folder over the current one (the host's).</summary>
    public static FaultyDataDirectory Install()
    {
        var faulty = new FaultyDataDirectory(Platform.Data);
        Platform.Data = faulty;
        return faulty;
    }
}

/// <summary>Stands for the process dying in the middle of a save: nothing cleans up after it.</summary>
public sealed class ProcessKilled() : Exception("the process was killed");
