namespace Varnquist.Game;

/// <summary>
/// The AES-128 key and CBC vector of the record files, 16 ASCII characters each, used as their bytes. One pair
/// serves every file; another pair makes every existing file unreadable. Never printed, so never logged.
/// </summary>
public sealed class RecordKey
{
    public const string KeySetting = "VARNQUIST_AES_KEY";
    public const string IVSetting = "VARNQUIST_AES_IV";

    const string DefaultKey = "Vq-Rec0rd-Key-16";
    const string DefaultIV = "Vq-Rec0rd-IV-016";

    /// <exception cref="ArgumentException">Either text is not 16 ASCII characters.</exception>
    public RecordKey(string key, string iv)
    {
        Key = Bytes(key, nameof(key));
        IV = Bytes(iv, nameof(iv));
    }

    internal byte[] Key { get; }

    internal byte[] IV { get; }

    /// <summary>The pair of the deployment's settings, or the game's own pair where they are unset.</summary>
    /// <exception cref="InvalidOperationException">A setting is not 16 ASCII characters.</exception>
    public static RecordKey FromSettings() => new(Setting(KeySetting, DefaultKey), Setting(IVSetting, DefaultIV));

    static string Setting(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(value)) return fallback;
        return IsKeyText(value) ? value : throw new InvalidOperationException($"{variable} must be 16 ASCII characters.");
    }

    static byte[] Bytes(string value, string name) =>
        IsKeyText(value)
            ? System.Text.Encoding.ASCII.GetBytes(value)
            : throw new ArgumentException($"the record {name} must be 16 ASCII characters", name);

    static bool IsKeyText(string? value) => value is { Length: 16 } && value.All(char.IsAscii);
}
