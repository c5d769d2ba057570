using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One ice crystal: it stands where it rose, is harmful only from 0.25 s to 0.75 s of game time after it rose,
/// hits each enemy once, and freezes what it hits once evolved.
/// </summary>
public class IceCrystalBullet : SkillBullet
{
    public const float Life = 3f, HarmFrom = 0.25f, HarmTo = 0.75f;
    /// <summary>The picture's own scale under the crystal.</summary>
    public const float ImageScale = 0.45f;

    public List<int> instanceIdList = new();
    public bool evolveFlg;
    public Collider col = null!;
    public SceneObject effect = null!;
    public SpriteRenderer image = null!;

    double rose;
    int phase;

    protected override void OnLaunch()
    {
        effect.SetActive(true);
        instanceIdList.Clear();
        // Off whatever its last use left: one sent back in its harmful window, while the clock stood, kept it on.
        col.Enabled = false;
        rose = Clock.TimePrecise;
        phase = 0;
        Show(0f);
        StartLife(Life);
    }

    // The harmful window on the game clock, so it stands still with the battle.
    protected override void OnFrame()
    {
        float age = (float)(Clock.TimePrecise - rose);
        if (phase == 0 && age >= HarmFrom - 1e-6f)
        {
            phase = 1;
            col.Enabled = true;
        }
        if (phase == 1 && age >= HarmTo - 1e-6f)
        {
            phase = 2;
            col.Enabled = false;
        }
        Show(age);
    }

    /// <summary>It rises until it can hurt, stands bright while it can, and fades once it cannot.</summary>
    void Show(float age)
    {
        float rise = MathHelper.Clamp(age / HarmFrom, 0f, 1f);
        image.Transform.LocalScale = new Vector3(ImageScale, ImageScale * (0.3f + 0.7f * rise), 1f);
        float fade = phase < 2 ? 1f : MathHelper.Clamp(1f - (age - HarmTo) / (Life - HarmTo), 0.15f, 1f);
        image.Color = new Color(255, 255, 255, (int)(255 * fade * (0.5f + 0.5f * rise)));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
        // An enemy this hit killed is not frozen.
        if (evolveFlg) enemy.Freeze();
    }
}
