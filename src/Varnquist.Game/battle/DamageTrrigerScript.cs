using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// An enemy's contact trigger: the enemy's power hurts the player and the summoned shadows each physics step they
/// touch it, and a player with the reflect aura strikes back at most every 0.5 s.
/// </summary>
public sealed class DamageTrrigerScript : Component
{
    public const float ReflectCooldown = 0.5f;

    public EnemyScript enemy = null!;
    public float dmgTimeLeft;

    protected override void OnFrame()
    {
        if (dmgTimeLeft > 0f) dmgTimeLeft -= Clock.Delta;
    }

    // The step a touch begins counts as a step of touching: the first contact already hurts and strikes back.
    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            var p = other.SceneObject.GetComponent<PlayerScript>();
            if (p == null) return;
            var at = enemy.Transform.Position;
            p.Damage(enemy.power, at);
            // An invulnerable player strikes back all the same.
            if (p.bp.isReflectAura && dmgTimeLeft <= 0f)
            {
                dmgTimeLeft = ReflectCooldown;
                enemy.Damage(Reflected(enemy.power), at, false, true, 0f);
            }
        }
        else if (other.CompareTag("Shadow"))
        {
            // The shadow's body collider sits two levels below its root.
            var shadow = other.Transform.Parent?.Parent?.Owner.GetComponent<SummonShadowBulletScript>();
            shadow?.Damage(enemy.power, enemy.Transform.Position);
        }
    }

    /// <summary>The aura's strike: half the enemy's power, rounded half to even (15 gives 8, 13 gives 6).</summary>
    public static int Reflected(int power) => (int)MathF.Round(power * 0.5f, MidpointRounding.ToEven);
}
