using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The player's record files: name + ".dat" in the data directory, each one line of Base64 of the record's JSON
/// under AES-128-CBC (<see cref="RecordCipher"/>). The one place that reads them, writes them (whole, through a
/// temporary file; several at once as one set), sets damaged ones aside and keeps away from those it could not read.
/// </summary>
public sealed class RecordStore
{
    readonly IDataDirectory? directory;
    readonly List<string> unreadable = new();
    readonly List<string> setAside = new();
    bool opened, setPending;

    /// <param name="directory">The folder; none means the platform's data directory at each call.</param>
    public RecordStore(RecordKey key, IDataDirectory? directory = null)
    {
        Cipher = new RecordCipher(key);
        this.directory = directory;
    }

    public RecordCipher Cipher { get; }

    /// <summary>
    /// The files ("UserData.dat") that were there but could not be read (no permission, a folder in their place, an
    /// I/O error). The game holds defaults for them, so they are never written in this run: that would put the
    /// defaults over a save that may well be good.
    /// </summary>
    public IReadOnlyList<string> Unreadable => unreadable;

    /// <summary>The files that were damaged and so kept aside under another name, their records started afresh.</summary>
    public IReadOnlyList<string> SetAsideFiles => setAside;

    IDataDirectory Folder => directory ?? Platform.Data;

    public bool Exists(string name) => Opened().Exists(FileName(name));

    /// <summary>Saves a single record under its class name; what was refused (and a log line) when it was not saved.</summary>
    public SaveResult Write(object record) => Write(new RecordSet().Add(record));

    /// <summary>Saves a list as the object whose one member "target" holds it.</summary>
    public SaveResult WriteList<T>(List<T> list, string name) => Write(new RecordSet().AddList(list, name));

    /// <summary>
    /// Saves every record of the set as one. A file kept away from is left out and the rest is written; the answer
    /// then names it.
    /// </summary>
    public SaveResult Write(RecordSet set)
    {
        var files = new List<(string FileName, string Text)>(set.Entries.Count);
        string? keptAway = null;
        foreach (var (name, json) in set.Entries)
        {
            if (Refused(name)) keptAway ??= FileName(name);
            else files.Add((FileName(name), Cipher.Encrypt(json)));
        }
        var result = keptAway == null ? SaveResult.Saved : SaveResult.KeptAway(keptAway);
        if (files.Count == 0) return result;
        var data = Opened();
        try
        {
            FinishPendingSet(data);
            if (files.Count == 1) data.WriteAllText(files[0].FileName, files[0].Text);
            else FileSet.Write(data, files);
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Either the old files are all still there, or the set committed and the next write or start moves it in.
            setPending = data.Exists(FileSet.CommitFileName);
            DebugLog.Error($"could not save {string.Join(", ", files.Select(f => f.FileName))}: {e.Message}");
            return new SaveResult(WriteRefusals.Of(e));
        }
    }


    /// <summary>The record saved under its class name, or null when there is none (or it was damaged and set aside, or unreadable).</summary>
    public T? Read<T>() where T : class, new() => ReadText(typeof(T).Name, RecordJson.Read<T>);

    /// <summary>The list saved under the name, or null when there is none (or it was damaged and set aside, or unreadable).</summary>
    public List<T>? ReadList<T>(string name) => ReadText(name, RecordJson.ReadList<T>);

    /// <summary>True when the file of this record or list was there but could not be read.</summary>
    public bool IsUnreadable(string name) => unreadable.Contains(FileName(name));

    bool Refused(string name)
    {
        if (!IsUnreadable(name)) return false;
        DebugLog.Warn($"{FileName(name)} was not saved: it could not be read at start, and the game keeps away from it until it can");
        return true;
    }

    T? ReadText<T>(string name, Func<string, T> parse) where T : class
    {
        var file = FileName(name);
        var data = Opened();
        if (!data.Exists(file)) return null;
        string text;
        try
        {
            text = data.ReadAllText(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            DebugLog.Log("ファイル無し[" + name + "]");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!unreadable.Contains(file)) unreadable.Add(file);
            DebugLog.Error($"save file {file} could not be read ({e.Message}); it will not be saved in this run");
            return null;
        }
        try
        {
            return parse(Cipher.Decrypt(text));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException or RecordFormatException)
        {
            // The game must still start, so the damaged file is kept aside and the record counts as absent.
            SetAside(data, file, e.Message);
            if (!setAside.Contains(file)) setAside.Add(file);
            return null;
        }
    }

    // The first use finishes or clears what an interrupted save left, before anything is read.
    IDataDirectory Opened()
    {
        var data = Folder;
        if (opened) return data;
        opened = true;
        try { FileSet.Recover(data); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            setPending = true;
            DebugLog.Error($"an interrupted save could not be finished: {e.Message}");
        }
        return data;
    }

    // A set that committed but could not be moved in goes in first, so that it never lands over a later save.
    void FinishPendingSet(IDataDirectory data)
    {
        if (!setPending) return;
        FileSet.Recover(data);
        setPending = false;
    }

    static void SetAside(IDataDirectory data, string file, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = file + ".corrupt-" + stamp;
        for (int n = 2; data.Exists(aside); n++) aside = file + ".corrupt-" + stamp + "-" + n;
        try
        {
            data.Rename(file, aside);
            DebugLog.Error($"save file {file} is damaged ({reason}); kept as {aside} and started afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"save file {file} is damaged ({reason}) and could not be set aside: {e.Message}");
        }
    }

    static string FileName(string name) => name + ".dat";
}
