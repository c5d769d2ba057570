using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>
/// The real battle with the waves kept out and the player at the centre holding the slash, round slash, slash wave,
/// fire ball, shot arrow and ice crystal, each set to fire in turn at one enemy that cannot fall as it walks round
/// him. At 0.62 s of game time the clock stops with every weapon on show: arrows with their trails flying up, a
/// fan of balls and the wave to the right, a ring of crystals, the round slash about him and the evolved slash below.
/// </summary>
public sealed class WeaponsCheckScene : ICheckScene
{
    public string Name => "weapons";

    public void Build()
    {
        GameSetup.Register();
        GameRandom.Source = new SeededRandom(7);
        BattleScene.Build();
        new SceneObject("WeaponsStage").AddComponent<Stage>();
    }

    sealed class Stage : Component
    {
        // Seconds from the start to each weapon's shot, its level and whether it is evolved.
        static readonly (DataManager.WepType skill, float at, int lv, bool evolved)[] Turns =
        [
            (DataManager.WepType.ShotArrow, 0.1f, 8, false), (DataManager.WepType.IceCrystal, 0.3f, 3, false),
            (DataManager.WepType.FireBall, 0.3f, 8, true), (DataManager.WepType.SlashWave, 0.32f, 1, false),
            (DataManager.WepType.RoundSlash, 0.5f, 1, false), (DataManager.WepType.Slash, 0.56f, 1, true),
        ];

        // Where the enemy stands from when: above for the arrows, right for the balls and the wave, below for the swings.
        static readonly (float from, Vector3 at)[] Moves =
        [
            (0f, new Vector3(0f, 1.9f, 0f)), (0.28f, new Vector3(0.95f, 0f, 0f)), (0.48f, new Vector3(0f, -0.4f, 0f)),
        ];

        const float Still = 0.62f;
        SceneObject enemy = null!;

        protected override void OnFirstFrame()
        {
            var bm = WeaponCheckParts.QuietField();
            var spawner = bm.enemySpawner;
            enemy = WeaponCheckParts.StandingEnemy(spawner, Moves[0].at).SceneObject;
            spawner.minObj = enemy;

            foreach (var (skill, at, lv, evolved) in Turns)
            {
                var weapon = bm.skillObjList[(int)skill - 1];
                weapon.SetActive(true);
                var launcher = weapon.GetComponent<SkillBase>()!;
                for (int l = 2; l <= lv; l++) launcher.ExecLvUp(l);
                if (evolved) launcher.Evolve();
                launcher.timeLeft = at;
            }
        }

        // The enemy's walk, then the clock stops, as a popup stops it, so the picture holds until the shots'
        // unscaled lives run out.
        protected override void OnFrame()
        {
            foreach (var (from, at) in Moves)
                if (Clock.Time >= from) enemy.Transform.Position = at;
            if (Clock.Time >= Still) Clock.TimeScale = 0f;
        }
    }
}
