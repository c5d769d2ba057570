using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>
/// The real battle with the waves kept out and the player at the centre holding the laser beam and blast, the
/// chain lightning, the tornado, the summoned shadow and the lightning bolt, each set to fire in turn at five
/// enemies that cannot fall or move: the nearest to his right, three beyond it up to the right for the chain, one down
/// to his left for the shadow. At 1.45 s of game time the clock stops with every weapon on show: the beam and the
/// blast to the right, the chain's lines and impacts, a bolt on its way, three tornadoes about him and the shadow.
/// </summary>
public sealed class Weapons2CheckScene : ICheckScene
{
    public string Name => "weapons2";

    public void Build()
    {
        GameSetup.Register();
        GameRandom.Source = new SeededRandom(11);
        BattleScene.Build();
        new SceneObject("Weapons2Stage").AddComponent<Stage>();
    }

    sealed class Stage : Component
    {
        // Seconds from the start to each weapon's shot.
        static readonly (DataManager.WepType skill, float at)[] Turns =
        [
            (DataManager.WepType.LazarBeam, 0f), (DataManager.WepType.LazerBlast, 0.35f), (DataManager.WepType.ChainLightning, 1.28f),
        ];

        public const float Still = 1.45f;
        static readonly Vector3[] Enemies = [new(0.75f, 0f, 0f), new(1.3f, 0.7f, 0f), new(2f, 1.1f, 0f), new(2.4f, 1.9f, 0f), new(-1.4f, -1.6f, 0f)];

        bool armed, still;

        protected override void OnFirstFrame()
        {
            var bm = WeaponCheckParts.QuietField();
            var spawner = bm.enemySpawner;
            // They do not hurt the shadow back, so it stands and swings.
            foreach (var at in Enemies) WeaponCheckParts.StandingEnemy(spawner, at).trigCol.Enabled = false;
            spawner.minObj = spawner.enemyList[0].SceneObject;
            spawner.enemyCount = Enemies.Length;

            foreach (var (skill, _) in Turns) bm.skillObjList[(int)skill - 1].SetActive(true);
            bm.skillObjList[10].SetActive(true);
            bm.player.Transform.Find("Skill/LightningBolt")!.Owner.SetActive(true);

            // The shadow below the lowest enemy, walking up to it, its swing due just before the clock stops.
            var shadowSkill = bm.skillObjList[11];
            shadowSkill.SetActive(true);
            var launcher = shadowSkill.GetComponent<SummonShadowScript>()!;
            // Summoned by hand, and no other for the rest of the check.
            launcher.timeLeft = -100f;
            var shadow = launcher.Summon();
            shadow.Transform.Position = new Vector3(-1.4f, -2.2f, 0f);
            shadow.GetComponentInChildren<SummonSlashScript>()!.timeLeft = 1.36f;
        }

        // The countdowns once the launchers have set theirs at their first frame; then the clock stops as a popup stops it,
        // and the chain's lines, which go back on unscaled time, are held up for the picture.
        protected override void OnFrame()
        {
            if (!armed)
            {
                armed = true;
                var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
                foreach (var (skill, at) in Turns) bm.skillObjList[(int)skill - 1].GetComponent<SkillBase>()!.timeLeft = at;
                bm.skillObjList[10].GetComponent<SkillBase>()!.timeLeft = 0.2f;
                bm.player.Transform.Find("Skill/LightningBolt")!.Owner.GetComponent<SkillBase>()!.timeLeft = 1.2f;
            }
            if (still || Clock.Time < Still) return;
            still = true;
            Clock.TimeScale = 0f;
            foreach (var look in SceneObject.FindActive("BulletParent")!.GetComponentsInChildren<PooledEffect>())
                look.Show(look.pool!, 1000f);
        }
    }
}
