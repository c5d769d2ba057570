/*
 * Measures two heavy loads, picked by the first argument. Physics builds a crowd, pickups and
 * shots in a headless host, lets them settle, then times one frame at a time and splits each into
 * solver time and engine time. Render opens a desktop window whose scene holds still sprites and a
 * RenderLoad component, which spawns damage texts and drives the frame meter. The small component
 * classes move the bodies and count contacts, so the contact reports have handlers to call. Run
 * returns 0 after a measurement and a non-zero exit code otherwise.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Desktop;
using Varnquist.Engine.Testing;

namespace Varnquist.Bench;

/// <summary>
/// The battle at its peak. "battle physics": 520 enemy bodies crowding the player, 300 experience spheres and 200
/// flying projectile sensors; cost and allocation of each physics step with its contact reports. "battle render"
/// (needs DISPLAY): frames a second of the desktop renderer with 2,000 sprites and about 300 damage texts.
/// </summary>
public static class BattlePeakBenchmark
{
    const int Enemies = 520, Spheres = 300, Projectiles = 200;
    /// <summary>
    /// Each enemy uses two of these layers: its solid circle is on EnemyLayer and its sensor on
    /// EnemyTriggerLayer, so the two can be paired with different things.
    /// </summary>
    const int EnemyLayer = 8, EnemyTriggerLayer = 9, PlayerLayer = 10, MagnetLayer = 11, PickupLayer = 12, BulletLayer = 13;

    sealed class Chaser : Component
    {
        public Transform Target = null!;
        public RigidBody Body = null!;
        /// <summary>
        /// Grows on every stay report, so one enemy resting against the player adds to it step
        /// after step.
        /// </summary>
        public int Touches;

        protected override void OnPhysicsStep()
        {
            var d = Target.Position - Transform.Position;
            var v = new Vector2(d.X, d.Y);
            // Within 1e-5 units of the target the difference is left as it is, since normalizing a
            // zero vector would divide by zero and put NaN into the velocity.
            if (v.LengthSquared() > 1e-10f) v.Normalize();
            Body.Velocity = v * 0.3f;
        }

        protected override void OnTriggerStay(Collider other)
        {
            if (other.CompareTag("Player")) Touches++;
        }
    }

    sealed class Shot : Component
    {
        public Vector3 Direction;
        public int Steps, Hits;

        protected override void OnPhysicsStep()
        {
            // Steps 1 to 60 move the shot 0.03 each, 1.8 units in all; the 61st call only puts it
            // back and restarts the count.
            if (++Steps > 60)
            {
                Steps = 0;
                // Back to the launcher at the player's feet, as a pooled shot would be.
                Transform.Position = Vector3.Zero;
                return;
            }
            Transform.Position += Direction * 0.03f;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("Enemy")) Hits++;
        }
    }

    sealed class Pickups : Component
    {
        public int Touched;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag("ExpSphere")) Touched++;
        }
    }

    public static int Run(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "physics";
        return what switch
        {
            "physics" => Physics(args.Length > 1 ? int.Parse(args[1]) : 1500),
            "render" => Render(args.Length > 1 ? int.Parse(args[1]) : 600, args.Length > 2 ? float.Parse(args[2]) : 430f),
            _ => Usage(),
        };
    }

    static int Usage()
    {
        Console.WriteLine("usage: Varnquist.Bench battle physics [steps] | battle render [frames] [texts a second]");
        return 64;
    }

    static int Physics(int steps)
    {
        // One frame lasts exactly one physics step, so each RunFrames(1) below matches one reading
        // of LastStepMs.
        using var host = new HeadlessHost(frameDelta: Clock.PhysicsStep, wholeProcess: true);
        // Only the pairs the battle reads: the crowd pushes itself and the player, damage triggers look for the
        // player, pickups for the player and the magnet, projectiles for enemies.
        CollisionLayers.NoneCollide();
        CollisionLayers.Set(EnemyLayer, EnemyLayer, true);
        CollisionLayers.Set(EnemyLayer, PlayerLayer, true);
        CollisionLayers.Set(EnemyTriggerLayer, PlayerLayer, true);
        CollisionLayers.Set(PickupLayer, PlayerLayer, true);
        CollisionLayers.Set(PickupLayer, MagnetLayer, true);
        CollisionLayers.Set(BulletLayer, EnemyLayer, true);
        // The fixed seed gives the same layout on every run, which keeps results comparable.
        var random = new SeededRandom(42);
        var player = new SceneObject("Player") { Tag = "Player", Layer = PlayerLayer };
        // Kinematic, so the crowd pressing on the player does not push it away from the point
        // where the shots restart.
        player.Add(new RigidBody { Kind = BodyKind.Kinematic });
        player.Add(new CircleCollider { Radius = 0.08f });
        player.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        player.AddComponent<Pickups>();
        // The magnet has its own layer and tag: it pairs only with pickups, and Chaser does not
        // count it as the player.
        var magnet = new SceneObject("ExpCollider") { Tag = "ExpAttractor", Layer = MagnetLayer };
        magnet.SetParent(player);
        magnet.Add(new CircleCollider { Radius = 0.25f, IsTrigger = true });

        var chasers = new List<Chaser>();
        for (int i = 0; i < Enemies; i++)
        {
            var e = new SceneObject("Enemy") { Tag = "Enemy", Layer = EnemyLayer };
            // The ring starts at 0.4, beyond the 0.16 at which the solid circles of enemy and
            // player would touch, so no enemy begins inside the player.
            e.Transform.Position = new Vector3(Around(random, 0.4f, 2.5f), 0);
            var rb = e.Add(new RigidBody());
            e.Add(new CircleCollider { Radius = 0.08f });
            var chaser = e.Add(new Chaser { Target = player.Transform, Body = rb });
            chasers.Add(chaser);
            // The collider's own layer replaces the object's here. Layer 9 is paired only with the
            // player, so these sensors add no enemy-to-enemy pairs, and a shot meets just the
            // solid circle of an enemy.
            e.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true, Layer = EnemyTriggerLayer });
        }
        for (int i = 0; i < Spheres; i++)
        {
            // Nothing removes a sphere when it is touched, so the number of pickups stays constant
            // through the run.
            var s = new SceneObject("ExpSphere") { Tag = "ExpSphere", Layer = PickupLayer };
            s.Transform.Position = new Vector3(Around(random, 0.1f, 3f), 0);
            s.Add(new CircleCollider { Radius = 0.05f, IsTrigger = true });
        }
        var shots = new List<Shot>();
        for (int i = 0; i < Projectiles; i++)
        {
            var p = new SceneObject("Arrow") { Tag = "Bullet", Layer = BulletLayer };
            float a = random.Range(0f, MathHelper.TwoPi);
            p.Add(new CircleCollider { Radius = 0.04f, IsTrigger = true });
            // Starting counts of 0 to 59 stagger the shots, so only three or four of the 200
            // return to the centre in the same step.
            shots.Add(p.Add(new Shot { Direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0), Steps = i % 60 }));
        }

        // Let the crowd close in and the pools of the solver fill before measuring.
        host.RunFrames(300);
        var world = PhysicsWorld.Instance;
        // The result arrays are created before the probe starts, which keeps them out of the
        // allocation figure.
        var total = new double[steps];
        var solver = new double[steps];
        var ours = new double[steps];
        var syncs = new double[steps];
        long solverBytesBefore = world.SolverAllocatedBytes;
        var allocation = AllocationProbe.Start();
        var sw = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            sw.Restart();
            host.RunFrames(1);
            total[i] = sw.Elapsed.TotalMilliseconds;
            // The solver's own step is kept apart from the work around it. The whole-frame time
            // also covers what lies outside these three parts, such as the component updates.
            var (sync, step, dispatch) = world.LastStepMs;
            solver[i] = step;
            ours[i] = sync + dispatch;
            syncs[i] = sync;
        }
        // Both byte counts are taken before the report builds its strings, which would otherwise
        // be counted.
        long bytes = allocation.Bytes;
        long solverBytes = world.SolverAllocatedBytes - solverBytesBefore;
        Console.WriteLine($"battle physics: {Enemies} enemy bodies, {Spheres} spheres, {Projectiles} projectile sensors, {steps} steps");
        Console.WriteLine($"bodies in the solver {world.BodyCount}, touching pairs {world.TouchingCount}");
        Console.WriteLine($"whole frame (one physics step) ms: {Stats(total)}");
        Console.WriteLine($"  solver step ms: {Stats(solver)}");
        Console.WriteLine($"  ours (transform sync, write-back, contact reports) ms: {Stats(ours)}");
        Console.WriteLine($"    of which following the transforms ms: {Stats(syncs)}");
        // The engine's share is the remainder: with 3,000,000 bytes over 1,500 steps, of which
        // 2,400,000 in the solver, this prints 2000.0, 1600.0 and 400.0.
        Console.WriteLine($"allocated bytes per step: total {(double)bytes / steps:F1}, inside the solver {(double)solverBytes / steps:F1}, ours {(double)(bytes - solverBytes) / steps:F1}");
        Console.WriteLine($"collections: {allocation.Collections}");
        // These totals also include the 300 settling frames, as the counters run from the first
        // step.
        Console.WriteLine($"reports: player touches {chasers.Sum(c => c.Touches)}, projectile hits {shots.Sum(s => s.Hits)}");
        CollisionLayers.AllCollide();
        return 0;
    }

    /// <summary>
    /// Picks the distance, not the area, evenly, so points lie denser towards the centre: between
    /// 0.4 and 2.5, about half fall within 1.45. The angle is drawn before the distance, and
    /// swapping them would change the seeded layout.
    /// </summary>
    static Vector2 Around(SeededRandom r, float min, float max)
    {
        float a = r.Range(0f, MathHelper.TwoPi), d = r.Range(min, max);
        return new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
    }

    static string Stats(double[] values) => new Timings(values).Summary("F3", "", 0.5, 0.95, 1);

    // ---- drawing ----

    sealed class RenderLoad : Component
    {
        public DesktopHost Host = null!;
        public DamageTextService Texts = null!;
        public Transform[] Spots = [];
        public float TextsPerSecond;
        public DrawnFrameMeter Frames = null!;
        int next;
        /// <summary>
        /// The fraction of a text still owed. At 430 a second and a frame of 0.01 s, 4.3 are due:
        /// four appear and 0.3 carries over, so the rate holds at any frame length.
        /// </summary>
        float carry;

        protected override void OnFrame()
        {
            // 430 texts a second keep about 300 alive (each lives 0.7 s).
            carry += TextsPerSecond * Engine.Clock.Delta;
            while (carry >= 1f)
            {
                carry -= 1f;
                // The running index makes the load repeatable: values cycle through 0 to 998,
                // every seventh text is critical, and positions rotate through Spots, which must
                // not be empty.
                Texts.AddNumber(next % 999, next % 7 == 0 ? DamageTextService.Critical : DamageTextService.Default, Spots[next % Spots.Length]);
                next++;
            }
            // The first 60 drawn frames are warm-up. The Started check keeps later frames from
            // resetting the meter, and Tick does nothing until it has started.
            if (Host.FramesDrawn >= 60 && !Frames.Started) Frames.Start();
            Frames.Tick();
        }
    }

    static int Render(int frames, float textsPerSecond)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("battle render needs a display: run it under Xvfb (DISPLAY=:N)");
            return 69;
        }
        // The window's world comes first: the scene registered below goes into it.
        var host = new DesktopHost(new DesktopOptions { FirstScene = "bench-render", Frames = frames });
        // Filled in by the scene callback, so it stays null if the scene is never built.
        RenderLoad? load = null;
        Scenes.Register("bench-render", () =>
        {
            // A target this high keeps the frame limiter from hiding the real drawing cost.
            Runtime.TargetFrameRate = 1000;
            new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
            var atlas = new Texture(32, 32);
            for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                atlas.SetPixel(x, y, (x - 16) * (x - 16) + (y - 16) * (y - 16) < 200 ? new Color(200, 80 + x * 4, 60 + y * 5) : Color.Transparent);
            atlas.Apply();
            // At 100 pixels a unit a 32-pixel picture is about as big on screen as an enemy in the battle.
            var sprite = new Sprite(atlas, pixelsPerUnit: 100f);
            var r = new SeededRandom(3);
            var spots = new Transform[64];
            for (int i = 0; i < 2000; i++)
            {
                var o = new SceneObject("Sprite");
                o.Transform.Position = new Vector3(r.Range(-3f, 3f), r.Range(-5f, 5f), 0);
                // Spreads the sprites evenly over four sorting orders, 500 in each.
                o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 4 });
                if (i < spots.Length) spots[i] = o.Transform;
            }
            var texts = new SceneObject("TextDamageManager").Add(new DamageTextService());
            load = new SceneObject("Load").Add(new RenderLoad
            {
                Host = host, Texts = texts, Spots = spots, TextsPerSecond = textsPerSecond, Frames = new DrawnFrameMeter(host),
            });
        });
        int alive = 0;
        using (host)
        {
            host.Run();
            // Counted while the window's world still stands: the count reads its clock.
            if (load != null) alive = load.Texts.Count;
        }
        // Also reached when the run ends before the 60th drawn frame, because the meter then never
        // started.
        if (load is not { Frames.Measured: true })
        {
            Console.WriteLine("battle render: too few frames were drawn to measure");
            return 1;
        }
        var meter = load.Frames;
        Console.WriteLine($"battle render: 2000 sprites, {textsPerSecond} damage texts a second, {alive} alive at the end");
        Console.WriteLine($"frames a second (uncapped, after 60 frames of warm-up): {meter.FramesPerSecond:F1} over {meter.Frames} frames");
        Console.WriteLine($"allocated bytes per drawn frame (updates and drawing): {(double)meter.Bytes / meter.Frames:F0}");
        return 0;
    }
}
