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
    }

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
}
