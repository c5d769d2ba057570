using System.Diagnostics;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Desktop;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>
/// A whole battle. "battle-run [full] [minutes]": headless on a fixed seed, 60 frames a game second, with a scripted
/// player that walks a wide circle, cannot die, takes the first choice of every level-up and opens every chest;
/// prints the speed, the frame cost overall and at the peak, allocation, collections and the peak counts.
/// "battle-run desktop [full] [frames]" (needs DISPLAY): frames a second of the desktop battle with the field filled
/// to its cap. The player holds the punch, or with "full" the loadout of <see cref="BattleLoadout"/>.
/// </summary>
public static class BattleRunBenchmark
{
    const int Seed = 20261226;
    const float FrameDelta = 1f / 60f;

    /// <summary>The player of the benchmark: circles by the arrow keys, never dies, takes the first choice of a level-up and opens every chest.</summary>
    sealed class Script : Component
    {
        public PlayerScript Player = null!;
        public bool Circle = true;
        float angle;
        Keys[] held = [];

        protected override void OnFrame()
        {
            Player.invTimeLeft = 1f;
            if (Player.bp.hp < Player.bp.HpMax) Player.bp.hp = Player.bp.HpMax;
            // The first choice once the panel has landed; a screen without its choices yet is just closed.
            if (Player.lvPopupObj.ActiveSelf)
            {
                var lv = Player.lvPopupObj.GetComponent<LvPopupScript>();
                if (lv == null) Choose(Player.lvPopupObj);
                else if (lv.button1.Interactable) lv.OnButton1();
            }
            // A chest is opened once its panel has landed and closed once its reveal lets it.
            if (Player.treasurePopupObj.ActiveSelf)
            {
                var chest = Player.treasurePopupObj.GetComponent<TreasurePopupScript>();
                if (chest == null) Choose(Player.treasurePopupObj);
                else if (chest.button.Interactable) chest.Open();
                else if (chest.closeButton.IsInteractable()) chest.Close();
            }
            if (!Circle) return;

            // One turn a minute, in eight headings: a circle of about four units across.
            angle += MathF.Tau / 60f * Engine.Clock.Delta;
            int octant = (int)MathF.Round(angle / (MathF.Tau / 8f)) & 7;
            Keys[] keys = Headings[octant];
            if (ReferenceEquals(keys, held)) return;
            foreach (var k in held) Input.SetKey(k, false);
            foreach (var k in keys) Input.SetKey(k, true);
            held = keys;
        }

        static void Choose(SceneObject popup)
        {
            popup.SetActive(false);
            Engine.Clock.TimeScale = 1f;
        }

        static readonly Keys[][] Headings =
        [
            [Keys.Right], [Keys.Right, Keys.Up], [Keys.Up], [Keys.Up, Keys.Left],
            [Keys.Left], [Keys.Left, Keys.Down], [Keys.Down], [Keys.Down, Keys.Right],
        ];
    }

    public static int Run(string[] args)
    {
        bool desktop = args.Length > 0 && args[0] == "desktop";
        if (desktop) args = args[1..];
        var loadout = new BattleLoadout("punch");
        if (args.Length > 0 && !char.IsDigit(args[0][0]))
        {
            if (!BattleLoadout.Names.Contains(args[0]))
            {
                Console.WriteLine($"battle-run: no loadout \"{args[0]}\"; one of {string.Join(", ", BattleLoadout.Names)}");
                return 64;
            }
            loadout = new BattleLoadout(args[0]);
            args = args[1..];
        }
        if (desktop) return Desktop(loadout, args.Length > 0 ? int.Parse(args[0]) : 900);
        return Headless(loadout, args.Length > 0 ? float.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 15f);
    }

    static int Headless(BattleLoadout loadout, float minutes)
    {
        // Level-ups stop the game clock for a while: room for twice the frames of the game time.
        int capacity = (int)(minutes * 60f / FrameDelta) * 2;
        var cost = new double[capacity];
        var enemies = new int[capacity];
        long[] bytes = new long[capacity];

        using var host = new HeadlessHost(frameDelta: FrameDelta, seed: Seed, wholeProcess: true);
        Runtime.StrictErrors = false;
        GameSetup.Register();
        loadout.Arrange(new SceneObject("DataManager").AddComponent<DataManager>());
        host.LoadScene(BattleScene.Name);
        loadout.Equip(SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!);
        var player = SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
        new SceneObject("BenchPlayer").Add(new Script { Player = player });
        var spawner = SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!;
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        var bullets = SceneObject.FindActive("BulletParent")!;
        var weapons = player.Transform.Find("Skill")!;
        var texts = SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!;

        int peakEnemies = 0, peakSpheres = 0, peakShots = 0, peakZones = 0, peakTexts = 0;
        var whole = AllocationProbe.Start();
        var wall = Stopwatch.StartNew();
        var frame = new Stopwatch();
        int frames = 0;
        for (int i = 0; i < capacity && bm.time < minutes * 60f; i++, frames++)
        {
            var probe = AllocationProbe.Start();
            frame.Restart();
            Runtime.Step(FrameDelta);
            cost[i] = frame.Elapsed.TotalMilliseconds;
            bytes[i] = probe.Bytes;
            enemies[i] = spawner.enemyList.Count;
            // The test audio back-end keeps every sound it heard; a real device keeps nothing.
            if (i % 600 == 0) host.Fakes.Audio.Events.Clear();
            peakEnemies = Math.Max(peakEnemies, enemies[i]);
            peakSpheres = Math.Max(peakSpheres, bm.expList.Count);
            var (shots, zones) = Shots(bullets.Transform, weapons);
            peakShots = Math.Max(peakShots, shots);
            peakZones = Math.Max(peakZones, zones);
            peakTexts = Math.Max(peakTexts, texts.Count);
        }
        wall.Stop();
        long allocated = whole.Bytes;

        // The peak: the frames with at least nine tenths of the most enemies ever listed.
        var peak = new List<double>();
        for (int i = 0; i < frames; i++)
            if (enemies[i] >= peakEnemies * 0.9) peak.Add(cost[i]);
        // Allocation once the field is full, past the pools' and caches' first fill.
        long late = 0;
        for (int i = frames / 2; i < frames; i++) late += bytes[i];

        Console.WriteLine($"battle-run: {minutes} min of game time at 60 frames a game second ({frames} frames), seed {Seed}, map 1, {loadout.Description}");
        Console.WriteLine($"wall time {wall.Elapsed.TotalSeconds:F1} s; game seconds per wall second {minutes * 60 / wall.Elapsed.TotalSeconds:F1}; game clock at the end {bm.time:F1} s");
        Console.WriteLine($"frame cost (update, physics steps, contacts) overall: {Line(cost.AsSpan(0, frames))}");
        Console.WriteLine($"frame cost at the peak ({peak.Count} frames with {Math.Ceiling(peakEnemies * 0.9)}+ listed enemies): {Line(peak.ToArray())}");
        Console.WriteLine($"managed bytes allocated per frame: {(double)allocated / frames:F0} overall, {(double)late / (frames - frames / 2):F0} in the second half");
        Console.WriteLine($"garbage collections: {whole.Collections}");
        Console.WriteLine($"peak counts: enemies {peakEnemies} listed ({spawner.enemyCount} created), spheres {peakSpheres}, projectiles {peakShots}, zones (burning grounds, crystals) {peakZones}, damage texts {peakTexts}");
        return 0;
    }

    // Shots fly under the bullet parent; the punch carries its jabs under its own weapon object.
    static (int shots, int zones) Shots(Transform bullets, Transform weapons)
    {
        var (shots, zones) = ShotsUnder(bullets);
        for (int i = 0; i < weapons.ChildCount; i++) shots += ShotsUnder(weapons.GetChild(i)).shots;
        return (shots, zones);
    }

    /// <summary>The shots in flight among the children: the standing ones (burning grounds, crystals) apart.</summary>
    static (int shots, int zones) ShotsUnder(Transform t)
    {
        int shots = 0, zones = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).Owner;
            if (!o.ActiveSelf || o.GetComponent<SkillBullet>() is not { InFlight: true } shot) continue;
            if (shot is BurnScript or IceCrystalBullet) zones++;
            else shots++;
        }
        return (shots, zones);
    }

    static string Line(ReadOnlySpan<double> ms) => new Timings(ms).Summary("F3", " ms", 0.5, 0.99, 1);

    /// <summary>Counts drawn frames once the field holds its cap of enemies.</summary>
    sealed class Meter : Component
    {
        public DesktopHost Host = null!;
        public EnemySpawner Spawner = null!;
        public DrawnFrameMeter Frames = null!;
        public int Enemies;

        protected override void OnFrame()
        {
            if (!Frames.Started && Spawner.enemyList.Count >= EnemySpawner.ListedCap && Host.FramesDrawn >= 60) Frames.Start();
            if (!Frames.Started) return;
            Frames.Tick();
            Enemies = Spawner.enemyList.Count;
        }
    }

    static int Desktop(BattleLoadout loadout, int frames)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("battle-run desktop needs a display: run it under Xvfb (DISPLAY=:N)");
            return 69;
        }
        // The window's world comes first: what is registered below goes into it.
        var host = new DesktopHost(new DesktopOptions { FirstScene = "bench-battle", Frames = frames });
        Meter? meter = null;
        GameRandom.Source = new SeededRandom(Seed);
        GameSetup.Register();
        Scenes.Register("bench-battle", () =>
        {
            if (DataManager.Instance == null) new SceneObject("DataManager").AddComponent<DataManager>();
            // Once the records are read.
            Runtime.Delayed.AfterFrames(1, () =>
            {
                loadout.Arrange(DataManager.Instance!);
                Scenes.Load(BattleScene.Name);
            });
        });
        Scenes.Loaded += OnLoaded;
        void OnLoaded(string name)
        {
            if (name != BattleScene.Name) return;
            var player = SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
            var spawner = SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!;
            loadout.Equip(SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!);
            // The peak at once: the minimum rule fills the field to its cap.
            spawner.addEnemyNum = EnemySpawner.ListedCap;
            new SceneObject("BenchPlayer").Add(new Script { Player = player, Circle = false });
            meter = new SceneObject("Meter").Add(new Meter { Host = host, Spawner = spawner, Frames = new DrawnFrameMeter(host) });
        }
        using (host) host.Run();
        if (meter is not { Frames.Measured: true })
        {
            Console.WriteLine("battle-run desktop: too few frames were drawn at the peak to measure");
            return 1;
        }
        Console.WriteLine($"battle-run desktop: {loadout.Description}; {meter.Enemies} listed enemies; frames a second (60 fps cap) {meter.Frames.FramesPerSecond:F1} over {meter.Frames.Frames} frames");
        return 0;
    }
}
