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
        var playerTrn = skill.Transform.Parent!;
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
            "LazarBeam" => Beam(bullets.Owner, playerTrn),
            "LazerBlast" => Blast(w, bullets.Owner, playerTrn),
            "ChainLightning" => new ChainLaightning { bulletParentTrn = bullets, playerTrn = playerTrn },
            "LightningBolt" => new LightningBoltScript { bulletParentTrn = bullets },
            "Tornade" => new TornadeScript { bulletParentTrn = bullets },
            "SummonShadow" => new SummonShadowScript { bulletParentTrn = bullets },
            _ => null,
        };
        if (launcher != null)
        {
            launcher.enemySpawnerScript = spawner;
            w.Add(launcher);
        }
        return w;
    }

    /// <summary>The glow of the laser's lines, its impact and its charge.</summary>
    public static readonly Material LaserGlow = new() { Name = "laserGlow", EmissionColor = new Vector4(0.25f, 0.02f, 0.12f, 1f) };

    // Drawn over the ground rather than added to it, so the beam stays pink on the pale grass.
    static readonly Color LaserCore = new(255, 70, 165, 235), LaserTip = new(255, 150, 210, 235), LaserFade = new(255, 60, 150, 0);

    /// <summary>
    /// The beam's set, off until it fires: the line from the player, and the impact kept on the locked enemy, a
    /// glowing spot that throws sparks. It lies with the shots, not under the player, so it is drawn over every figure.
    /// </summary>
    static BeamScript Beam(SceneObject bullets, Transform player)
    {
        var set = bullets.NewChild("BeamSet", active: false);
        var line = set.Add(new LineRenderer
        {
            StartWidth = BeamScript.StartWidth, EndWidth = BeamScript.EndWidth, StartColor = LaserCore, EndColor = LaserTip, SortingOrder = 21,
            Material = LaserGlow,
        });
        Core(set, line);
        var impact = set.NewChild("Impact");
        var spot = impact.NewChild("Image");
        spot.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        spot.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/blast_charge"), SortingOrder = 22, Material = LaserGlow });
        impact.Add(new ParticleEmitter
        {
            RateOverTime = 24f, StartLifetime = 0.25f, StartSpeedMin = 0.5f, StartSpeedMax = 1.2f, StartSize = 0.06f, EndSize = 0.01f,
            StartColor = LaserCore, EndColor = LaserFade, Additive = true, SortingOrder = 22, MaxParticles = 10,
        });
        return new BeamScript { lineRenderer = line, impactObj = impact, beamSetObj = set, playerTrn = player };
    }

    /// <summary>A white core down the middle of a laser's line, drawn over it.</summary>
    static void Core(SceneObject on, LineRenderer line)
    {
        var core = on.NewChild("Core").Add(new LineRenderer
        {
            StartWidth = 0f, EndWidth = 0f, StartColor = new Color(255, 235, 245, 240), EndColor = new Color(255, 235, 245, 240),
            Additive = true, SortingOrder = line.SortingOrder + 1,
        });
        on.Add(new LineCore { line = line, core = core });
    }

    /// <summary>
    /// The blast's parts: its trigger on the launcher, 2 units ahead of the player along the launcher's turn, the
    /// line drawn over it (no width until a blast) with the shots, over every figure, and the charge's sparks
    /// gathering about the player.
    /// </summary>
    static BeamScript2 Blast(SceneObject w, SceneObject bullets, Transform player)
    {
        var col = w.Add(new BoxCollider
        {
            IsTrigger = true, Size = new Vector2(BeamScript2.Reach, 0.4f), Offset = new Vector2(BeamScript2.Reach / 2f, 0f), Enabled = false,
        });
        // Off until the skill is held.
        var line = bullets.NewChild("BlastLine", active: false).Add(new LineRenderer
        {
            StartWidth = 0f, EndWidth = 0f, StartColor = LaserCore, EndColor = LaserTip, SortingOrder = 21, Material = LaserGlow,
        });
        Core(line.SceneObject, line);
        w.NewChild("Charge").Add(new ParticleEmitter
        {
            Sprite = Assets.Load<Sprite>("Texture/Effect/blast_charge"), PlayOnAwake = false, LocalSpace = true, RateOverTime = 24f,
            StartLifetime = 0.35f, StartSpeedMin = 0.05f, StartSpeedMax = 0.25f, Radius = 0.3f, StartSize = 0.16f, EndSize = 0.03f,
            StartColor = LaserCore, EndColor = LaserFade, Additive = true, SortingOrder = 22, MaxParticles = 16, Material = LaserGlow,
        });
        return new BeamScript2 { lineRenderer = line, playerTrn = player, col = col };
    }

    /// <summary>
    /// A swing's parts on its own object: the collider, off until a swing opens it, and "EffectAjuster/Effect", the
    /// swing's picture, one a swing, which moves, turns and grows with the launcher as it fades.
    /// </summary>
    static SwingSkill Swing(SceneObject w, SwingSkill swing, string picture, float pictureSize, float ahead, float seconds, Collider col)
    {
        col.Enabled = false;
        swing.col = w.Add(col);
        swing.effect = SkillTemplates.SwingLook(w, picture, pictureSize, ahead, seconds);
        return swing;
    }
}
