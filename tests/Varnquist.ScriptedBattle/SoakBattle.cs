using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.ScriptedBattle;

/// <summary>What one soak battle came to.</summary>
public sealed record SoakOutcome(int Map, int Seed, float GameSeconds, int Frames, int PeakEnemies, int PeakSpheres, int Kills, int Pauses,
    int Broken, IReadOnlyList<string> Failures)
{
    public bool Passed => Broken == 0;

    public override string ToString() =>
        $"map {Map}, seed {Seed}: {BattleManager.ClockText(GameSeconds)} of battle in {Frames} frames, at most {PeakEnemies} enemies "
        + $"and {PeakSpheres} spheres, {Kills} felled, {Pauses} pauses; "
        + (Passed ? "no failure" : $"{Broken} failures:\n  " + string.Join("\n  ", Failures));
}

/// <summary>
/// A long battle headless with the heaviest loadout and the scripted player, who also presses the pause button
/// now and then and continues a little later, at 60 frames a second with a stalled frame now and then, checked after every frame by <see cref="BattleInvariants"/>; an
/// exception ends it as a failure, and so does a clock that stands still.
/// </summary>
public static class SoakBattle
{
    public const float FrameDelta = 1f / 60f;

    /// <summary>Real seconds of frames with no battle time passing before the battle counts as stuck.</summary>
    public const float StuckSeconds = 60f;

    /// <summary>Battle seconds played past the 15:00 clear, until its enemies are back in their pools.</summary>
    public const float ClearAftermath = 3f;

    /// <summary>Frames from one press of the pause button to the next, and from a press to the continue.</summary>
    public const int PauseEvery = 241, PausedFrames = 20;

    /// <summary>
    /// Frames from one stall to the next: a frame as long as the clock takes (0.1 s, five physics steps), as a
    /// window gets when the machine is busy.
    /// </summary>
    public const int StallEvery = 97;

    /// <summary>Every map of the game, by its master id.</summary>
    public static IReadOnlyList<int> Maps { get; } = MapTable.Rows().Select(m => m.id).ToArray();

    /// <summary>
    /// <paramref name="minutes"/> of battle on map <paramref name="map"/>. <paramref name="crowded"/> keeps the
    /// field at its cap of enemies from the start, so a short run meets the load a long one builds up to.
    /// </summary>
    public static SoakOutcome Play(int map, int seed, float minutes, bool crowded = false)
    {
        using var host = new HeadlessHost(frameDelta: FrameDelta, seed: seed);
        var bm = Load(host, map);
        var checks = new BattleInvariants();
        var canvas = bm.player.lvPopupObj.Parent!;
        var pauseButton = canvas.Find("Button_Pause")!;
        var pauseMenu = canvas.Find("Pause")!.GetComponent<Pause>()!.pauseMenuObj;

        int frames = 0, still = 0;
        bool pressed = false, paused = false;
        int pauses = 0;
        float last = bm.time;
        float end = minutes * 60f;
        if (end >= BattleManager.EventSeconds) end += ClearAftermath;
        while (bm.time < end)
        {
            try
            {
                if (crowded) bm.enemySpawner.addEnemyNum = EnemySpawner.ListedCap;
                host.FrameDelta = frames % StallEvery == StallEvery - 1 ? Clock.MaxFrameDelta : FrameDelta;
                // Pressed whatever stands over it, as a player would: a popup on top takes the press.
                int beat = frames % PauseEvery;
                if (pressed)
                {
                    host.PointerUp();
                    pressed = false;
                }
                else if (beat == PauseEvery - 1) pressed = Press(host, pauseButton);
                else if (beat == PausedFrames && pauseMenu.ActiveSelf) pressed = Press(host, pauseMenu.Find(Pause.ContinuePath)!);
                host.RunFrames(1);
                frames++;
                if (pauseMenu.ActiveSelf && !paused) pauses++;
                paused = pauseMenu.ActiveSelf;
                checks.Check();
            }
            catch (Exception e)
            {
                checks.Fail($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                break;
            }
            // The test audio back-end keeps every sound it heard; a real device keeps nothing.
            if (frames % 600 == 0) host.Fakes.Audio.Events.Clear();
            if (bm.time > last)
            {
                last = bm.time;
                still = 0;
            }
            else if (++still * FrameDelta > StuckSeconds)
            {
                checks.Fail($"no battle time passed in {StuckSeconds} s of frames");
                break;
            }
        }
        return new SoakOutcome(map, seed, bm.time, frames, checks.PeakEnemies, checks.PeakSpheres, bm.player.killNum, pauses, checks.Broken, checks.Failures);
    }

    /// <summary>The battle on map <paramref name="map"/> with the heaviest loadout and the scripted player, as the soak plays it.</summary>
    public static BattleManager Load(HeadlessHost host, int map)
    {
        GameSetup.Register();
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        BattleLoadout.Full.Arrange(dm);
        Choose(dm, map);
        host.LoadScene(BattleScene.Name);
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        BattleLoadout.Full.Equip(bm);
        new SceneObject("SoakPlayer").Add(new ScriptedPlayer { Player = bm.player });
        return bm;
    }

    static bool Press(HeadlessHost host, SceneObject button)
    {
        EventSystem.Settle();
        var at = UiClicks.ScreenPointOf(button);
        host.PointerDown(at.X, at.Y);
        return true;
    }

    /// <summary>The map chosen on the home screen: one saved map of that master, picked before the battle.</summary>
    static void Choose(DataManager dm, int map)
    {
        var master = dm.mapMasterList.Find(m => m.id == map) ?? throw new ArgumentException($"no map {map}: one of {string.Join(", ", Maps)}");
        dm.mapDataList.Add(new MapData { id = 1, masterId = master.id, tearLv = master.tearLv, rare = 1 });
        dm.mapId = 1;
    }
}
