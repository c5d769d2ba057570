using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The player's options in the preferences store, under one key.</summary>
public static class OptionStore
{
    public const string Key = "OptionData";

    /// <summary>The stored options, or the defaults, which are not stored until the first <see cref="Save"/>.</summary>
    public static DataManager.OptionData Load() => SaveManagerScript.Load(Key) ?? new DataManager.OptionData();

    /// <summary>Stores a copy of the options and writes the store to disk; a refused value is logged and otherwise ignored.</summary>
    public static void Save(DataManager.OptionData options)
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
        SaveManagerScript.Save(Key, copy);
        Platform.Preferences.Save();
    }
}
