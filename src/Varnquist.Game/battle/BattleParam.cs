/*
 * Sums the player's battle stats once, in the constructor: race base first, then upgrades, then
 * equipment, all into plain float fields. The properties turn those fields into the values to
 * read, rounding some and adding the artifact part where there is one. The constructor applies no
 * artifacts, so UpdateArtifactData has to run before held ones count, and again when a count
 * changes. Current health is a separate whole number that later changes to the maximum do not
 * move.
 */
namespace Varnquist.Game;

/// <summary>
/// The player's stats for one battle, made once from the race, the bought upgrades and the ten equipped items.
/// Bonuses are percent points; the artifact bonuses are kept apart so recomputing them never touches the rest.
/// </summary>
public class BattleParam
{
    public int hp;
    public float hpMax;
    public float power;
    public float atkSpd;
    public float criRate;
    public float size;
    public float def;
    public float moveSpd;
    public float magnet;
    public float growth;
    public float coin;
    public bool isReflectAura;
    public float artPower;
    public float artMoveSpd;
    public float artAtkSpd;
    public float artCriRate;
    public float artDef;

    public BattleParam() : this(DataManager.Instance ?? throw new InvalidOperationException("the battle needs the data service"))
    {
    }

    public BattleParam(DataManager dm)
    {
        int raceId = dm.userData.raceId;
        var race = dm.raceMasterList.Find(r => r.id == raceId)
                   ?? throw new InvalidOperationException($"no race {raceId} in the race table");
        // Race values are scaled up, so a health of 1.2 gives 1200; upgrades and items are then
        // added flat, not multiplied. Stats not set here start from 0.
        hpMax = race.health * 1000f;
        power = race.attack * 10f;
        def = race.defence * 10f;
        growth = race.id == 1 ? 10f : 0f;

        var up = dm.upgradeData;
        hpMax += up.Health;
        power += up.Power;
        atkSpd += up.AttackSpeed;
        criRate += up.Critical;
        size += up.Size;
        def += up.Armor;
        moveSpd += up.MoveSpeed;
        magnet += up.Magnet;
        growth += up.Growth;
        coin += up.Coin;

        var chr = dm.chrDataList.Find(c => c.id == raceId);
        // A missing race throws above, but a missing character only means no equipment bonuses.
        if (chr != null)
        {
            foreach (int id in new[] { chr.rightId, chr.leftId, chr.helmetId, chr.armId, chr.armorId, chr.legId, chr.backid, chr.shoesId, chr.necklessId, chr.ringId })
                SetEquipData(dm, id);
        }

        // Taken after the equipment because stat 6 raises hpMax: 1200 plus an item's 50 starts the
        // battle at 1250.
        hp = RoundEven(hpMax);
        isReflectAura = chr?.id == 3;
    }

    public int Hp { get => hp; set => hp = value; }
    public int HpMax => RoundEven(hpMax);
    /// <summary>
    /// Each part is rounded before adding, so 10.5 and 0.5 give 10 + 0 = 10, not 11.
    /// </summary>
    public int Power => RoundEven(power) + RoundEven(artPower);
    public float AtkSpeed => atkSpd + artAtkSpd;
    public int CriRate => RoundEven(criRate) + RoundEven(artCriRate);
    public float Size => size;
    public float Def => def + artDef;
    public float MoveSpd => moveSpd + artMoveSpd;
    public float Magnet => magnet;
    public float Growth => growth;
    public float Coin => coin;

    /// <summary>Sets each held stat artifact's bonus to its value times the count held.</summary>
    public void UpdateArtifactData(BattleManager bm)
    {
        var masters = DataManager.Instance?.artifactMasterList;
        if (masters == null) return;
        foreach (var ad in bm.artifactDataList)
        {
            var am = masters.Find(m => m.id == ad.Id);
            if (am == null) continue;
            // Assigned below, not added, so repeated calls do not stack: a value of 5 held 3 times
            // gives 15 on each call.
            float v = am.value * ad.num;
            switch (ad.Id)
            {
                case 2: artPower = v; break;
                case 3: artMoveSpd = v; break;
                case 4: artAtkSpd = v; break;
                case 5: artCriRate = v; break;
                case 6: artDef = v; break;
            }
        }
    }

    void SetEquipData(DataManager dm, int equipId)
    {
        // An id that matches no owned item adds nothing.
        var item = dm.equipDataList.Find(e => e.id == equipId);
        if (item == null) return;
        SetEquipStat(item.statId1, item.statValue1);
        SetEquipStat(item.statId2, item.statValue2);
    }

    void SetEquipStat(int id, float value)
    {
        // Ids without a case, such as 0, 3 or 7, change no stat.
        switch (id)
        {
            case 1: power += value; break;
            case 2: atkSpd += value; break;
            case 4: criRate += value; break;
            case 5: size += value; break;
            case 6: hpMax += value; break;
            case 8: def += value; break;
            case 9: moveSpd += value; break;
            case 10: magnet += value; break;
            case 11: growth += value; break;
            case 12: coin += value; break;
        }
    }

    /// <summary>Nearest whole number, halves to even, from the value widened to double.</summary>
    public static int RoundEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
