namespace Varnquist.Game;

/// <summary>
/// A new player's records, and the random items and maps handed out in play; each written at once, and kept for the
/// next save when the disk refuses, so the profile never lands before the records it was made with.
/// </summary>
public partial class DataManager
{
    RecordGenerator generator = RecordGenerator.For(MasterTables.Empty);

    public void InitUserData()
    {
        userData = NewPlayer.User();
        SaveKept(SaveFiles.User);
    }

    public void InitUpgradeData()
    {
        upgradeData = new UpgradeData();
        SaveKept(SaveFiles.Upgrade);
    }

    public void InitStageData()
    {
        stageDataList.AddRange(NewPlayer.Stages());
        SaveKept(SaveFiles.Stage);
    }

    public void InitEquipData()
    {
        equipDataList.AddRange(NewPlayer.Equips());
        SaveKept(SaveFiles.Equip);
    }

    /// <summary>One character per race; the first wears the two starting items.</summary>
    public void InitChrData()
    {
        foreach (var race in raceMasterList) chrDataList.Add(NewPlayer.Character(race.id));
        NewPlayer.WearStartingItems(chrDataList);
        SaveKept(SaveFiles.Chr);
    }

    public void InitMissionData()
    {
        missionDataList.AddRange(NewPlayer.Missions());
        SaveKept(SaveFiles.Mission);
    }

    /// <inheritdoc cref="RecordGenerator.Equip"/>
    public EquipData SetEquipData(int idx) => generator.Equip(idx);

    /// <inheritdoc cref="RecordGenerator.EquipPicture"/>
    public string GetEquipImgName(int kbn) => RecordGenerator.EquipPicture(kbn);

    /// <inheritdoc cref="RecordGenerator.Map"/>
    public MapData SetMapData(int idx, int tearLv) => generator.Map(idx, tearLv);

    /// <summary>A hundred random maps of tiers 1 to 3, saved; nothing in the game calls it.</summary>
    public void InitMapData()
    {
        mapDataList.AddRange(generator.Maps(100));
        SaveKept(SaveFiles.Map);
    }

    /// <summary>A hundred random runes, saved; nothing in the game calls it, and it needs the rune table, which is never built.</summary>
    public void InitRuneData()
    {
        var runes = generator.Runes(100);
        if (runes.Count == 0) return;
        runeDataList.AddRange(runes);
        SaveKept(SaveFiles.Rune);
    }

    /// <summary>A rune icon name; nothing in the game calls it.</summary>
    public string GetImgName(int type, int tearLv) => RecordGenerator.RuneIcon(type, tearLv);
}
