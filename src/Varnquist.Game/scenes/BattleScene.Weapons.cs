using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class BattleScene
{
    /// <summary>The look of the evolved slash: a red, glowing swing.</summary>
    public static readonly Material SlashEvolveMat = new()
    {
        Name = "slashEvolve", Color = new Color(255, 120, 130), EmissionColor = new Vector4(0.5f, 0.02f, 0.08f, 1f),
    };

    /// <summary>
    /// One weapon object under the player's "Skill", switched off until the skill is held, with its launcher wired
    /// to the spawner and the bullet parent. It sits on the shot layer, where the swings' colliders meet the enemies.
    /// A skill whose launcher is not built yet gets a bare object.
    /// </summary>
    static SceneObject Weapon(SceneObject skill, string name, EnemySpawner spawner, Transform bullets, PlayerScript player)
    {
        var w = skill.NewChild(name, active: false);
        w.Layer = FieldTemplates.ShotLayer;
        SkillBase? launcher = name switch
        {
            "Punch" => new PunchScript(),
            // The crescent opens ahead of the player; the ring goes round him.
            "Slash" => Swing(w, new SlashScript { player = player, evolveMat = SlashEvolveMat }, "slash", 1.6f, 0.35f, 0.16f,
                new BoxCollider { IsTrigger = true, Size = new Vector2(0.55f, 1.3f), Offset = new Vector2(0.3f, 0f) }),
            "RoundSlash" => Swing(w, new RoundSlashScript(), "roundslash", 2f, 0f, 0.5f, new CircleCollider { IsTrigger = true, Radius = 0.95f }),
            "SlashWave" => new SlashWaveScript { bulletParentTrn = bullets },
            "FireBall" => new FireBallScript { bulletParentTrn = bullets },
            "ShotArrow" => new ArrowScript { bulletParentTrn = bullets },
            "IceCrystal" => new IceCrystalScript { bulletParentTrn = bullets },
            "MiniArrow" => new MiniArrowScript { bulletParentTrn = bullets },
            _ => null,
        };
        if (launcher != null)
        {
            launcher.enemySpawnerScript = spawner;
            w.Add(launcher);
        }
        return w;
    }

    /// <summary>
    /// A swing's parts on its own object: the collider, off until a swing opens it, and "EffectAjuster/Effect", the
    /// swing's picture, one a swing, which moves, turns and grows with the launcher as it fades.
    /// </summary>
    static SwingSkill Swing(SceneObject w, SwingSkill swing, string picture, float pictureSize, float ahead, float seconds, Collider col)
    {
        col.Enabled = false;
        swing.col = w.Add(col);
        var adjuster = w.NewChild("EffectAjuster");
        adjuster.Transform.LocalPosition = new Vector3(ahead, 0f, 0f);
        var effect = adjuster.NewChild("Effect").Add(new ParticleEmitter
        {
            Sprite = Assets.Load<Sprite>("Texture/Effect/" + picture), LocalSpace = true, PlayOnAwake = false,
            Looping = false, Duration = seconds, RateOverTime = 0f, StartLifetime = seconds, StartSpeedMin = 0f,
            StartSpeedMax = 0f, Spread = 0f, StartSize = pictureSize, EndSize = pictureSize * 1.1f,
            StartColor = new Color(255, 255, 255, 255), EndColor = new Color(255, 255, 255, 0), SortingOrder = 21,
            MaxParticles = 1, Additive = true,
        });
        effect.AddBurst(0f, 1);
        swing.effect = effect;
        return swing;
    }
}
