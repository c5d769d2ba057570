using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The player's record files: "/" + name + ".dat" in the data directory, each one line of Base64 of the record's
/// JSON under AES-128-CBC with PKCS#7. Every write replaces the whole file through a temporary file.
/// </summary>
public partial class DataManager
{
    public const string AesKeySetting = "VARNQUIST_AES_KEY";
    public const string AesIVSetting = "VARNQUIST_AES_IV";

    const string DefaultAesKey = "Vq-Rec0rd-Key-16";
    const string DefaultAesIV = "Vq-Rec0rd-IV-016";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static string? aesKey, aesIV;

    /// <summary>The files' AES-128 key, 16 ASCII characters; changing it makes every existing file unreadable.</summary>
    public static string AesKey
    {
        get => aesKey ??= Setting(AesKeySetting, DefaultAesKey);
        set => aesKey = Checked(value, nameof(AesKey));
    }

    /// <summary>The files' CBC initialisation vector, 16 ASCII characters.</summary>
    public static string AesIV
    {
        get => aesIV ??= Setting(AesIVSetting, DefaultAesIV);
        set => aesIV = Checked(value, nameof(AesIV));
    }

    /// <summary>Saves a single record under its class name; false (and a log line) when the disk refused it.</summary>
    public bool WriteFile(object record) => WriteText(record.GetType().Name, RecordJson.Write(record));

    /// <summary>Saves a list as the object whose one member "target" holds it.</summary>
    public bool WriteFileList<T>(List<T> list, string name) => WriteText(name, RecordJson.Write(new Serialization<T>(list)));

    /// <summary>The record saved under its class name, or null when there is none (or it was damaged and set aside).</summary>
    public T? ReadFile<T>() where T : class, new() => ReadText(typeof(T).Name, RecordJson.Read<T>);

    /// <summary>The list saved under the name, or null when there is none (or it was damaged and set aside).</summary>
    public List<T>? ReadFileList<T>(string name) => ReadText(name, json =>
        RecordJson.Read<Serialization<T>>(json).ToList() ?? throw new RecordFormatException("the list has no \"target\""));

    public string Encrypt(string text)
    {
        using var aes = NewCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Utf8.GetBytes(text), Encoding.ASCII.GetBytes(AesIV), PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">Not encrypted under this key and vector.</exception>
    /// <exception cref="DecoderFallbackException">The plaintext is not UTF-8.</exception>
    public string Decrypt(string text)
    {
        using var aes = NewCipher();
        return Utf8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), Encoding.ASCII.GetBytes(AesIV), PaddingMode.PKCS7));
    }

    static Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = Encoding.ASCII.GetBytes(AesKey);
        return aes;
    }

    bool WriteText(string name, string json)
    {
        var file = FileName(name);
        try
        {
            Platform.Data.WriteAllText(file, Encrypt(json));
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
        var data = Platform.Data;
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
            return parse(Decrypt(text));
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

    static string Setting(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(value)) return fallback;
        return IsKeyText(value) ? value : throw new InvalidOperationException($"{variable} must be 16 ASCII characters.");
    }

    static string Checked(string value, string name) =>
        IsKeyText(value) ? value : throw new ArgumentException($"{name} must be 16 ASCII characters.", nameof(value));

    static bool IsKeyText(string? value) => value is { Length: 16 } && value.All(char.IsAscii);
}
