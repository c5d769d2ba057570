namespace Varnquist.Engine;

/// <summary>The game's private folder for save files. File names are plain names such as "UserData.dat".</summary>
public interface IDataDirectory
{
    string Root { get; }

    /// <summary>True when anything is at the name, a folder included: a folder in a save file's place is not a missing save.</summary>
    bool Exists(string fileName);

    /// <summary>The whole file as UTF-8 text; throws <see cref="FileNotFoundException"/> when it is gone.</summary>
    string ReadAllText(string fileName);

    /// <summary>Writes a temporary file beside the old one, flushes it and moves it over, so a crash never leaves a torn file.</summary>
    void WriteAllText(string fileName, string text);

    /// <summary>Moves a file aside under a new name; an existing file of that name is never overwritten.</summary>
    void Rename(string fileName, string newFileName);

    /// <summary>Moves a file over another in one step, replacing it.</summary>
    void Replace(string fileName, string targetFileName);

    /// <summary>Removes a file; nothing happens when there is none.</summary>
    void Delete(string fileName);

    /// <summary>The names of the files in the folder.</summary>
    IReadOnlyList<string> FileNames();
}
