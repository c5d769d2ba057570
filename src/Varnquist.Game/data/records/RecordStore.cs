using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The player's record files: name + ".dat" in the data directory, each one line of Base64 of the record's JSON
/// under AES-128-CBC (<see cref="RecordCipher"/>). The one place that reads them, writes them (whole, through a
/// temporary file) and sets damaged ones aside.
/// </summary>
public sealed class RecordStore
{
    readonly IDataDirectory? directory;

    /// <param name="directory">The folder; none means the platform's data directory at each call.</param>
    public RecordStore(RecordKey key, IDataDirectory? directory = null)
    {
        Cipher = new RecordCipher(key);
        this.directory = directory;
    }

    public RecordCipher Cipher { get; }

    IDataDirectory Folder => directory ?? Platform.Data;

    public bool Exists(string name) => Folder.Exists(FileName(name));

    /// <summary>Saves a single record under its class name; false (and a log line) when the disk refused it.</summary>
    public bool Write(object record) => WriteText(record.GetType().Name, RecordJson.Write(record));

    /// <summary>Saves a list as the object whose one member "target" holds it.</summary>
    public bool WriteList<T>(List<T> list, string name) => WriteText(name, RecordJson.Write(new Serialization<T>(list)));

    /// <summary>The record saved under its class name, or null when there is none (or it was damaged and set aside).</summary>
    public T? Read<T>() where T : class, new() => ReadText(typeof(T).Name, RecordJson.Read<T>);

    /// <summary>The list saved under the name, or null when there is none (or it was damaged and set aside).</summary>
    public List<T>? ReadList<T>(string name) => ReadText(name, json =>
        RecordJson.Read<Serialization<T>>(json).ToList() ?? throw new RecordFormatException("the list has no \"target\""));

    bool WriteText(string name, string json)
    {
        var file = FileName(name);
        try
        {
            Folder.WriteAllText(file, Cipher.Encrypt(json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is still whole: the write goes to a temporary file first.
            DebugLog.Error($"could not save {file}: {e.Message}");
            return false;
        }
    }

    T? ReadText<T>(string name, Func<string, T> parse) where T : class
    {
        var file = FileName(name);
        var data = Folder;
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
        try
        {
            return parse(Cipher.Decrypt(text));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException or RecordFormatException)
        {
            // The game must still start, so the damaged file is kept aside and the record counts as absent.
            SetAside(data, file, e.Message);
            return null;
        }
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
