using System.Globalization;
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Game;
using Varnquist.ScriptedBattle;

namespace Varnquist.RenderCheck;

/// <summary>
/// A late battle at its peak: the heaviest loadout, the field filled to its cap of enemies from the start and the
/// cap of 300 experience spheres lying in clusters where the enemies crowd. The game's steps are fixed at a 60th of
/// a second and its random source is seeded, so two runs of the same frames show the same field. At
/// <see cref="FreezeFrame"/> the clock stops (everything stands where it is, as under a pause) and the scene prints
/// where the player and each enemy stand in the window; "crowd-death" lets the player fall there instead, so the
/// game over comes up over the crowd, and "crowd-figures" then draws the player and the enemies alone on magenta,
/// to tell which pixels are theirs. The map is VARNQUIST_CHECK_MAP (the default map unless set).
/// </summary>
public abstract class CrowdCheckScene(string name, bool glow, bool death, bool crowd = true, bool figuresOnly = false) : ICheckScene
{
    public const int FreezeFrame = 420;
    public const int Seed = 36;
    public const float StartSeconds = 300f;
    public static readonly Color Magenta = new(255, 0, 255);

    public string Name => name;

    public void Build()
    {
        GameSetup.Register();
        GameRandom.Source = new SeededRandom(Seed);
        DataManager dm = null!;
        // The records are read before the battle is built on them.
        Runtime.OutsideBuild(() => dm = new SceneObject("DataManager").AddComponent<DataManager>());
        dm.optionData.glowEffect = glow;
        if (crowd) BattleLoadout.Full.Arrange(dm);
        int map = int.TryParse(Environment.GetEnvironmentVariable("VARNQUIST_CHECK_MAP"), NumberStyles.None, CultureInfo.InvariantCulture, out var m) ? m : 1;
        if (map != 1)
        {
            var master = dm.mapMasterList.Find(r => r.id == map) ?? throw new ArgumentException($"no map {map}");
            dm.mapDataList.Add(new MapData { id = 1, masterId = master.id, tearLv = master.tearLv, rare = 1 });
            dm.mapId = 1;
        }
        BattleScene.Build();
        new SceneObject("CrowdStage").Add(new Stage { crowd = crowd, death = death, figuresOnly = figuresOnly });
    }

    sealed class Stage : Component
    {
        public bool crowd, death, figuresOnly;
        BattleManager bm = null!;
        bool frozen;

        protected override void OnFirstFrame()
        {
            bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
            if (crowd)
            {
                BattleLoadout.Full.Equip(bm);
                // Five minutes in, where the waves bring the bigger enemies; the stages catch up a step at a time.
                bm.time = StartSeconds;
            }
            else bm.enemySpawner.Enabled = false;
            new SceneObject("CrowdPlayer").Add(new ScriptedPlayer { Player = bm.player, Circle = false, TakeChoices = false });
        }

        protected override void OnFrame()
        {
            if (frozen) return;
            if (crowd) bm.enemySpawner.addEnemyNum = EnemySpawner.ListedCap;
            int frame = Clock.FrameCount;
            // The spheres the crowd leaves, topped up to the cap where the enemies stand.
            if (crowd && frame == FreezeFrame - 30) FillSpheres();
            if (frame < FreezeFrame) return;
            frozen = true;
            if (death)
            {
                var scripted = SceneObject.FindActive("CrowdPlayer")!;
                scripted.SetActive(false);
                bm.player.invTimeLeft = 0f;
                bm.player.Damage(1000000, Vector3.Zero);
            }
            else Clock.TimeScale = 0f;
            if (figuresOnly) FiguresAlone();
            Report();
        }

        // Everything but the enemies' and the player's pictures put away, over a colour none of them has.
        void FiguresAlone()
        {
            var keep = new HashSet<Renderable>(ReferenceEqualityComparer.Instance);
            foreach (var e in bm.enemySpawner.enemyList) keep.UnionWith(e.SceneObject.GetComponentsInChildren<Renderable>());
            keep.UnionWith(bm.player.SceneObject.Find("ImageAdjuster")!.GetComponentsInChildren<Renderable>());
            var all = new List<Renderable>();
            DrawList.Collect(all);
            foreach (var r in all) if (!keep.Contains(r)) r.Enabled = false;
            var cam = Camera.Main!;
            cam.BackgroundColor = Magenta;
            cam.GetComponent<Vignette>()!.Intensity = 0f;
            SceneObject.FindActive("MainObject")!.SetActive(false);
        }

        void FillSpheres()
        {
            var enemies = bm.enemySpawner.enemyList;
            var template = Assets.LoadTemplate(PickupTemplates.ExpSphere)!;
            var parent = SceneObject.FindActive("ExpContainer")!.Transform;
            for (int i = 0; bm.expList.Count < EnemyScript.SphereCap && enemies.Count > 0; i++)
            {
                var near = enemies[i % enemies.Count].Transform.Position;
                var o = template.Instantiate(parent);
                var sphere = o.GetComponent<ExpSphereScript>()!;
                sphere.expList = bm.expList;
                sphere.expQ = bm.expQ;
                sphere.enemyLv = i % 3 * 6;
                float a = i * 2.4f, r = 0.1f + i % 5 * 0.08f;
                sphere.Transform.Position = near + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
                o.SetActive(true);
                bm.expList.Add(sphere);
            }
        }

        // Window pixels of the player's and each enemy's feet, for the tests to look for their outlines.
        void Report()
        {
            var cam = Camera.Main!;
            var r = cam.Viewport.ToPixels(Screen.Width, Screen.Height);
            float ppu = r.Height / (2f * cam.HalfHeight);
            var c = cam.Transform.Position;
            string At(Vector3 p) => FormattableString.Invariant($"{r.X + r.Width / 2f + (p.X - c.X) * ppu:F0} {r.Y + r.Height / 2f - (p.Y - c.Y) * ppu:F0}");
            Console.WriteLine($"spheres {bm.expList.Count} enemies {bm.enemySpawner.enemyList.Count} ppu {ppu.ToString("F1", CultureInfo.InvariantCulture)}");
            Console.WriteLine("player " + At(bm.player.Transform.Position));
            foreach (var e in bm.enemySpawner.enemyList) Console.WriteLine("enemy " + At(e.Transform.Position));
        }
    }
}

public sealed class CrowdGlowCheckScene() : CrowdCheckScene("crowd", glow: true, death: false);

public sealed class CrowdPlainCheckScene() : CrowdCheckScene("crowd-noglow", glow: false, death: false);

public sealed class CrowdDeathCheckScene() : CrowdCheckScene("crowd-death", glow: true, death: true);

public sealed class CrowdFiguresCheckScene() : CrowdCheckScene("crowd-figures", glow: false, death: false, figuresOnly: true);

public sealed class EmptyDeathCheckScene() : CrowdCheckScene("empty-death", glow: true, death: true, crowd: false);
