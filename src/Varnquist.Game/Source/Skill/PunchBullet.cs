using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One jab: starts a little behind and to the side of the fist, moves forward each physics step and hits every enemy it touches.</summary>
public class PunchBullet : Component
{
    public const float Life = 0.4f;

    public float speed = 0.01f;
    public int dmg;
    public int criRate;
    public float acc = 2f;
    /// <summary>The pool of the launcher that fired it, set at each shot; none before the first.</summary>
    public Queue<SceneObject>? bulletQ;

    // The life runs on unscaled time, so jabs in the air when a popup stops the battle go back to the pool meanwhile.
    double endsAt;

    protected override void OnSwitchOn()
    {
        var right = Transform.Right;
        var up = Transform.Up;
        float behind = speed * GameRandom.Range(1f, 3f);
        float aside = -speed * GameRandom.Range(-acc, acc);
        Transform.Position += new Vector3(-right * behind + up * aside, 0f);

        endsAt = Clock.UnscaledTimePrecise + Life;
    }

    protected override void OnFrame()
    {
        if (Clock.UnscaledTimePrecise >= endsAt) ReturnToPool();
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * speed, 0f);

    void ReturnToPool()
    {
        bulletQ?.Enqueue(SceneObject);
        SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        var enemy = other.GetComponentInParent<EnemyScript>();
        if (enemy == null) return;
        bool critical = SkillBase.RollCritical(criRate);
        enemy.Damage(dmg, Transform.Position, critical, true, 0.5f);
    }
}
