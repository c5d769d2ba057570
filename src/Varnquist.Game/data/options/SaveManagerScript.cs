using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The options record under a preferences key, as Base64 of its binary object stream. It stores this one
/// record only: the stored text is read back by a strict reader, never by a general deserialiser.
/// </summary>
public static class SaveManagerScript
{
    /// <summary>False (and a log line) when the preferences store refused the value.</summary>
    public static bool Save(string prefKey, DataManager.OptionData data)
    {
        var text = Convert.ToBase64String(OptionDataNrbf.Write(data));
        try
        {
            Platform.Preferences.SetString(prefKey, text);
            return true;
        }
        catch (PreferencesRefusedException e)
        {
            DebugLog.Warn($"the options were not stored: {e.Message}");
            return false;
        }
    }

    /// <summary>The stored record, or null when there is none or what is stored is not the options record (logged).</summary>
    public static DataManager.OptionData? Load(string prefKey)
    {
        var preferences = Platform.Preferences;
        if (!preferences.HasKey(prefKey)) return null;
        var text = preferences.GetString(prefKey);
        try
        {
            // Not even decoded when it is longer than the record can be.
            if (text.Length > (OptionDataNrbf.MaxBytes + 2) / 3 * 4)
                throw new OptionFormatException($"{text.Length} characters are more than the options record can take");
            return OptionDataNrbf.Read(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or OptionFormatException)
        {
            DebugLog.Warn($"the stored options under \"{prefKey}\" are not readable ({e.Message}); the defaults are used");
            return null;
        }
    }
}
