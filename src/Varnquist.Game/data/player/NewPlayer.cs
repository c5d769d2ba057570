namespace Varnquist.Game;

/// <summary>The records a new player starts with.</summary>
public static class NewPlayer
{
    public static UserData User() => new()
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

    public static StageData[] Stages() =>
    [
        new() { stageNo = 1, currentFlg = true, lockFlg = false, starNum = 0 },
        new() { stageNo = 2, currentFlg = false, lockFlg = true, starNum = 0 },
    ];

    /// <summary>The two starting items, ids 1 and 2, which the first character wears.</summary>
    public static EquipData[] Equips() =>
    [
        new() { id = 1, kbn = 1, imgName = "Right/equip (104)", statId1 = 1, statValue1 = 0.1f, statId2 = 4, statValue2 = 0.1f },
        new() { id = 2, kbn = 6, imgName = "Armor/equip (76)", statId1 = 8, statValue1 = 0.1f, statId2 = 6, statValue2 = 0.1f },
    ];

    /// <summary>A character of the race with black hair 3 and nothing equipped.</summary>
    public static ChrData Character(int raceId) => new() { id = raceId, hairId = 3, hairR = 0, hairG = 0, hairB = 0 };

    /// <summary>Puts the two starting items on the first character of the list.</summary>
    public static void WearStartingItems(List<ChrData> characters)
    {
        if (characters.Count == 0) return;
        characters[0].rightId = 1;
        characters[0].armorId = 2;
    }

    /// <summary>The event mission, then the survival chain (goals in seconds), then the kill chain.</summary>
    public static List<MissionData> Missions()
    {
        var list = new List<MissionData>
        {
            Mission(-1, MissionData.MissionType.Event, MissionData.DetailType.Release, 1, MissionData.ItemType.Gem, 150, 0),
        };
        int[] times = { 300, 600, 900, 1200 };
        int[] timeGems = { 5, 5, 5, 10 };
        for (int i = 0; i < times.Length; i++)
            list.Add(Mission(1 + i, MissionData.MissionType.Total, MissionData.DetailType.Time, times[i], MissionData.ItemType.Gem, timeGems[i], i));
        int[] kills = { 500, 1000, 2000, 3000, 5000, 7000, 10000 };
        for (int i = 0; i < kills.Length; i++)
            list.Add(Mission(5 + i, MissionData.MissionType.Total, MissionData.DetailType.KillNum, kills[i], MissionData.ItemType.Coin, 100, i == 0 ? 0 : 4 + i));
        return list;
    }

    static MissionData Mission(int id, MissionData.MissionType type, MissionData.DetailType detail, int target,
        MissionData.ItemType item, int value, int preId) =>
        new()
        {
            id = id, missionType = type, detailType = detail, targetNum = target, itemType = item, itemValue = value,
            preId = preId, stateType = MissionData.StateType.Init, curNum = 0, reciveFlg = false,
        };
}
