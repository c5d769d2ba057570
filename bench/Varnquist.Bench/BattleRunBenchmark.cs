using System.Diagnostics;
using Varnquist.Engine;
using Varnquist.Engine.Desktop;
using Varnquist.Engine.Testing;
using Varnquist.Game;
using Varnquist.ScriptedBattle;

namespace Varnquist.Bench;

/// <summary>
/// A whole battle. "battle-run [punch|full|WEAPON...] [minutes]": headless on a fixed seed, 60 frames a game second,
/// with the scripted player (<see cref="ScriptedPlayer"/>), who walks a wide circle, cannot die, takes the first choice
/// of every level-up and opens every chest; prints the speed, the frame cost overall and at the peak, allocation, collections, the peak counts and
/// what the weapons put on the field. "battle-run weigh [minutes]": each of the twelve weapons alone, ranked by
/// the objects and contacts it puts on the field, and the heaviest five. "battle-run desktop [punch|full|WEAPON...]
/// [frames]" (needs DISPLAY): frames a second of the desktop battle with the field filled to its cap. The loadouts
/// are those of <see cref="BattleLoadout"/>; with none named, the punch.
/// </summary>
public static class BattleRunBenchmark
{
    const int Seed = 20261226;
    const float FrameDelta = 1f / 60f;

    public static int Run(string[] args)
    {
        bool desktop = args.Length > 0 && args[0] == "desktop";
        if (desktop) args = args[1..];
        if (!desktop && args.Length > 0 && args[0] == "weigh") return Weigh(Minutes(args[1..]));
        int named = Array.FindIndex(args, a => char.IsDigit(a[0]));
        if (named < 0) named = args.Length;
        var loadout = BattleLoadout.Punch;
        if (named > 0)
        {
            try { loadout = BattleLoadout.Parse(args[..named]); }
            catch (ArgumentException e)
            {
                Console.WriteLine($"battle-run: {e.Message}; a loadout is punch, full, or one to five weapons by name");
                return 64;
            }
        }
        args = args[named..];
        if (desktop) return Desktop(loadout, args.Length > 0 ? int.Parse(args[0]) : 900);
        Print(Play(loadout, Minutes(args)));
        return 0;
    }

    static float Minutes(string[] args) => args.Length > 0 ? float.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 15f;

    /// <summary>What one headless battle measured.</summary>
    sealed record Figures(BattleLoadout Loadout, float Minutes, int Frames, double WallSeconds, float GameClock, double[] Cost, double[] Peak,
        int PeakEnemies, int Created, long Allocated, long LateAllocated, string Collections, int PeakSpheres, int PeakShots,
        int PeakZones, int PeakTexts, int PeakObjects, double MeanObjects, int PeakContacts, double MeanContacts, int Kills)
    {
        /// <summary>The weapons' load on the field once it is full: objects out and contacts of their colliders, on average.</summary>
        public double Load => MeanObjects + MeanContacts;
    }

    static Figures Play(BattleLoadout loadout, float minutes, bool takeChoices = true)
    {
        // Level-ups stop the game clock for a while: room for twice the frames of the game time.
        int capacity = (int)(minutes * 60f / FrameDelta) * 2;
        var cost = new double[capacity];
        var enemies = new int[capacity];
        long[] bytes = new long[capacity];
        var objects = new int[capacity];
        var contacts = new int[capacity];

        using var host = new HeadlessHost(frameDelta: FrameDelta, seed: Seed, wholeProcess: true);
        Runtime.StrictErrors = false;
        GameSetup.Register();
        loadout.Arrange(new SceneObject("DataManager").AddComponent<DataManager>());
        host.LoadScene(BattleScene.Name);
        loadout.Equip(SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!);
        var player = SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
        new SceneObject("BenchPlayer").Add(new ScriptedPlayer { Player = player, TakeChoices = takeChoices });
        var spawner = SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!;
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        var bullets = SceneObject.FindActive("BulletParent")!;
        var weapons = player.Transform.Find("Skill")!;
        var texts = SceneObject.FindActive("TextDamageManager")!.GetComponent<DamageTextService>()!;
        var physics = PhysicsWorld.Instance;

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
            objects[i] = LiveBelow(bullets.Transform) + LiveBelow(weapons);
            contacts[i] = physics.TouchingOnLayer(FieldTemplates.ShotLayer) + physics.TouchingOnLayer(SkillTemplates.ShadowLayer);
        }
        wall.Stop();

        // The peak: the frames with at least nine tenths of the most enemies ever listed.
        var peak = new List<double>();
        for (int i = 0; i < frames; i++)
            if (enemies[i] >= peakEnemies * 0.9) peak.Add(cost[i]);
        // Allocation and the weapons' load once the field is full, past the pools' and caches' first fill.
        long late = 0;
        double lateObjects = 0, lateContacts = 0;
        for (int i = frames / 2; i < frames; i++)
        {
            late += bytes[i];
            lateObjects += objects[i];
            lateContacts += contacts[i];
        }
        int half = frames - frames / 2;
        return new Figures(loadout, minutes, frames, wall.Elapsed.TotalSeconds, bm.time, cost[..frames], peak.ToArray(), peakEnemies,
            spawner.enemyCount, whole.Bytes, late, whole.Collections.ToString(), peakSpheres, peakShots, peakZones, peakTexts,
            objects.AsSpan(0, frames).ToArray().Max(), lateObjects / half, contacts.AsSpan(0, frames).ToArray().Max(), lateContacts / half,
            player.killNum);
    }

    static void Print(Figures f)
    {
        Console.WriteLine($"battle-run: {f.Minutes} min of game time at 60 frames a game second ({f.Frames} frames), seed {Seed}, map 1, {f.Loadout.Description}");
        Console.WriteLine($"wall time {f.WallSeconds:F1} s; game seconds per wall second {f.Minutes * 60 / f.WallSeconds:F1}; game clock at the end {f.GameClock:F1} s");
        Console.WriteLine($"frame cost (update, physics steps, contacts) overall: {Line(f.Cost)}");
        Console.WriteLine($"frame cost at the peak ({f.Peak.Length} frames with {Math.Ceiling(f.PeakEnemies * 0.9)}+ listed enemies): {Line(f.Peak)}");
        Console.WriteLine($"managed bytes allocated per frame: {(double)f.Allocated / f.Frames:F0} overall, {(double)f.LateAllocated / (f.Frames - f.Frames / 2):F0} in the second half");
        Console.WriteLine($"garbage collections: {f.Collections}");
        Console.WriteLine($"peak counts: enemies {f.PeakEnemies} listed ({f.Created} created), spheres {f.PeakSpheres}, projectiles {f.PeakShots}, zones (burning grounds, crystals, tornadoes) {f.PeakZones}, damage texts {f.PeakTexts}");
        Console.WriteLine($"the weapons on the field: objects {f.MeanObjects:F1} on average in the second half, {f.PeakObjects} at most; contacts of their colliders {f.MeanContacts:F1} on average, {f.PeakContacts} at most; {f.Kills} enemies felled");
    }

    /// <summary>Each weapon alone, ranked by its load on the field; the first five are the heaviest set.</summary>
    static int Weigh(float minutes)
    {
        var all = new List<Figures>();
        for (int id = 1; id <= BattleScene.WeaponNames.Length; id++)
        {
            // Level-ups go unchosen: the weapon stays alone.
            var f = Play(BattleLoadout.Alone(id), minutes, takeChoices: false);
            all.Add(f);
            Console.WriteLine($"{f.Loadout.Name,-15} objects {f.MeanObjects,6:F1} (at most {f.PeakObjects,4}), contacts {f.MeanContacts,6:F1} (at most {f.PeakContacts,4}), "
                + $"frame at the peak {new Timings(f.Peak).Summary("F3", " ms", 0.5, 0.99, 1)}, "
                + $"{(double)f.LateAllocated / (f.Frames - f.Frames / 2):F0} bytes a frame in the second half, {f.Kills} felled");
        }
        var heaviest = all.OrderByDescending(f => f.Load).Take(BattleLoadout.MostWeapons).Select(f => f.Loadout.Name).ToArray();
        Console.WriteLine($"battle-run weigh: {minutes} min each, the human alone with one weapon at level 8, evolved where it can be, +50 % attack speed");
        Console.WriteLine("the heaviest five (objects + contacts on average once the field is full): " + string.Join(", ", heaviest));
        bool same = heaviest.SequenceEqual(BattleLoadout.Heaviest, StringComparer.OrdinalIgnoreCase);
        Console.WriteLine(same ? "\"full\" holds them" : "\"full\" holds " + string.Join(", ", BattleLoadout.Heaviest) + ": set BattleLoadout.Heaviest to the five above");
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
            if (shot is BurnScript or IceCrystalBullet or TornadeBulletScript) zones++;
            else shots++;
        }
        return (shots, zones);
    }

    /// <summary>The objects switched on below <paramref name="t"/> and <paramref name="t"/> itself, when it is on.</summary>
    static int Live(Transform t) => t.Owner.ActiveInHierarchy ? 1 + LiveBelow(t) : 0;

    static int LiveBelow(Transform t)
    {
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++) n += Live(t.GetChild(i));
        return n;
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
            new SceneObject("BenchPlayer").Add(new ScriptedPlayer { Player = player, Circle = false });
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
