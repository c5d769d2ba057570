using System.Text.Json;

namespace Varnquist.Engine;

/// <summary>
/// Preferences in one JSON file ($XDG_CONFIG_HOME/varnquist/preferences.json), loaded once and written whole,
/// through a temporary file, on <see cref="Save"/>. A damaged file is set aside and the store starts empty.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>Keys and values together may not grow past this many characters.</summary>
    public const int MaxCharacters = 1 << 20;

    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    int characters;
    bool dirty;

    public FilePreferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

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
        int old = values.TryGetValue(key, out var was) ? key.Length + was.Length : 0;
        int now = characters - old + key.Length + value.Length;
        if (now > MaxCharacters)
            throw new PreferencesRefusedException($"the preference \"{key}\" would make the store larger than {MaxCharacters} characters");
        values[key] = value;
        characters = now;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key, out var was)) return;
        characters -= key.Length + was.Length;
        dirty = true;
    }

    public void Save()
    {
        if (!dirty) return;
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The settings stay in memory and go out with the next save.
            DebugLog.Warn($"The preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warn($"The preferences at {FilePath} could not be read ({e.Message}); the defaults are used.");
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
                characters += p.Name.Length + v.Length - (values.TryGetValue(p.Name, out var was) ? p.Name.Length + was.Length : 0);
                values[p.Name] = v;
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            characters = 0;
            var aside = SetAside();
            DebugLog.Warn($"The preferences at {FilePath} were damaged ({e.Message}); they were moved to {aside ?? "nowhere"} and the defaults are used.");
        }
    }

    string? SetAside()
    {
        for (int i = 0; i < 100; i++)
        {
            var target = FilePath + (i == 0 ? ".damaged" : $".damaged{i}");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(FilePath, target, overwrite: false);
                return target;
            }
            catch (IOException) { }
        }
        return null;
    }
}
