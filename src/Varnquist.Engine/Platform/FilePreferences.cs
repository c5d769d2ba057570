using System.Text.Json;

namespace Varnquist.Engine;

/// <summary>
/// Preferences in one JSON file ($XDG_CONFIG_HOME/varnquist/preferences.json), loaded once and written whole,
/// through a temporary file, on <see cref="Save"/>. A damaged file, or one larger than the store ever writes, is
/// set aside and the store starts empty.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>The file never grows past this many bytes, and a larger one is not read.</summary>
    public const int MaxBytes = 1 << 20;

    // The brackets and line breaks around the entries, and the quotes, colon, space, comma, indent and line break of each.
    const int FileFrame = 4, EntryFrame = 11;

    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    long bytes = FileFrame;
    bool dirty, unreadable;

    public FilePreferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    public PreferencesAtStart AtStart { get; private set; }

    /// <summary>Where a damaged file was moved at start, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(xdg, "varnquist", FileName);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (string.IsNullOrEmpty(key)) throw new PreferencesRefusedException("a preference needs a key");
        long old = values.TryGetValue(key, out var was) ? EntryBytes(key, was) : 0;
        long now = bytes - old + EntryBytes(key, value);
        if (now > MaxBytes)
            throw new PreferencesRefusedException($"the preference \"{key}\" would make the store larger than {MaxBytes} bytes");
        values[key] = value;
        bytes = now;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key, out var was)) return;
        bytes -= EntryBytes(key, was);
        dirty = true;
    }

    // As the writer puts it on disk: escapes and all.
    static long EntryBytes(string key, string value) =>
        EntryFrame + JsonEncodedText.Encode(key).EncodedUtf8Bytes.Length + JsonEncodedText.Encode(value).EncodedUtf8Bytes.Length;

    public WriteRefusal Save()
    {
        if (unreadable)
        {
            // The file may be whole once it can be read again: the defaults and this run's changes must not replace it.
            if (dirty) DebugLog.Warn($"The preferences were not written to {FilePath}: it could not be read at start, and the store keeps away from it until it can.");
            return WriteRefusal.KeptAway;
        }
        if (!dirty) return WriteRefusal.None;
        try
        {
            AtomicFile.Write(FilePath, fs =>
            {
                using var json = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var (k, v) in values) json.WriteString(k, v);
                json.WriteEndObject();
            });
            dirty = false;
            return WriteRefusal.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The settings stay in memory and go out with the next save.
            DebugLog.Warn($"The preferences could not be written to {FilePath}: {e.Message}");
            return WriteRefusals.Of(e);
        }
    }

    void Load()
    {
        RemoveLeftovers();
        if (Directory.Exists(FilePath))
        {
            // Not the store's to remove; without a word the player's settings would just never stick.
            DebugLog.Warn($"The preferences at {FilePath} could not be read (a folder stands in their place); the defaults are used and nothing is saved there until it goes.");
            unreadable = true;
            AtStart = PreferencesAtStart.Unreadable;
            return;
        }
        if (!File.Exists(FilePath)) return;
        string? text;
        try { text = ReadAtMost(FilePath, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            AtStart = PreferencesAtStart.Unreadable;
            DebugLog.Warn($"The preferences at {FilePath} could not be read ({e.Message}); the defaults are used and the file is not written in this run.");
            return;
        }
        if (text == null)
        {
            var aside = SetAside();
            DebugLog.Warn($"The preferences at {FilePath} were larger than {MaxBytes} bytes, which the store never writes; they were moved to {aside ?? "nowhere"} and the defaults are used.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) throw new JsonException($"\"{p.Name}\" is not a text");
                var v = p.Value.GetString()!;
                if (p.Name.Length == 0) continue;
                bytes += EntryBytes(p.Name, v) - (values.TryGetValue(p.Name, out var was) ? EntryBytes(p.Name, was) : 0);
                values[p.Name] = v;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            bytes = FileFrame;
            var aside = SetAside();
            DebugLog.Warn($"The preferences at {FilePath} were damaged ({e.Message}); they were moved to {aside ?? "nowhere"} and the defaults are used.");
        }
    }

    /// <summary>The file's text, or null when it holds more than <paramref name="max"/> bytes (reading stops there).</summary>
    static string? ReadAtMost(string path, int max)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (fs.Length > max) return null;
        using var text = new MemoryStream((int)fs.Length);
        var chunk = new byte[16384];
        int n;
        // The file may still grow while it is read.
        while ((n = fs.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (text.Length + n > max) return null;
            text.Write(chunk, 0, n);
        }
        return System.Text.Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length).TrimStart('\uFEFF');
    }

    // Temporary files of a save the process did not live to finish.
    void RemoveLeftovers()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (dir == null || !Directory.Exists(dir)) return;
        foreach (var leftover in Directory.GetFiles(dir, "." + FileName + ".*.tmp"))
        {
            try { File.Delete(leftover); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLog.Warn($"The leftover {leftover} could not be removed: {e.Message}");
            }
        }
    }

    string? SetAside()
    {
        AtStart = PreferencesAtStart.SetAside;
        for (int i = 0; i < 100; i++)
        {
            var target = FilePath + (i == 0 ? ".damaged" : $".damaged{i}");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(FilePath, target, overwrite: false);
                return SetAsidePath = target;
            }
            catch (IOException) { }
        }
        return null;
    }
}
