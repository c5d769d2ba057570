/*
 * Lists the equipment stats, each with a unit, a type and three value bands that climb from the
 * weakest to the strongest. Rows writes them through Equip, and MasterTables keeps them as
 * EquipStats.
 */
namespace Varnquist.Game;

/// <summary>The fifteen equipment stats with their three value bands; only type 1 is rolled on items.</summary>
public static class EquipStatTable
{
    /// <summary>
    /// Each band starts where the one before it ends: attack speed goes -1 to 0.5, 0.5 to 1.5, then
    /// 1.5 to 2. Only the first band reaches below zero. Stats 14 and 15 have no unit and zero for
    /// every bound.
    /// </summary>
    public static List<EquipMaster> Rows() => new()
    {
        Equip(1, "パワー", "Power", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(2, "攻撃速度", "Attack speed", "%", 1, -1f, 0.5f, 0.5f, 1.5f, 1.5f, 2f),
        Equip(3, "発射物の距離", "Projectile range", "%", 2, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(4, "クリティカル率", "Critical rate", "%", 1, -0.5f, 0.25f, 0.25f, 0.75f, 0.75f, 1f),
        Equip(5, "サイズ", "Size", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(6, "体力", "Health", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(7, "回復", "Regeneration", "%", 2, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(8, "防御力", "Armor", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(9, "移動速度", "Move speed", "%", 1, -0.5f, 0.5f, 0.5f, 1f, 1f, 1.5f),
        Equip(10, "経験値獲得範囲", "EXP gain range", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(11, "経験値獲得量", "Exp gain", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
        Equip(12, "コイン獲得量", "Coin gain", "%", 2, -2f, 1f, 1f, 2f, 2f, 5f),
        Equip(13, "運", "Luck", "%", 2, -2f, 0.5f, 0.5f, 1f, 1f, 2f),
        Equip(14, "蘇生回数", "Revive num", "", 2, 0f, 0f, 0f, 0f, 0f, 0f),
        Equip(15, "発射物の数", "Projectile amount", "", 2, 0f, 0f, 0f, 0f, 0f, 0f),
    };

    /// <summary>
    /// The bounds come as a minimum and maximum for each band in turn, and nothing here checks
    /// their order.
    /// </summary>
    static EquipMaster Equip(int id, string detailJp, string detailEn, string unit, int type,
        float minValue1, float maxValue1, float minValue2, float maxValue2, float minValue3, float maxValue3) =>
        new()
        {
            id = id, detailJp = detailJp, detailEn = detailEn, unit = unit, type = type,
            minValue1 = minValue1, maxValue1 = maxValue1, minValue2 = minValue2, maxValue2 = maxValue2,
            minValue3 = minValue3, maxValue3 = maxValue3,
        };
}
