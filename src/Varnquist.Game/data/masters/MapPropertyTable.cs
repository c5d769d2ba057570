/*
 * Lists nine boosts whose id is the tier times 100 plus 1 for life, 2 for power or 3 for speed, so
 * 302 is power at tier 3.
 */
namespace Varnquist.Game;

/// <summary>The boosts a map item can carry, three for each tier.</summary>
public static class MapPropertyTable
{
    /// <summary>
    /// The range grows with the tier, from 2.5 to 5 times its number: tier 3 gives 7.5 to 15. The
    /// percent sign stands outside the braces, so 7.5 is shown as 7.5%, not multiplied by 100.
    /// </summary>
    public static List<MapPropertyMaster> Rows() => new()
    {
        MapProperty(101, 1, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 2.5f, 5f),
        MapProperty(102, 1, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 2.5f, 5f),
        MapProperty(103, 1, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 2.5f, 5f),
        MapProperty(201, 2, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 5f, 10f),
        MapProperty(202, 2, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 5f, 10f),
        MapProperty(203, 2, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 5f, 10f),
        MapProperty(301, 3, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 7.5f, 15f),
        MapProperty(302, 3, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 7.5f, 15f),
        MapProperty(303, 3, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 7.5f, 15f),
    };

    static MapPropertyMaster MapProperty(int id, int tearLv, string detailJp, string detailEn, float minValue, float maxValue) =>
        new() { id = id, tearLv = tearLv, detailJp = detailJp, detailEn = detailEn, minValue = minValue, maxValue = maxValue };
}
