using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The weapons' pooled shots under "Skills/...". Each is stored switched off, so the launcher sets it up before its
/// switch-on steps run, and sits on the shot layer, which meets only the enemies' bodies. The pictures are drawn for
/// 32 pixels a unit; an "Image" child brings each to its size on the field under the launcher's scale.
/// </summary>
public static class SkillTemplates
{
    public static void Register()
    {
        Assets.RegisterTemplate(PunchScript.Template, Jab);
        Assets.RegisterTemplate(SlashWaveScript.Template, SlashWave);
        Assets.RegisterTemplate(FireBallScript.Template, FireBall);
        Assets.RegisterTemplate(FireBallScript.BurnTemplate, Burn);
        Assets.RegisterTemplate(ArrowScript.Template, () => Arrow<ArrowBulletScript>("Arrow", "arrow", 2f, 0.25f, new Color(255, 236, 190)));
        Assets.RegisterTemplate(MiniArrowScript.Template, () => Arrow<MiniArrowBulletScript>("MiniArrow", "miniarrow", 3f, 0.4f, new Color(170, 255, 170)));
        Assets.RegisterTemplate(IceCrystalScript.Template, IceCrystal);
        Assets.RegisterTemplate(ChainLaightning.EffectTemplate, LightningEffect);
        Assets.RegisterTemplate(ChainLaightning.LineTemplate, LightningLine);
        Assets.RegisterTemplate(LightningBoltScript.Template, LightningBolt);
        Assets.RegisterTemplate(TornadeScript.Template, Tornado);
        Assets.RegisterTemplate(SummonShadowScript.Template, SummonShadow);

        // The shadow's body meets only the enemies' contact triggers, which hurt it.
        for (int layer = 0; layer < 32; layer++) CollisionLayers.Set(ShadowLayer, layer, layer == FieldTemplates.EnemyTriggerLayer);
    }

    /// <summary>The layer of the summoned shadow's body.</summary>
    public const int ShadowLayer = 14;

    /// <summary>The glow of the lightning, the bolt and their sparks.</summary>
    public static readonly Material SparkGlow = new() { Name = "sparkGlow", EmissionColor = new Vector4(0.25f, 0.2f, 0.6f, 1f) };

    static readonly Color SparkCore = new(235, 235, 255, 255), SparkEdge = new(150, 120, 255, 0);

    static SceneObject Shot(string name) => new(name, active: false) { Layer = FieldTemplates.ShotLayer };

    static SpriteRenderer Image(SceneObject shot, string picture, float scale, int order)
    {
        var image = shot.NewChild("Image");
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return image.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/" + picture), SortingOrder = order });
    }

    static SceneObject Jab()
    {
        var o = Shot("Punch");
        o.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/punch"), SortingOrder = 20 });
        o.Add(new CircleCollider { IsTrigger = true, Radius = 0.3f });
        o.AddComponent<PunchBullet>();
        return o;
    }

    // The wave's own scale carries its height, so the picture and the box grow together.
    static SceneObject SlashWave()
    {
        var o = Shot("SlashWave");
        o.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/slashwave"), SortingOrder = 20 });
        o.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.3f, 1.4f), Offset = new Vector2(0.05f, 0f) });
        o.AddComponent<SlashWaveBulletScript>();
        return o;
    }

    static SceneObject FireBall()
    {
        var o = Shot("FireBall");
        o.Add(new CircleCollider { IsTrigger = true, Radius = 1f });
        o.AddComponent<BulletScript>();
        Image(o, "fireball", 5f, 20);
        return o;
    }

    static SceneObject Burn()
    {
        var o = Shot("Burn");
        // As wide as its flames are drawn.
        o.Add(new CircleCollider { IsTrigger = true, Radius = 0.3f });
        o.AddComponent<BurnScript>();
        Image(o, "burn", 0.75f, -50);
        var flames = o.NewChild("Flames");
        flames.Transform.LocalRotation = 90f;
        flames.Add(new ParticleEmitter
        {
            RateOverTime = 14f, StartLifetime = 0.5f, StartSpeedMin = 0.3f, StartSpeedMax = 0.7f, Spread = 40f,
            Radius = 0.28f, StartSize = 0.12f, EndSize = 0.03f, StartColor = new Color(255, 190, 70, 220),
            EndColor = new Color(220, 40, 10, 0), Additive = true, SortingOrder = -49, MaxParticles = 16,
        });
        return o;
    }

    static SceneObject Arrow<T>(string name, string picture, float imageScale, float radius, Color trailColor) where T : ArrowFlight, new()
    {
        var o = Shot(name);
        o.Add(new CircleCollider { IsTrigger = true, Radius = radius });
        var trail = o.Add(new TrailRenderer
        {
            Time = 0.15f, StartWidth = 0.05f, EndWidth = 0f, StartColor = new Color(trailColor, 170),
            EndColor = new Color(trailColor, 0), SortingOrder = 19,
        });
        o.Add(new T { trail = trail });
        Image(o, picture, imageScale, 20);
        return o;
    }

    static SceneObject IceCrystal()
    {
        var o = Shot("IceCrystal");
        var col = o.Add(new CircleCollider { IsTrigger = true, Radius = 0.15f, Enabled = false });
        // Under the player, whom the first ring stands close about.
        var image = Image(o, "icecrystal", IceCrystalBullet.ImageScale, 8);
        var effect = o.NewChild("Effect");
        var shards = effect.Add(new ParticleEmitter
        {
            Looping = false, RateOverTime = 0f, Duration = 1f, StartLifetime = 0.4f, StartSpeedMin = 0.4f,
            StartSpeedMax = 1.1f, StartSize = 0.07f, EndSize = 0.01f, StartColor = new Color(210, 240, 255, 230),
            EndColor = new Color(120, 190, 255, 0), Additive = true, SortingOrder = 9, MaxParticles = 8,
        });
        // The shards fly when the crystal turns harmful.
        shards.AddBurst(IceCrystalBullet.HarmFrom, 6);
        o.Add(new IceCrystalBullet { col = col, effect = effect, image = image });
        return o;
    }

    /// <summary>
    /// A swing's picture on its own object, "EffectAjuster/Effect": one a swing, <paramref name="ahead"/> of the
    /// swinging object, which moves, turns and grows with it as it fades over <paramref name="seconds"/>.
    /// </summary>
    public static ParticleEmitter SwingLook(SceneObject w, string picture, float pictureSize, float ahead, float seconds)
    {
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
        return effect;
    }

    // The impact: a flash of the star and a burst of sparks each time it comes on.
    static SceneObject LightningEffect()
    {
        var o = new SceneObject("LightningEffect", active: false);
        o.Add(new PooledEffect());
        var star = o.NewChild("Star").Add(new ParticleEmitter
        {
            Sprite = Assets.Load<Sprite>("Texture/Effect/lightning_hit"), Looping = false, Duration = 0.3f, RateOverTime = 0f,
            StartLifetime = 0.3f, StartSpeedMin = 0f, StartSpeedMax = 0f, StartSize = 0.8f, EndSize = 0.35f,
            StartColor = Color.White, EndColor = new Color(255, 255, 255, 0), Additive = true, SortingOrder = 23,
            MaxParticles = 1, Material = SparkGlow,
        });
        star.AddBurst(0f, 1);
        var sparks = o.NewChild("Sparks").Add(new ParticleEmitter
        {
            Looping = false, Duration = 0.3f, RateOverTime = 0f, StartLifetime = 0.3f, StartSpeedMin = 0.6f,
            StartSpeedMax = 1.6f, StartSize = 0.07f, EndSize = 0.01f, StartColor = SparkCore, EndColor = SparkEdge,
            Additive = true, SortingOrder = 23, MaxParticles = 8,
        });
        sparks.AddBurst(0f, 8);
        return o;
    }

    // A thin glowing core under the jagged bolt, laid along the line's two points.
    static SceneObject LightningLine()
    {
        var o = new SceneObject("LightningLine", active: false);
        var line = o.Add(new LineRenderer
        {
            StartWidth = 0.05f, EndWidth = 0.05f, StartColor = new Color(200, 190, 255, 200), EndColor = new Color(200, 190, 255, 200),
            Additive = true, SortingOrder = 21, Material = SparkGlow,
        });
        var bolt = o.NewChild("Bolt").Add(new SpriteRenderer
        {
            Sprite = Assets.Load<Sprite>("Texture/Effect/lightning"), SortingOrder = 22, Material = SparkGlow,
        });
        o.Add(new PooledEffect());
        o.Add(new LightningLineLook { line = line, bolt = bolt });
        return o;
    }

    static SceneObject LightningBolt()
    {
        var o = Shot("LightningBolt");
        o.Add(new CircleCollider { IsTrigger = true, Radius = 0.12f });
        o.Add(new TrailRenderer
        {
            Time = 0.25f, StartWidth = 0.1f, EndWidth = 0f, StartColor = new Color(210, 200, 255, 220), EndColor = SparkEdge,
            Additive = true, SortingOrder = 19,
        });
        o.Add(new LightningBoltBulletScript());
        Image(o, "lightning_bolt", 0.8f, 20).Material = SparkGlow;
        return o;
    }

    // Three looks, one on at a time: rising, whirling, and dying away.
    static SceneObject Tornado()
    {
        var o = Shot("Tornade");
        var col = o.Add(new CircleCollider { IsTrigger = true, Radius = 0.32f, Enabled = false });
        var start = TornadoPhase(o, "EffectStart", TornadoLook.Stage.Rise);
        var whirl = TornadoPhase(o, "Effect", TornadoLook.Stage.Whirl);
        whirl.SetActive(false);
        var end = TornadoPhase(o, "EffectEnd", TornadoLook.Stage.Fade);
        end.SetActive(false);
        o.Add(new TornadeBulletScript { col = col, effectStart = start, effect = whirl, effectEnd = end });
        // A figure on the field: in front of what stands behind it, behind what stands before it.
        o.Add(new SortingGroup { SortingOrder = FieldTemplates.FigureOrder, Feet = whirl.Find("Image")!.GetComponent<SpriteRenderer>() });
        return o;
    }

    static SceneObject TornadoPhase(SceneObject tornado, string name, TornadoLook.Stage stage)
    {
        var look = tornado.NewChild(name);
        var image = look.NewChild("Image").Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/tornado"), SortingOrder = 20 });
        var dust = look.NewChild("Dust");
        dust.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        dust.Transform.LocalRotation = 90f;
        dust.Add(new ParticleEmitter
        {
            RateOverTime = stage == TornadoLook.Stage.Fade ? 0f : 18f, StartLifetime = 0.5f, StartSpeedMin = 0.2f,
            StartSpeedMax = 0.6f, Spread = 160f, Radius = 0.2f, StartSize = 0.08f, EndSize = 0.02f,
            StartColor = new Color(210, 240, 230, 190), EndColor = new Color(120, 190, 190, 0), SortingOrder = 19, MaxParticles = 16,
        });
        look.Add(new TornadoLook { image = image, stage = stage });
        return look;
    }

    /// <summary>
    /// The shadow: its body with the wobbling picture and the hit flash, the body collider the enemies' contact
    /// triggers hurt two levels below the root, the hitbox that hurts them, and its own slash.
    /// </summary>
    static SceneObject SummonShadow()
    {
        var root = new SceneObject("SummonShadow", active: false) { Layer = ShadowLayer };
        var rb = root.Add(new RigidBody { Mass = 1f });

        var adjuster = root.NewChild("ImageAdjuster");
        var image = adjuster.NewChild("Image");
        var sprite = image.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/shadow"), SortingOrder = 5 });
        var flashObj = image.NewChild("Flash");
        var flash = flashObj.Add(new SpriteRenderer { Sprite = sprite.Sprite, SortingOrder = 6, Enabled = false });
        flashObj.AddComponent<SpriteTint>().Color = Color.White;
        root.Add(new SortingGroup { SortingOrder = FieldTemplates.FigureOrder, Feet = sprite });

        var body = root.NewChild("Body").NewChild("HitBox");
        body.Tag = "Shadow";
        body.Layer = ShadowLayer;
        var col = body.Add(new CircleCollider { IsTrigger = true, Radius = 0.2f });

        var hitbox = root.NewChild("DamageTrriger");
        hitbox.Layer = FieldTemplates.ShotLayer;
        var trigCol = hitbox.Add(new CircleCollider { IsTrigger = true, Radius = 0.24f });

        var shadow = root.Add(new SummonShadowBulletScript
        {
            imageAdjusterTrn = adjuster.Transform, imageObj = image, rb = rb, sprite = sprite, flash = flash, col = col, trigCol = trigCol,
        });
        hitbox.Add(new ShadowDamageTrriger { ShadowScript = shadow });

        // The player's slash, drawn smaller with the shadow's smaller swing.
        var slash = root.NewChild("Slash");
        slash.Layer = FieldTemplates.ShotLayer;
        var slashCol = slash.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.55f, 1.3f), Offset = new Vector2(0.3f, 0f), Enabled = false });
        var effect = SwingLook(slash, "slash", 1.6f, 0.35f, 0.16f);
        slash.Add(new SummonSlashScript { col = slashCol, effect = effect, shadowBulletScript = shadow });
        return root;
    }
}
