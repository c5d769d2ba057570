namespace Varnquist.Game;

/// <summary>
/// The figures an enemy starts with: health, power, speed and the scale of its object. R(x) below rounds a
/// single-precision product to the nearest integer, halves to even; the level and time factors work in integers.
/// </summary>
public readonly record struct EnemyStats(int Hp, int Power, float Speed, float Scale)
{
    public const int BatId = 5, AntId = 11;

    /// <summary>
    /// An enemy of the schedule: the level figures, the level-15 factor, the growth after 1200 s, the boss rule
    /// (health afresh × 20 at full size), the group pace of bats and ants, then the map's boosts in their order.
    /// </summary>
    /// <param name="speedDraw">The random speed factor in [0.75, 1.25], drawn by the caller where it always was.</param>
    public static EnemyStats Wave(EnemyMaster master, int enemyLv, float runTime, bool boss, float speedDraw,
        IReadOnlyList<MapData.MapPropertyData> boosts)
    {
        var s = Level(master, enemyLv, speedDraw);
        int t = (int)runTime;
        if (enemyLv == 15)
        {
            int f = 100 + (t - 900) / 10;
            s = s with { Hp = s.Hp * f / 100, Power = s.Power * f / 100 };
        }
        if (runTime > 1200f)
        {
            int g = 100 + (t - 1200) / 4;
            s = s with { Speed = s.Speed * g / 100f, Power = s.Power * g / 100 };
        }
        // Health is formed afresh, so the level-15 factor falls off it while power keeps it.
        if (boss) s = s with { Hp = Stat(master.hpRate * HealthBase(enemyLv)) * 20, Scale = master.sizeRate };
        // A group moves at one pace: no random factor and no late growth.
        if (master.id is BatId or AntId) s = s with { Speed = master.speedRate * 0.1f };
        return Boosted(s, boosts);
    }

    /// <summary>An enemy summoned outside the schedule (a spider beside a spider man): the level figures and the boosts only.</summary>
    public static EnemyStats Summoned(EnemyMaster master, int enemyLv, float speedDraw, IReadOnlyList<MapData.MapPropertyData> boosts) =>
        Boosted(Level(master, enemyLv, speedDraw), boosts);

    /// <summary>The health base of an enemy level.</summary>
    public static int HealthBase(int lv) => 15 + lv % 3 * 5 + lv / 4 * 35;

    /// <summary>R(x): a product formed in single precision, rounded to the nearest integer with halves to even.</summary>
    public static int Stat(float x) => (int)Math.Round((double)x, MidpointRounding.ToEven);

    static EnemyStats Level(EnemyMaster master, int enemyLv, float speedDraw) => new(
        Stat(master.hpRate * HealthBase(enemyLv)),
        Stat(master.powerRate * 10f),
        master.speedRate * 0.1f * speedDraw,
        0.25f * master.sizeRate);

    // Health, power and speed boosts of every tier compound in the map's order; other ids do nothing.
    static EnemyStats Boosted(EnemyStats s, IReadOnlyList<MapData.MapPropertyData> boosts)
    {
        for (int i = 0; i < boosts.Count; i++)
        {
            float p = boosts[i].value;
            switch (boosts[i].id)
            {
                case 101 or 201 or 301: s = s with { Hp = Stat((1f + p * 0.01f) * s.Hp) }; break;
                case 102 or 202 or 302: s = s with { Power = Stat((1f + p * 0.01f) * s.Power) }; break;
                case 103 or 203 or 303: s = s with { Speed = s.Speed * (1f + p * 0.01f) }; break;
            }
        }
        return s;
    }
}
