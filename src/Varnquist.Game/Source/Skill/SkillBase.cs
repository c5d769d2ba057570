using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A weapon that fires by itself: switched on when the skill is held, it takes its range and the player's stats
/// before its first frame, counts its cooldown down on the game clock and fires at the spawner's nearest enemy
/// once it is in range. Each launcher gives its constructed values (its level-1 state) to the constructor.
/// </summary>
public abstract class SkillBase : Component
{
    public const float DefaultFloor = 0.2f;

    public EnemySpawner enemySpawnerScript = null!;
    public float attackRange = 2f;
    public bool evolveFlg;

    public float timeLeft;
    public float duration;
    public int dmg;
    public int criRate;
    public float size;
    /// <summary>The player's stats, taken before the first frame; none until then.</summary>
    public BattleParam? bp;

    readonly float range;
    readonly float floor;

    protected SkillBase(float range, float timeLeft, float duration, int dmg, int criRate, float size, float floor = DefaultFloor)
    {
        this.range = range;
        this.timeLeft = timeLeft;
        this.duration = duration;
        this.dmg = dmg;
        this.criRate = criRate;
        this.size = size;
        this.floor = floor;
    }

    public int Dmg => ScaledDmg(dmg, Stats);
    public virtual float Duration => ScaledDuration(duration, floor, Stats);
    public int CriRate => ScaledCriRate(criRate, Stats);
    public float Size => ScaledSize(size, Stats);

    BattleParam Stats => bp ?? throw new InvalidOperationException($"{GetType().Name}'s figures need the player's stats, taken at its first frame");

    /// <summary>Applies reaching level <paramref name="lv"/> (2 to 8); other values change nothing.</summary>
    public abstract void ExecLvUp(int lv);

    public abstract void Evolve();

    protected override void OnFirstFrame()
    {
        attackRange = range;
        bp = FindPlayerStats();
    }

    protected override void OnFrame() => CoolDownAndFire(Clock.Delta);

    /// <summary>
    /// One frame of <paramref name="dt"/> on a countdown: while <paramref name="timeLeft"/> is above 0 it is counted
    /// down and the answer is false; once it is spent, true, and the frame may act on it.
    /// </summary>
    public static bool CountDown(ref float timeLeft, float dt)
    {
        if (timeLeft <= 0f) return true;
        timeLeft -= dt;
        return false;
    }

    /// <summary>
    /// The cooldown, then a shot in the first frame with an enemy in range; the cooldown starts again at
    /// <see cref="Duration"/>, not reduced by the overshoot.
    /// </summary>
    protected void CoolDownAndFire(float dt)
    {
        if (!CountDown(ref timeLeft, dt) || !IsAttack()) return;
        timeLeft = Duration;
        Fire(enemySpawnerScript.minObj!);
    }

    /// <summary>One shot at <paramref name="target"/>, the nearest enemy, which is in range.</summary>
    protected abstract void Fire(SceneObject target);

    /// <summary>True when the nearest enemy exists and lies within <see cref="attackRange"/> (inclusive).</summary>
    public bool IsAttack()
    {
        var target = enemySpawnerScript?.minObj;
        if (target == null || target.IsDestroyed) return false;
        return Vector3.Distance(target.Transform.Position, Transform.Position) <= attackRange;
    }

    /// <summary>The stats of the player's object, tagged "Player".</summary>
    protected static BattleParam FindPlayerStats() =>
        SceneObject.FindWithTag("Player")?.GetComponent<PlayerScript>()?.bp
        ?? throw new InvalidOperationException("a weapon needs the player's stats");

    /// <summary>The base damage scaled by the player's power; the division truncates.</summary>
    public static int ScaledDmg(int dmg, BattleParam bp) => dmg * (bp.Power + 100) / 100;

    /// <summary>The cooldown shortened by attack speed, unless the base is already under the floor.</summary>
    public static float ScaledDuration(float duration, float floor, BattleParam bp) =>
        duration < floor ? floor : duration * (100f - bp.AtkSpeed) / 100f;

    public static int ScaledCriRate(int criRate, BattleParam bp) => criRate + bp.CriRate;

    public static float ScaledSize(float size, BattleParam bp) => size * (bp.Size + 100f) / 100f;

    /// <summary>The rotation in degrees that turns +x towards <paramref name="to"/>; 0 when the points meet.</summary>
    public static float AimDegrees(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        if (d.Length() <= 0.00001f) return 0f;
        return MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
    }

    /// <summary>A hit on an enemy is critical when a draw from 0 to 99 falls under the flight's rate.</summary>
    public static bool RollCritical(int criRate) => GameRandom.Range(0, 100) < criRate;

    /// <summary>
    /// True while <paramref name="enemy"/> is on the field with life left. A weapon that holds on to an enemy asks
    /// before each use: the enemy may have died since, gone back to its pool, or come out again as another enemy.
    /// </summary>
    public static bool Alive(EnemyScript? enemy) =>
        enemy != null && !enemy.IsDestroyed && enemy.SceneObject.ActiveInHierarchy && enemy.hp > 0;

    /// <summary>The enemy a contact belongs to; only colliders tagged "Enemy" count.</summary>
    public static EnemyScript? EnemyOf(Collider other) =>
        other.CompareTag("Enemy") ? other.SceneObject.GetComponent<EnemyScript>() : null;

    /// <summary>The standard hit: critical by the rate, the enemy's "hit" sound, knocked back 0.5 away from <paramref name="from"/>.</summary>
    public static int StandardHit(EnemyScript enemy, int dmg, int criRate, Vector3 from) =>
        enemy.Damage(dmg, from, RollCritical(criRate), true, 0.5f);

    /// <summary>
    /// Counts a hit window of <paramref name="dmgTimeLeft"/> seconds down by <paramref name="dt"/>; once it is spent
    /// <paramref name="col"/> closes. Every frame, a target in reach or not: a window left open would hurt later arrivals.
    /// </summary>
    public static void CountHitWindow(ref float dmgTimeLeft, Collider col, float dt)
    {
        if (dmgTimeLeft <= 0f) return;
        dmgTimeLeft -= dt;
        if (dmgTimeLeft <= 0f) col.Enabled = false;
    }

    /// <summary>True the first time <paramref name="id"/> comes, which is then noted; false for one already hit.</summary>
    public static bool FirstHit(List<int> hit, int id)
    {
        if (hit.Contains(id)) return false;
        hit.Add(id);
        return true;
    }

    /// <summary>
    /// The pooled object that has waited longest, or a fresh one from <paramref name="template"/> when the pool is
    /// empty; either way under <paramref name="parent"/> and still switched off, to be set up before it goes.
    /// </summary>
    public static SceneObject TakeFromPool(Queue<SceneObject> pool, string template, Transform parent)
    {
        while (pool.Count > 0)
        {
            var pooled = pool.Dequeue();
            if (pooled.IsDestroyed) continue;
            if (pooled.Parent != parent.Owner) pooled.SetParent(parent.Owner, false);
            return pooled;
        }
        var made = Assets.LoadTemplate(template) ?? throw new InvalidOperationException($"no template \"{template}\" to fire");
        return made.Instantiate(parent);
    }

    /// <summary>
    /// A shot of <typeparamref name="T"/> from <paramref name="pool"/> (or a new one), under <paramref name="parent"/>
    /// at <paramref name="at"/>, turned to <paramref name="rotation"/> and scaled to one times <paramref name="scale"/>
    /// where given, carrying <see cref="Dmg"/> and <see cref="CriRate"/> as they are now and its way back to the pool.
    /// Still off: the caller sets the rest, then <see cref="SkillBullet.Launch"/>.
    /// </summary>
    protected T Shot<T>(Queue<SceneObject> pool, string template, Transform parent, Vector3 at, float? rotation = null, float? scale = null)
        where T : SkillBullet
    {
        var o = TakeFromPool(pool, template, parent);
        var t = o.Transform;
        t.Position = at;
        if (rotation is { } r) t.Rotation = r;
        if (scale is { } s) t.LocalScale = new Vector3(s, s, 1f);
        var shot = o.GetComponent<T>() ?? throw new InvalidOperationException($"\"{template}\" carries no {typeof(T).Name}");
        shot.dmg = Dmg;
        shot.criRate = CriRate;
        shot.bulletQ = pool;
        return shot;
    }

    /// <summary>
    /// The rhythm most launchers level by: levels 2, 4 and 6 take <paramref name="even"/>, 3, 5 and 7 take
    /// <paramref name="odd"/>, 8 takes <paramref name="last"/>, and any other level nothing.
    /// </summary>
    protected static void Raise(int lv, Action even, Action odd, Action last)
    {
        switch (lv)
        {
            case 2 or 4 or 6: even(); break;
            case 3 or 5 or 7: odd(); break;
            case 8: last(); break;
        }
    }
}
