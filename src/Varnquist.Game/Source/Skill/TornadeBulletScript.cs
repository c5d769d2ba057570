using System.Collections;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One tornado: it starts up in place for 0.5 s, then drifts out along its heading weaving from side to side,
/// hurting each enemy inside it once a half second from 0.3 s to the end of its life, and shows its ending for
/// 0.4 s more. Every phase counts game time, so a tornado freezes with the battle's clock.
/// </summary>
public class TornadeBulletScript : SkillBullet
{
    public const float StartUp = 0.5f, Opens = 0.3f, Ending = 0.4f, Clearing = 0.5f, FirstStep = 0.1f;
    public const float MaxSideSpeed = 0.005f;

    public List<int> instanceIdList = new();
    public Collider col = null!;
    public SceneObject effectStart = null!, effect = null!, effectEnd = null!;
    /// <summary>The heading, degrees about z.</summary>
    public float rot;
    public bool evolveFlg;
    public float existTime = 10f;
    public float speed = 0.002f;
    public float hMove = 0.1f;
    public float cMove;
    public int sign = 1;
    public float hv = 0.00025f;
    public float hSpd;
    // Carried over from one use to the next: a fresh tornado first clears its list 1 s after its first release.
    public float dmgTimeLeft = 1f;

    double released;
    int phase;

    /// <summary>The unit vector of the heading; the weave runs along the axis a quarter turn to its left.</summary>
    public Vector2 Heading => new(MathF.Cos(MathHelper.ToRadians(rot)), MathF.Sin(MathHelper.ToRadians(rot)));

    protected override void OnLaunch()
    {
        hSpd = 0f;
        hMove = 0.1f;
        cMove = 0.1f;
        sign = 1;
        Transform.Position += new Vector3(Heading * FirstStep, 0f);
        effectEnd.SetActive(false);
        effect.SetActive(false);
        effectStart.SetActive(true);
        instanceIdList.Clear();
        col.Enabled = false;
        StartRoutine(ColliderFunc());
        released = Clock.TimePrecise;
        phase = 0;
    }

    /// <summary>The damage area: open from 0.3 s to the end of the tornado's life, on the game clock.</summary>
    public IEnumerator ColliderFunc()
    {
        yield return Wait.Seconds(Opens);
        col.Enabled = true;
        yield return Wait.Seconds(existTime - Opens);
        col.Enabled = false;
    }

    // Each look starts in the first frame its time has come, as a delayed call on the game clock would.
    protected override void OnFrame()
    {
        float age = (float)(Clock.TimePrecise - released) + 1e-6f;
        if (phase == 0 && age >= StartUp)
        {
            phase = 1;
            effectStart.SetActive(false);
            effect.SetActive(true);
        }
        if (phase == 1 && age >= existTime)
        {
            phase = 2;
            effect.SetActive(false);
            effectEnd.SetActive(true);
        }
        if (phase == 2 && age >= existTime + Ending) ReturnToPool();
    }

    protected override void OnPhysicsStep()
    {
        if (effect.ActiveSelf || effectEnd.ActiveSelf) Drift();
        if (SkillBase.CountDown(ref dmgTimeLeft, Clock.PhysicsStep))
        {
            instanceIdList.Clear();
            dmgTimeLeft = Clearing;
        }
    }

    /// <summary>One step out along the heading and, while the sweep lasts, aside; at its end the weave turns back.</summary>
    void Drift()
    {
        var heading = Heading;
        var move = heading * speed;
        if (cMove > 0f)
        {
            hSpd = MathHelper.Clamp(hSpd + hv * sign, -MaxSideSpeed, MaxSideSpeed);
            move += new Vector2(-heading.Y, heading.X) * hSpd;
            cMove -= MathF.Abs(hSpd);
        }
        else
        {
            sign = -sign;
            cMove = 2f * hMove;
        }
        Transform.Position += new Vector3(move, 0f);
    }

    // The step a touch begins counts as a step inside, as every later one does.
    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
    }
}
