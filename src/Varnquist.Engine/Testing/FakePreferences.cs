namespace Varnquist.Engine.Testing;

/// <summary>
/// Preferences in memory; <see cref="Refuse"/> makes every set fail as a full store would, <see cref="FailSaves"/>
/// every save as a disk would.
/// </summary>
public sealed class FakePreferences : IPreferences
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public bool Refuse { get; set; }

    /// <summary>What every save answers while it is not <see cref="WriteRefusal.None"/>; nothing reaches "disk" then.</summary>
    public WriteRefusal FailSaves { get; set; }

    public PreferencesAtStart AtStart { get; set; }

    public int SaveCount { get; private set; }

    /// <summary>What the last save put on "disk".</summary>
    public IReadOnlyDictionary<string, string> Saved { get; private set; } = new Dictionary<string, string>();

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        if (Refuse || string.IsNullOrEmpty(key)) throw new PreferencesRefusedException($"the store refused \"{key}\"");
        values[key] = value;
    }

    public void DeleteKey(string key) => values.Remove(key);

    public WriteRefusal Save()
    {
        SaveCount++;
        if (FailSaves != WriteRefusal.None) return FailSaves;
        Saved = new Dictionary<string, string>(values);
        return WriteRefusal.None;
    }
}
