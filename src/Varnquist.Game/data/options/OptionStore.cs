using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The player's options in the preferences store, under one key.</summary>
public static class OptionStore
{
    public const string Key = "OptionData";

    /// <summary>The stored options, or the defaults, which are not stored until the first <see cref="Save"/>.</summary>
    public static DataManager.OptionData Load() => SaveManagerScript.Load(Key) ?? new DataManager.OptionData();

    /// <summary>Stores a copy of the options and writes the store to disk; what was refused (and a log line) when it did not land.</summary>
    public static WriteRefusal Save(DataManager.OptionData options)
    {
        var copy = new DataManager.OptionData
        {
            fps = options.fps,
            bgm = options.bgm,
            se = options.se,
            langIdx = options.langIdx,
            enemyHitEffect = options.enemyHitEffect,
            glowEffect = options.glowEffect,
        };
        bool stored = SaveManagerScript.Save(Key, copy);
        var written = Platform.Preferences.Save();
        return written != WriteRefusal.None ? written : stored ? WriteRefusal.None : WriteRefusal.Failed;
    }
}
