namespace Varnquist.Engine;

/// <summary>
/// Several files of a data directory replaced as one. Each new content is written beside its file first (the
/// name + ".new"), then a commit record names the set, then the files are moved into place and the record is
/// removed. A start that finds the record finishes the moves; one that finds none removes what was staged, so
/// after a crash at any moment either every file of the set is new or every one is old.
/// </summary>
public static class FileSet
{
    public const string CommitFileName = "save-set.commit";
    public const string StagedSuffix = ".new";

    /// <summary>Writes the files as one set.</summary>
    /// <exception cref="IOException">The folder refused a step. Before the commit record landed every old file is
    /// still there and nothing staged is left; after it, <see cref="Recover"/> finishes the moves.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void Write(IDataDirectory dir, IReadOnlyList<(string FileName, string Text)> files)
    {
        var names = new string[files.Count];
        for (int i = 0; i < names.Length; i++) names[i] = files[i].FileName.TrimStart('/');
        int staged = 0;
        try
        {
            for (; staged < names.Length; staged++) dir.WriteAllText(names[staged] + StagedSuffix, files[staged].Text);
            dir.WriteAllText(CommitFileName, string.Join('\n', names));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No commit record: the set never happened.
            for (int i = 0; i < staged; i++) TryDelete(dir, names[i] + StagedSuffix);
            throw;
        }
        MoveIntoPlace(dir, names);
    }

    /// <summary>
    /// Run at start, before anything is read: finishes a set whose commit record landed, then removes what
    /// interrupted writes left behind (staged files of a set that never committed, temporary files).
    /// </summary>
    /// <exception cref="IOException">A committed set could not be moved into place; its files are kept for the next try.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public static void Recover(IDataDirectory dir)
    {
        if (dir.Exists(CommitFileName))
        {
            var names = dir.ReadAllText(CommitFileName).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            MoveIntoPlace(dir, names);
            DebugLog.Warn($"An interrupted save was finished: {string.Join(", ", names)}.");
        }
        foreach (var name in dir.FileNames())
        {
            if (!name.EndsWith(StagedSuffix, StringComparison.Ordinal) && !AtomicFile.IsTemporaryName(name)) continue;
            if (TryDelete(dir, name)) DebugLog.Warn($"The leftover {name} of an interrupted save was removed.");
        }
    }

    static void MoveIntoPlace(IDataDirectory dir, string[] names)
    {
        foreach (var name in names)
        {
            try
            {
                // A name moved before an interruption has no staged file any more.
                if (dir.Exists(name + StagedSuffix)) dir.Replace(name + StagedSuffix, name);
            }
            catch (ArgumentException)
            {
                DebugLog.Warn($"The commit record names \"{name}\", which is not a file of the save folder; it was skipped.");
            }
        }
        dir.Delete(CommitFileName);
    }

    static bool TryDelete(IDataDirectory dir, string name)
    {
        try
        {
            dir.Delete(name);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warn($"{name} could not be removed: {e.Message}");
            return false;
        }
    }
}
