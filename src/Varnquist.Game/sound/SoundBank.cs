using System.Collections.Concurrent;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Every sound of the game, made by code and registered under its resource path ("Sounds/SE/Main/yes1",
/// "Sounds/BGM/main"). A clip is made the first time it is loaded and kept.
/// </summary>
public static class SoundBank
{
    public const string MusicFolder = "Sounds/BGM/";
    public const string EffectFolder = "Sounds/SE/";

    static readonly (string name, Func<Track> make)[] Music =
    [
        ("main", () => MusicTracks.Main().Render()),
        ("battle", () => MusicTracks.Battle().Render()),
    ];

    static readonly (string name, Func<Track> make)[] Effects =
    [
        ("Main/yes1", SoundEffects.Yes),
        ("Main/No1", SoundEffects.No),
        ("tab", SoundEffects.Tab),
        ("select", SoundEffects.Select),
        ("Battle/arrow00", SoundEffects.Hit),
        ("Battle/fire00", SoundEffects.FireBall),
        ("Battle/swing25_b", SoundEffects.Slash),
        ("Battle/swing41", SoundEffects.RoundSlash),
        ("Battle/don20", SoundEffects.SlashWave),
        ("Battle/arrow01", SoundEffects.Punch),
        ("Battle/burst00", SoundEffects.LaserBlast),
        ("Battle/charge", SoundEffects.LaserCharge),
        ("Battle/bosu16", SoundEffects.Arrow),
        ("Battle/freeze02", SoundEffects.IceCrystal),
        ("Battle/tornade", SoundEffects.Tornado),
        ("Battle/lightning", SoundEffects.Lightning),
        ("Treasure/get", SoundEffects.TreasureGet),
        ("Treasure/cutin", SoundEffects.CutIn),
        ("Treasure/blue", () => SoundEffects.Reveal(1)),
        ("Treasure/green", () => SoundEffects.Reveal(2)),
        ("Treasure/red", () => SoundEffects.Reveal(3)),
        ("Treasure/premiere_start1", SoundEffects.PremiereStart),
        ("Treasure/premiere", SoundEffects.Premiere),
        ("Treasure/fireworks", SoundEffects.Fireworks),
        ("Main/open_menu2", SoundEffects.OpenMenu),
        ("Battle/get_gem", SoundEffects.GetGem),
        ("Battle/eat_meat", SoundEffects.EatMeat),
        ("Main/choice", SoundEffects.Choice),
        ("no", SoundEffects.Ng),
        ("Main/sell", SoundEffects.Sell),
        ("Treasure/open", SoundEffects.TreasureOpen),
        ("Main/upgrade", SoundEffects.Upgrade),
        ("Main/decide", SoundEffects.Decide),
        ("Battle/lvup2", SoundEffects.LevelUp),
        ("Battle/gameover", SoundEffects.GameOver),
        ("Battle/revive", SoundEffects.Revive),
        ("Battle/appear_map", SoundEffects.AppearMap),
        ("Battle/get_map", SoundEffects.GetMap),
    ];

    /// <summary>Every resource path of the bank, music first.</summary>
    public static IEnumerable<string> Paths => Entries().Select(e => e.path);

    // Clips never change once made, so registering again (every test does) reuses them instead of making them anew.
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new();

    /// <summary>
    /// Registers every clip; each is made on a worker thread from its first load on, so the sound service can
    /// take them all at start-up without holding up the first frame, and a clip is waited for only if it is
    /// played before it is made.
    /// </summary>
    public static void Register()
    {
        foreach (var (path, make) in Entries())
            Assets.Register(path, () => made.GetOrAdd(path, _ => new Lazy<AudioClip>(() => new AudioClip(path, Track.Rate, 1, () => make().Data))).Value);
    }

    /// <summary>Makes every clip afresh now, each on a core of its own; the bytes do not depend on the order.</summary>
    public static IReadOnlyList<AudioClip> GenerateAll()
    {
        var entries = Entries().ToArray();
        var clips = new AudioClip[entries.Length];
        Parallel.For(0, entries.Length, i => clips[i] = entries[i].make());
        return clips;
    }

    /// <summary>What each path of the bank is, for its levelling.</summary>
    internal static SoundKind KindOf(string path) => path.StartsWith(MusicFolder, StringComparison.Ordinal) ? SoundKind.Music : SoundKind.Effect;

    static IEnumerable<(string path, Func<AudioClip> make)> Entries() =>
        Music.Select(m => (MusicFolder + m.name, m.make))
            .Concat(Effects.Select(e => (EffectFolder + e.name, e.make)))
            .Select(e => (e.Item1, (Func<AudioClip>)(() => e.make().ToClip(e.Item1, KindOf(e.Item1)))));
}
