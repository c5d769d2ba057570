using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A weapon that fires by itself: switched on when the skill is held, it takes the player's stats before its first
/// frame, counts its cooldown down on the game clock and fires at the spawner's nearest enemy once it is in range.
/// </summary>
public abstract class SkillBase : Component
{
    public EnemySpawner enemySpawnerScript = null!;
    public float attackRange = 2f;
    public bool evolveFlg;

    /// <summary>Applies reaching level <paramref name="lv"/> (2 to 8); other values change nothing.</summary>
    public abstract void ExecLvUp(int lv);

    public abstract void Evolve();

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
}
