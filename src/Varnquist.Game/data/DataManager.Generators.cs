using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A new player's records, and the random items and maps handed out in play.</summary>
public partial class DataManager
{
    // Picture name formats and counts of the thirteen equipment kinds, kind 1 first.
    /// <summary>Each kind's picture name format and picture count, kind 1 first; the sprite set draws the same pictures.</summary>
    internal static readonly (string Format, int Count)[] EquipPictures =
    {
        ("Right/equip ({0})", 107),
        ("Left/equip ({0})", 51),
        ("Twowep/equip ({0})", 14),
        ("Helmet/equip ({0})", 25),
        ("Arm/equip ({0})", 12),
        ("Armor/equip ({0})", 92),
        ("Pants/equip ({0})", 19),
        ("Back/equip ({0})", 19),
        ("Shoes/equip ({0})", 16),
        ("Neckless/equip ({0})", 100),
        ("Ring/equip ({0})", 216),
        ("FullHelmet/equip ({0})", 19),
        ("NoHelmet/equip ({0})", 9),
    };

    static readonly int[] RandomMapMasters = { 101, 102 };

    public void InitUserData()
    {
        userData = new UserData
        {
            lv = 1,
            exp = 0,
            nextExp = 500,
            coin = 0,
            gem = 0,
            raceId = 1,
            genderId = 1,
            lastLoginDate = "",
            tutorialFlg = false,
            clearFlg = false,
            privacyPolicyAgreementFlg = false,
            getMapFlg = false,
            // Past the equipment reset and its notice.
            adjustCounter = 2,
        };
        WriteFile(userData);
    }

    public void InitUpgradeData()
    {
        upgradeData = new UpgradeData();
        WriteFile(upgradeData);
    }

    public void InitStageData()
    {
        stageDataList.Add(new StageData { stageNo = 1, currentFlg = true, lockFlg = false, starNum = 0 });
        stageDataList.Add(new StageData { stageNo = 2, currentFlg = false, lockFlg = true, starNum = 0 });
        WriteFileList(stageDataList, "StageData");
    }

    public void InitEquipData()
    {
        equipDataList.Add(new EquipData
        {
            id = 1, kbn = 1, imgName = "Right/equip (104)", statId1 = 1, statValue1 = 0.1f, statId2 = 4, statValue2 = 0.1f,
        });
        equipDataList.Add(new EquipData
        {
            id = 2, kbn = 6, imgName = "Armor/equip (76)", statId1 = 8, statValue1 = 0.1f, statId2 = 6, statValue2 = 0.1f,
        });
        WriteFileList(equipDataList, "EquipData");
    }

    /// <summary>One character per race; the first wears the two starting items.</summary>
    public void InitChrData()
    {
        foreach (var race in raceMasterList) chrDataList.Add(NewChrData(race.id));
        if (chrDataList.Count > 0)
        {
            chrDataList[0].rightId = 1;
            chrDataList[0].armorId = 2;
        }
        WriteFileList(chrDataList, "ChrData");
    }

    /// <summary>A character with black hair 3 and nothing equipped.</summary>
    static ChrData NewChrData(int raceId) => new() { id = raceId, hairId = 3, hairR = 0, hairG = 0, hairB = 0 };

    /// <summary>The event mission, then the survival chain (goals in seconds), then the kill chain.</summary>
    public void InitMissionData()
    {
        missionDataList.Add(Mission(-1, MissionData.MissionType.Event, MissionData.DetailType.Release, 1, MissionData.ItemType.Gem, 150, 0));
        int[] times = { 300, 600, 900, 1200 };
        int[] timeGems = { 5, 5, 5, 10 };
        for (int i = 0; i < times.Length; i++)
            missionDataList.Add(Mission(1 + i, MissionData.MissionType.Total, MissionData.DetailType.Time, times[i], MissionData.ItemType.Gem, timeGems[i], i));
        int[] kills = { 500, 1000, 2000, 3000, 5000, 7000, 10000 };
        for (int i = 0; i < kills.Length; i++)
            missionDataList.Add(Mission(5 + i, MissionData.MissionType.Total, MissionData.DetailType.KillNum, kills[i], MissionData.ItemType.Coin, 100, i == 0 ? 0 : 4 + i));
        WriteFileList(missionDataList, "MissionData");
    }

    static MissionData Mission(int id, MissionData.MissionType type, MissionData.DetailType detail, int target,
        MissionData.ItemType item, int value, int preId) =>
        new()
        {
            id = id, missionType = type, detailType = detail, targetNum = target, itemType = item, itemValue = value,
            preId = preId, stateType = MissionData.StateType.Init, curNum = 0, reciveFlg = false,
        };

    /// <summary>A random piece of equipment with the id <paramref name="idx"/> + 1; the caller adds and saves it.</summary>
    /// <remarks>Callers pass the highest id in the inventory + 1 (+ i for the i-th item of one draw).</remarks>
    public EquipData SetEquipData(int idx)
    {
        var item = new EquipData { id = idx + 1 };
        item.kbn = GameRandom.Range(1, 14);
        item.imgName = GetEquipImgName(item.kbn);

        var first = equipMasterList.Where(m => m.type == 1).RandomAt();
        // A weapon's first stat is always power.
        if (item.kbn is 1 or 3) first = equipMasterList.Where(m => m.id == 1).RandomAt();
        if (first == null) throw new InvalidOperationException("the equipment stat table has no rollable stat");
        var second = equipMasterList.Where(m => m.type == 1 && m.id != first.id).RandomAt()
            ?? throw new InvalidOperationException("the equipment stat table has no second rollable stat");

        // Two-handed weapons roll from doubled bands.
        float factor = item.kbn == 3 ? 2f : 1f;
        item.statId1 = first.id;
        int a = GameRandom.Range(0, 100);
        item.statValue1 = a <= 74
            ? GameRandom.Range(first.minValue2 * factor, first.maxValue2 * factor)
            : GameRandom.Range(first.minValue3 * factor, first.maxValue3 * factor);
        item.statId2 = second.id;
        int b = GameRandom.Range(0, 100);
        item.statValue2 = b <= 44
            ? GameRandom.Range(second.minValue1 * factor, second.maxValue1 * factor)
            : b <= 74
                ? GameRandom.Range(second.minValue2 * factor, second.maxValue2 * factor)
                : GameRandom.Range(second.minValue3 * factor, second.maxValue3 * factor);
        item.favoriteFlg = false;
        return item;
    }

    /// <summary>A random picture name of the kind, such as "Ring/equip (12)"; empty for a kind outside 1 to 13.</summary>
    public string GetEquipImgName(int kbn)
    {
        if (kbn < 1 || kbn > EquipPictures.Length) return "";
        var (format, count) = EquipPictures[kbn - 1];
        return string.Format(CultureInfo.InvariantCulture, format, GameRandom.Range(1, count + 1));
    }

    /// <summary>
    /// A random map item of the tier with the id <paramref name="idx"/> + 1: master 101 or 102, rarity 1 to 3 and
    /// that many distinct boosts of the tier in id order. A tier with fewer boosts than the rarity gets all it has.
    /// </summary>
    public MapData SetMapData(int idx, int tearLv)
    {
        var map = new MapData { id = idx + 1, tearLv = tearLv, propertyList = new List<MapData.MapPropertyData>() };
        map.masterId = RandomMapMasters.RandomAt();
        int r = GameRandom.Range(1, 100);
        map.rare = r <= 69 ? 1 : r <= 94 ? 2 : 3;

        var rows = mapPropertyMasterList.Where(p => p.tearLv == map.tearLv).ToList();
        for (int i = 0; i < map.rare && rows.Count > 0; i++)
        {
            var row = rows.RandomAt()!;
            rows.Remove(row);
            map.propertyList.Add(new MapData.MapPropertyData { id = row.id, value = GameRandom.Range(row.minValue, row.maxValue) });
        }
        map.propertyList = map.propertyList.OrderBy(p => p.id).ToList();
        return map;
    }

    /// <summary>A hundred random maps of tiers 1 to 3, saved; nothing in the game calls it.</summary>
    public void InitMapData()
    {
        for (int idx = 0; idx < 100; idx++) mapDataList.Add(SetMapData(idx, GameRandom.Range(1, 4)));
        WriteFileList(mapDataList, "MapData");
    }

    /// <summary>A hundred random runes, saved; nothing in the game calls it, and it needs the rune table, which is never built.</summary>
    public void InitRuneData()
    {
        for (int i = 1; i <= 100; i++)
        {
            var first = runeMasterList.Where(m => m.type == 0).RandomAt();
            var second = runeMasterList.Where(m => m.type != 0).RandomAt();
            if (first == null || second == null)
            {
                DebugLog.Warn("no runes made: the rune table is not built");
                return;
            }
            int tearlv = GameRandom.Range(second.tearLv, 7);
            runeDataList.Add(new RuneData
            {
                id = i,
                type = second.type,
                tearlv = tearlv,
                statId1 = first.id,
                statValue1 = GameRandom.Range(first.minValue, first.maxValue) * tearlv,
                statId2 = second.id,
                statValue2 = GameRandom.Range(second.minValue, second.maxValue) * tearlv,
                imgName = GetImgName(second.type, tearlv),
            });
        }
        WriteFileList(runeDataList, "RuneData");
    }

    /// <summary>A rune icon name; nothing in the game calls it.</summary>
    public string GetImgName(int type, int tearLv)
    {
        int n = type switch
        {
            1 => tearLv,
            2 => tearLv + 42,
            _ => tearLv + 24,
        };
        return string.Format(CultureInfo.InvariantCulture, "Icon{0}", n);
    }
}
