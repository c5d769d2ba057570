/*
 * Lists the game's sounds and loads them into the audio manager's two pools, one for music and one
 * for effects. OnCreate calls RegisterSoundTable once the manager has claimed the service, and
 * from then on PlayBgm looks keys up only among the music and PlaySe only among the effects. A
 * row's volume applies to music and to effects on a channel; effects from the voice pool play at
 * their voice's volume instead.
 */
namespace Varnquist.Game;

public partial class AudioManager
{
    /// <summary>Every sound the game asks for by key, in registration order: music rows, then effects.</summary>
    public static readonly (string key, bool music, string resName, float volume)[] SoundTable =
    [
        ("main", true, "main", 1.0f),
        ("battle", true, "battle", 1.0f),
        ("yes", false, "Main/yes1", 0.5f),
        ("no", false, "Main/No1", 0.5f),
        ("tab", false, "tab", 0.5f),
        ("select", false, "select", 0.5f),
        ("hit", false, "Battle/arrow00", 0.5f),
        ("fireball", false, "Battle/fire00", 0.5f),
        ("slash", false, "Battle/swing25_b", 0.5f),
        ("roundslash", false, "Battle/swing41", 0.5f),
        ("slashwave", false, "Battle/don20", 0.5f),
        ("punch", false, "Battle/arrow01", 0.5f),
        ("lazorblast", false, "Battle/burst00", 0.75f),
        ("lazorblastcharge", false, "Battle/charge", 0.5f),
        ("arrow", false, "Battle/bosu16", 0.5f),
        ("icecrystal", false, "Battle/freeze02", 0.5f),
        ("tornade", false, "Battle/tornade", 0.5f),
        ("lightning", false, "Battle/lightning", 0.5f),
        ("treasure_get", false, "Treasure/get", 0.5f),
        ("cutin", false, "Treasure/cutin", 0.5f),
        ("blue", false, "Treasure/blue", 0.5f),
        ("green", false, "Treasure/green", 0.5f),
        ("red", false, "Treasure/red", 0.5f),
        ("premire_start1", false, "Treasure/premiere_start1", 0.5f),
        ("premire", false, "Treasure/premiere", 0.2f),
        ("fireworks", false, "Treasure/fireworks", 0.5f),
        ("open_menu", false, "Main/open_menu2", 0.5f),
        ("get_gem", false, "Battle/get_gem", 0.5f),
        ("eat_meat", false, "Battle/eat_meat", 0.5f),
        ("choice", false, "Main/choice", 0.5f),
        ("ng", false, "no", 0.5f),
        ("sell", false, "Main/sell", 0.5f),
        ("treasure_open", false, "Treasure/open", 0.5f),
        ("upgrade", false, "Main/upgrade", 0.5f),
        ("decide", false, "Main/decide", 0.5f),
        ("lvup", false, "Battle/lvup2", 0.5f),
        ("gameover", false, "Battle/gameover", 0.5f),
        ("revive", false, "Battle/revive", 0.5f),
        ("appear_map", false, "Battle/appear_map", 1.0f),
        ("get_map", false, "Battle/get_map", 0.75f),
    ];

    /// <summary>
    /// Load replaces an entry that has the same key, so of two rows sharing a key and a kind the
    /// later one wins. A row without a clip still registers: PlaySe returns true for it, but
    /// nothing sounds.
    /// </summary>
    void RegisterSoundTable()
    {
        foreach (var (key, music, resName, volume) in SoundTable)
        {
            // The flag also decides the folder: "main" loads from Sounds/BGM/main, "yes" from
            // Sounds/SE/Main/yes1.
            if (music) LoadBgm(key, resName, volume);
            else LoadSe(key, resName, volume);
        }
    }
}
