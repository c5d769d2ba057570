using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A summoned shadow: health, contact damage and speed drawn from the player's stats and the skill's level as it
/// comes, it chases the nearest enemy by its body's velocity, wobbling and facing where it goes. Enemies touching
/// it hurt it every physics step; each hit flashes, stuns and pushes it, and at 0 health it dissolves and is gone
/// 1 s later. Whatever it left running ends with it.
/// </summary>
public class SummonShadowBulletScript : Component
{
    public const float Stun = 0.05f, Push = 1f, Wobble = 48f, WobbleEdge = 5f;
    public const float DissolveSeconds = 2f, RemoveAfter = 1f;

    /// <summary>The enemy it chases; none when there is none.</summary>
    public Transform? targetTrn;
    public float speed = 0.05f;
    /// <summary>The base contact damage.</summary>
    public int dmg = 10;
    public int criRate;
    public bool moveRotFlg;
    public float moveRotValue;
    public Transform imageAdjusterTrn = null!;
    public SceneObject imageObj = null!;
    public float dmgTimeLeft;
    public bool dmgFlg;
    public RigidBody rb = null!;
    /// <summary>Found at its first frame on the object named "Enemies".</summary>
    public EnemySpawner? enemySpawner;
    /// <summary>The player's stats, taken at its first frame.</summary>
    public BattleParam? bp;
    public int hp = 10;
    public SpriteRenderer sprite = null!;
    public SpriteRenderer flash = null!;
    /// <summary>The body enemies hurt it through, and the hitbox it hurts them with; both off once it dies.</summary>
    public Collider col = null!;
    public Collider trigCol = null!;
    /// <summary>The launcher that summoned it; none for a shadow placed by hand.</summary>
    public SummonShadowScript? shadowScript;
    /// <summary>The contact damage, from the player's power and the level.</summary>
    public int Dmg = 10;

    SpriteDisintegration? dissolve;
    Action? remove;

    protected override void OnFirstFrame() => SetUp();

    /// <summary>Finds its parts and takes its figures from the player's stats and its launcher's level.</summary>
    protected virtual void SetUp()
    {
        imageAdjusterTrn = Transform.Find("ImageAdjuster") ?? imageAdjusterTrn;
        imageObj = imageAdjusterTrn.Owner.Find("Image") ?? imageObj;
        rb = GetComponent<RigidBody>() ?? rb;
        enemySpawner = SceneObject.FindActive("Enemies")?.GetComponent<EnemySpawner>();
        bp = SceneObject.FindWithTag("Player")?.GetComponent<PlayerScript>()?.bp
            ?? throw new InvalidOperationException("a shadow needs the player's stats");
        int lv = shadowScript?.lv ?? 1;
        (hp, Dmg, speed) = (Health(bp, lv), ContactDamage(dmg, bp, lv), Speed(bp, lv));
    }

    /// <summary>A fifth of the player's health for each level.</summary>
    public static int Health(BattleParam bp, int lv) => bp.HpMax / 5 * lv;

    /// <summary>Half the power-scaled damage for each level; the divisions truncate.</summary>
    public static int ContactDamage(int dmg, BattleParam bp, int lv) => dmg * (bp.Power + 100) / 200 * lv;

    /// <summary>A quarter of the player's move speed, a twentieth faster for each level.</summary>
    public static float Speed(BattleParam bp, int lv) => (bp.MoveSpd + 100f) / 400f * (lv + 20) / 20f;

    // Found each frame; before the first spawn the aim stays as it is.
    protected override void OnFrame()
    {
        if (enemySpawner == null || enemySpawner.enemyCount < 1) return;
        targetTrn = Nearest(enemySpawner.enemyList, Transform.Position);
    }

    /// <summary>The nearest of the enemies switched on; ties keep the first listed.</summary>
    public static Transform? Nearest(List<EnemyScript> enemies, Vector3 from)
    {
        Transform? best = null;
        float nearest = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.SceneObject.ActiveInHierarchy) continue;
            float d = Vector3.Distance(e.Transform.Position, from);
            if (d >= nearest) continue;
            best = e.Transform;
            nearest = d;
        }
        return best;
    }

    protected override void OnPhysicsStep()
    {
        Move();
        if (dmgFlg && hp > 0)
        {
            if (SkillBase.CountDown(ref dmgTimeLeft, Clock.PhysicsStep))
            {
                rb.Velocity = Vector2.Zero;
                moveRotValue = 0f;
                sprite.Enabled = true;
                flash.Enabled = false;
                dmgFlg = false;
            }
        }
        imageAdjusterTrn.LocalScale = new Vector3(1f, 1f - moveRotValue / 50f, 1f);
        imageAdjusterTrn.LocalRotation = moveRotValue;
    }

    /// <summary>One physics step of the chase: nothing while stunned, standing with no target, else towards it.</summary>
    public virtual void Move()
    {
        if (dmgFlg) return;
        if (targetTrn == null)
        {
            rb.Velocity = Vector2.Zero;
            moveRotValue = 0f;
            return;
        }
        var d = EnemyScript.Normalized(targetTrn.Position - Transform.Position);
        rb.Velocity = new Vector2(d.X * speed, d.Y * speed);
        // The picture faces left as drawn.
        var s = imageObj.Transform.LocalScale;
        float face = d.X >= 0f ? -1f : 1f;
        if (s.X != face) imageObj.Transform.LocalScale = new Vector3(face, s.Y, s.Z);
        MoveRot();
    }

    /// <summary>The wobble step: the angle swings between -5 and 5 degrees at 48 degrees a second.</summary>
    public void MoveRot()
    {
        float w = Wobble * Clock.PhysicsStep;
        if (moveRotFlg)
        {
            moveRotValue -= w;
            if (moveRotValue <= -WobbleEdge) moveRotFlg = false;
        }
        else
        {
            moveRotValue += w;
            if (moveRotValue >= WobbleEdge) moveRotFlg = true;
        }
    }

    /// <summary>
    /// A hit of <paramref name="dmg"/> from <paramref name="pos"/>: the flash, a 0.05 s stun and a push away from
    /// <paramref name="pos"/> even for 0 damage, then the damage randomised by 0.8 to 1.2, rounded half to even.
    /// Returns the damage dealt; 0, and nothing done, once dead.
    /// </summary>
    public virtual int Damage(int dmg, Vector3 pos)
    {
        if (hp <= 0) return 0;
        if (DataManager.Instance?.optionData?.enemyHitEffect != false)
        {
            sprite.Enabled = false;
            flash.Enabled = true;
        }
        dmgFlg = true;
        dmgTimeLeft = Stun;
        var d = EnemyScript.Normalized(Transform.Position - pos);
        if (d != Vector3.Zero) rb.AddImpulse(new Vector2(d.X * Push, d.Y * Push));
        int dealt = EnemyScript.Randomized(dmg, GameRandom.Range(0.8f, 1.2f));
        hp -= dealt;
        if (hp <= 0) Die();
        return dealt;
    }

    /// <summary>Whole again but for the dissolve, harmless and unhurt, and removed 1 s later whatever the clock.</summary>
    void Die()
    {
        sprite.Enabled = true;
        flash.Enabled = false;
        col.Enabled = false;
        trigCol.Enabled = false;
        dissolve = SpriteEffectService.AddDisintegration(imageObj, Color.Black);
        SpriteEffectService.DissolveTo(dissolve, 1f, DissolveSeconds);
        remove ??= Remove;
        Tweens.DelayedCall(RemoveAfter, remove).SetUnscaled().SetTarget(this);
    }

    void Remove()
    {
        shadowScript?.shadowObjList.Remove(SceneObject);
        SceneObject.Destroy(SceneObject);
    }

    // The dissolve would outlive the shadow by a second: it must not go on over a destroyed picture.
    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        if (dissolve != null) Tweens.Kill(dissolve);
    }
}
