using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One enemy on the battle field: chases its target, takes every hit through <see cref="Damage"/>, flashes, is
/// knocked back, poisoned or frozen, and when its health runs out counts the kill, dissolves, drops a pickup and
/// goes back to its spawner's pool a real second later. Enemy objects are pooled, never destroyed.
/// </summary>
public partial class EnemyScript : Component
{
    public const int SphereCap = 300;
    public const int PoisonArtifactId = 7;
    public const int SpiderQueenId = 16;

    public float summonTimeLeft;
    public int id;
    public int hp = 50;
    public Transform? targetTrn;
    public RigidBody rb = null!;
    public float dmgTimeLeft;
    public bool dmgFlg;
    public Transform dmgTrn = null!;
    public bool moveRotFlg;
    public float moveRotValue;
    public Transform imageAdjusterTrn = null!;
    public SceneObject imageObj = null!;
    public bool bossFlg;
    public bool InvFlg;
    public int power;
    public float speed = 0.1f;
    public SpriteRenderer sprite = null!;
    public SpriteRenderer flash = null!;
    public SpriteRenderer freeze = null!;
    /// <summary>Set by the spawner that places the enemy; none for one made outside a battle's spawner.</summary>
    public EnemySpawner? enemySpawner;
    public bool knockbackFlg = true;
    public bool meatFlg;
    public bool absorberFlg;
    public bool freezeFlg;
    public float freezeTimeLeft;
    public float saveMass;
    public Collider col = null!;
    public Collider trigCol = null!;
    public Material? enemyMat;
    public int poisonDmg;
    public float poisonTimeLeft;
    public bool isInitFleeze = true;
    public bool isInitFlash = true;

    bool setUp;
    SpriteDisintegration? dissolve;
    Collider? firstCollider;
    Action? backToPool;
    // Found once per battle, not once per hit.
    static readonly WorldLocal<DamageTextService> texts = new();

    protected override void OnCreate() => EnsureSetUp();

    void EnsureSetUp()
    {
        if (setUp) return;
        setUp = true;
        Setup();
    }

    /// <summary>
    /// Finds the enemy's own parts once per object; a pooled enemy keeps them for every later life. An enemy made
    /// bare, without the template's parts, is given plain ones, so a hit or a kill never finds a part missing.
    /// </summary>
    protected virtual void Setup()
    {
        imageAdjusterTrn = Transform.Find("ImageAdjuster") ?? SceneObject.NewChild("ImageAdjuster").Transform;
        imageObj = imageAdjusterTrn.Owner.Find("Image") ?? imageAdjusterTrn.Owner.NewChild("Image");
        rb = GetComponent<RigidBody>() ?? SceneObject.AddComponent<RigidBody>();
        dmgTrn = Transform.Find("DmgTrn") ?? Transform;
        sprite ??= imageObj.AddComponent<SpriteRenderer>();
        flash ??= imageObj.Add(new SpriteRenderer { Enabled = false });
        freeze ??= imageObj.Add(new SpriteRenderer { Enabled = false });
        col ??= GetComponent<Collider>() ?? SceneObject.AddComponent<CircleCollider>();
        trigCol ??= col;

        var unlocked = DataManager.Instance?.userData.devoeteUnlockList;
        meatFlg = unlocked?.Contains(1) == true;
        absorberFlg = unlocked?.Contains(11) == true;
        saveMass = rb.Mass;
    }

    /// <summary>Gives the normal, flash and frozen images the picture "Texture/Battle/" + <paramref name="imgName"/>.</summary>
    public void SetImage(string imgName)
    {
        string path = "Texture/Battle/" + imgName;
        sprite.Sprite = Assets.Load<Sprite>(path);
        flash.Sprite = Assets.Load<Sprite>(path);
        freeze.Sprite = Assets.Load<Sprite>(path);
        sprite.Material = enemyMat;
        isInitFleeze = true;
        isInitFlash = true;
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (summonTimeLeft > 0f) summonTimeLeft -= dt;
        if (poisonDmg >= 1)
        {
            poisonTimeLeft -= dt;
            if (poisonTimeLeft <= 0f)
            {
                poisonTimeLeft = 0.75f;
                Damage(poisonDmg, Transform.Position, false, false, 0f);
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        float dt = Clock.PhysicsStep;
        Move();

        if (freezeFlg)
        {
            // Late in a run a freeze holds for one step at most.
            if (enemySpawner?.bm != null && enemySpawner.bm.time > 1200f)
            {
                freezeTimeLeft = 0f;
                EndFreeze();
            }
            else if (freezeTimeLeft > 0f) freezeTimeLeft -= dt;
            else EndFreeze();
        }

        // The stun of the killing blow never ends: a dying enemy drifts on and no longer steers.
        if (dmgFlg && hp >= 1)
        {
            if (dmgTimeLeft > 0f) dmgTimeLeft -= dt;
            else
            {
                rb.Velocity = Vector2.Zero;
                moveRotValue = 0f;
                if (!freezeFlg) ShowImage(normal: true, hit: false, frozen: false);
                dmgFlg = false;
            }
        }

        ShowWobble();
    }

    void EndFreeze()
    {
        rb.Velocity = Vector2.Zero;
        moveRotValue = 0f;
        ShowImage(normal: true, hit: false, frozen: false);
        freezeFlg = false;
        rb.Mass = saveMass;
    }

    /// <summary>The wobble on the image holder: squashed and turned by <see cref="moveRotValue"/>.</summary>
    void ShowWobble()
    {
        imageAdjusterTrn.LocalScale = new Vector3(1f, 1f - moveRotValue / 50f, 1f);
        imageAdjusterTrn.LocalRotation = moveRotValue;
    }

    /// <summary>One physics step of movement: the plain chase.</summary>
    public virtual void Move()
    {
        if (!CanMove()) return;
        var d = DirectionTo(targetTrn!.Position);
        rb.Velocity = new Vector2(d.X * speed, d.Y * speed);
        Flip(d.X);
        MoveRot();
    }

    /// <summary>The start every movement shares: nothing while stunned or frozen, standing still with no target.</summary>
    protected bool CanMove()
    {
        if (dmgFlg || freezeFlg) return false;
        if (targetTrn == null)
        {
            rb.Velocity = Vector2.Zero;
            moveRotValue = 0f;
            return false;
        }
        return true;
    }

    /// <summary>The unit vector from this enemy towards <paramref name="to"/>, or zero when they meet.</summary>
    protected Vector3 DirectionTo(Vector3 to) => Normalized(to - Transform.Position);

    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    /// <summary>Faces the image left for a negative <paramref name="x"/>, right otherwise.</summary>
    protected void Flip(float x)
    {
        var s = imageObj.Transform.LocalScale;
        float want = x < 0f ? -1f : 1f;
        if (s.X != want) imageObj.Transform.LocalScale = new Vector3(want, s.Y, s.Z);
    }

    /// <summary>The wobble step: the angle swings between -5 and 5 degrees at 48 degrees a second.</summary>
    protected void MoveRot()
    {
        float w = 48f * Clock.PhysicsStep;
        if (moveRotFlg)
        {
            moveRotValue -= w;
            if (moveRotValue <= -5f) moveRotFlg = false;
        }
        else
        {
            moveRotValue += w;
            if (moveRotValue >= 5f) moveRotFlg = true;
        }
    }

    /// <summary>
    /// A hit of <paramref name="dmg"/> from <paramref name="pos"/>: randomised by 0.8 to 1.2 and made critical by 1.5,
    /// each rounded half to even. Returns the damage dealt, 0 when already dead, <paramref name="dmg"/> unchanged
    /// when invincible.
    /// </summary>
    public virtual int Damage(int dmg, Vector3 pos, bool criticalFlg, bool soundFlg, float knockBackPower)
    {
        if (hp < 1) return 0;
        EnsureSetUp();
        if (InvFlg)
        {
            Texts()?.AddText("invincible", DamageTextService.Invincible, dmgTrn);
            return dmg;
        }

        if (!freezeFlg && HitEffectOn())
        {
            sprite.Enabled = false;
            if (isInitFlash)
            {
                isInitFlash = false;
                flash.GetComponent<SpriteTint>()?.Refresh();
            }
            flash.Enabled = true;
            freeze.Enabled = false;
        }

        dmgFlg = true;
        dmgTimeLeft = 0.05f;

        var d = Normalized(Transform.Position - pos);
        if (!bossFlg && knockbackFlg) rb.AddImpulse(new Vector2(d.X * knockBackPower, d.Y * knockBackPower));

        if (soundFlg) AudioManager.Instance?.PlaySe("hit", 0f, -1);

        dmg = Randomized(dmg, GameRandom.Range(0.8f, 1.2f));
        string style = DamageTextService.Default;
        if (criticalFlg)
        {
            dmg = Critical(dmg);
            style = DamageTextService.Critical;
        }
        Texts()?.AddNumber(dmg, style, dmgTrn);
        hp -= dmg;

        var poison = FindArtifact(PoisonArtifactId);
        if (poison != null) poisonDmg = poison.num * 3;

        if (id == SpiderQueenId && summonTimeLeft <= 0f)
        {
            enemySpawner?.SpiderSpawn(Transform.Position);
            summonTimeLeft = 0.5f;
        }

        if (hp <= 0) Die();
        return dmg;
    }

    /// <summary>The hit after its random factor: the product in single precision, rounded half to even.</summary>
    public static int Randomized(int dmg, float factor) => (int)MathF.Round(factor * dmg, MidpointRounding.ToEven);

    /// <summary>A critical hit: half again, rounded half to even (9 makes 14, 11 makes 16).</summary>
    public static int Critical(int dmg) => (int)MathF.Round(dmg * 1.5f, MidpointRounding.ToEven);

    static bool HitEffectOn() => DataManager.Instance?.optionData?.enemyHitEffect != false;

    BattleManager.ArtifactData? FindArtifact(int artifactId)
    {
        var list = enemySpawner?.bm?.artifactDataList;
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == artifactId) return list[i];
        return null;
    }

    static DamageTextService? Texts()
    {
        var t = texts.Value;
        if (t == null || t.IsDestroyed) texts.Value = t = SceneObject.FindActive("TextDamageManager")?.GetComponent<DamageTextService>();
        return t;
    }

    void ShowImage(bool normal, bool hit, bool frozen)
    {
        sprite.Enabled = normal;
        flash.Enabled = hit;
        freeze.Enabled = frozen;
    }

    void Die()
    {
        ShowImage(normal: true, hit: false, frozen: false);
        poisonDmg = 0;
        enemySpawner?.enemyList.Remove(this);
        targetTrn?.Owner.GetComponent<PlayerScript>()?.AddKillNum();
        col.Enabled = false;
        trigCol.Enabled = false;
        Dissolve();
        Drop();
        backToPool ??= ReturnToPool;
        Runtime.Delayed.After(1f, backToPool, unscaled: true);
    }

    void Dissolve()
    {
        dissolve = SpriteEffectService.AddDisintegration(imageObj, Color.Black);
        SpriteEffectService.DissolveTo(dissolve, 1f, 2f);
    }

    void ReturnToPool()
    {
        // The demon lord comes with no spawner and has no pool to go back to.
        enemySpawner?.QueueOf(id).Enqueue(this);
        SceneObject.SetActive(false);
        col.Enabled = true;
        trigCol.Enabled = true;
        if (firstCollider != null) firstCollider.Enabled = true;
        firstCollider = null;
        SpriteEffectService.Remove(dissolve);
        dissolve = null;
    }

    /// <summary>
    /// Kills the enemy at once with no kill counted and nothing dropped; the caller empties the spawner's list.
    /// An enemy already dead is left alone, so it never goes into its pool twice.
    /// </summary>
    public virtual void ForceDie()
    {
        if (hp < 1) return;
        EnsureSetUp();
        hp = 0;
        ShowImage(normal: true, hit: false, frozen: false);
        poisonDmg = 0;
        dmgFlg = true;
        dmgTimeLeft = 0.05f;

        var d = targetTrn == null ? Vector3.Zero : Normalized(Transform.Position - targetTrn.Position);
        rb.AddImpulse(new Vector2(d.X * 0.5f, d.Y * 0.5f));

        firstCollider = GetComponent<Collider>();
        if (firstCollider != null) firstCollider.Enabled = false;
        // The contact trigger goes too: a dying enemy hurts no one.
        trigCol.Enabled = false;

        Dissolve();
        backToPool ??= ReturnToPool;
        Runtime.Delayed.After(1f, backToPool, unscaled: true);
    }

    /// <summary>Stops a living enemy for 1.5 s (again from the start when already frozen), heavy and pictured frozen.</summary>
    public void Freeze()
    {
        if (hp < 1) return;
        EnsureSetUp();
        freezeTimeLeft = 1.5f;
        freezeFlg = true;
        rb.Velocity = Vector2.Zero;
        moveRotValue = 0f;
        sprite.Enabled = false;
        flash.Enabled = false;
        if (isInitFleeze)
        {
            isInitFleeze = false;
            freeze.GetComponent<SpriteTint>()?.Refresh();
        }
        freeze.Enabled = true;
        rb.Mass = 999f;
    }
}
