using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle's calls into the sound service and the screen fade, in one place. Until those services are in the
/// game, sounds are only noted here and a fade waits its time on the unscaled clock before running its action.
/// </summary>
public static class BattleShell
{
    /// <summary>The latest sounds asked for with their channels; music requests have channel <see cref="Music"/>.</summary>
    public static readonly List<(string Key, int Channel)> Played = new();

    public const int Music = 100;

    public static void PlaySe(string key, float delay, int channel) => Note(key, channel);

    public static void PlayBgm(string key, float delay) => Note(key, Music);

    public static void PauseBGM() => Note("pause", Music);

    public static void UnpauseBGM() => Note("unpause", Music);

    /// <summary>Covers the screen over <paramref name="time"/> unscaled seconds, then runs <paramref name="action"/>.</summary>
    public static void FadeIn(float time, Action action) => Runtime.Delayed.After(time, action, unscaled: true);

    static void Note(string key, int channel)
    {
        if (Played.Count >= 256) Played.RemoveRange(0, 128);
        Played.Add((key, channel));
    }
}
