namespace Varnquist.Engine;

/// <summary>The key-value store for small settings, kept apart from the save files.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    string GetString(string key, string fallback = "");

    /// <summary>Stores the text in memory until the next <see cref="Save"/>.</summary>
    /// <exception cref="PreferencesRefusedException">The store cannot hold this value; nothing was changed.</exception>
    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes what was set to disk now; what could not be written stays in memory for the next save.</summary>
    /// <returns><see cref="WriteRefusal.None"/> when the store is on disk, else why it is not.</returns>
    WriteRefusal Save();

    /// <summary>What became of the stored file at start: whole, damaged and set aside, or unreadable and kept away from.</summary>
    PreferencesAtStart AtStart { get; }
}

public enum PreferencesAtStart
{
    /// <summary>Read, or there was none.</summary>
    Read,
    /// <summary>Damaged: moved aside and the store started empty.</summary>
    SetAside,
    /// <summary>There but unreadable: the store started empty and never writes over it in this run.</summary>
    Unreadable,
}

/// <summary>The preferences store would not take a value (an empty key, or the store would grow past its limit).</summary>
public sealed class PreferencesRefusedException(string message) : Exception(message);
