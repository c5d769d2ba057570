using System.Text.Json;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.Desktop.Tests;

/// <summary>
/// What a game started with <c>home</c> has saved: the record files of "home/data", decrypted by the game's own
/// record code, and the options in "home/config/varnquist/preferences.json". Reading never touches the files, so
/// it may run while the game plays (every save replaces a file whole).
/// </summary>
public sealed class SaveFolder(string home)
{
    readonly RecordCipher cipher = new(RecordKey.FromSettings());

    public string DataPath { get; } = Path.Combine(home, "data");

    public string PreferencesPath { get; } = Path.Combine(home, "config", "varnquist", FilePreferences.FileName);

    public bool Has(string name) => File.Exists(RecordPath(name));

    /// <summary>The names of the record files there, in order ("ChrData", "EquipData", ...).</summary>
    public IReadOnlyList<string> Records() => Directory.Exists(DataPath)
        ? Directory.GetFiles(DataPath, "*.dat").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal).ToList()
        : [];

    /// <summary>The decrypted JSON of a record file, as the game wrote it.</summary>
    public string Json(string name)
    {
        Assert.True(Has(name), $"no {name}.dat in {DataPath}");
        return cipher.Decrypt(File.ReadAllText(RecordPath(name)));
    }

    public T Read<T>() where T : class, new() => RecordJson.Read<T>(Json(typeof(T).Name));

    public List<T> ReadList<T>(string name) =>
        RecordJson.Read<Serialization<T>>(Json(name)).ToList() ?? throw new InvalidOperationException($"{name}.dat holds no list");

    /// <summary>The options record as stored, or null while the game has stored none.</summary>
    public DataManager.OptionData? Options()
    {
        if (!File.Exists(PreferencesPath)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(PreferencesPath));
        if (!doc.RootElement.TryGetProperty(OptionStore.Key, out var text)) return null;
        return OptionDataNrbf.Read(Convert.FromBase64String(text.GetString()!));
    }

    /// <summary>
    /// Saves records as the game saves them, for a step the game cannot reach by play in a test's time. Only while
    /// no game runs on the folder.
    /// </summary>
    public void Write(Action<RecordStore> write) => write(new RecordStore(RecordKey.FromSettings(), new FileDataDirectory(DataPath)));

    string RecordPath(string name) => Path.Combine(DataPath, name + ".dat");
}
