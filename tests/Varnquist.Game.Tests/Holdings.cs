using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>Every record of the player as its file would hold it: in memory, or as the next start reads it from disk.</summary>
sealed record Holdings(IReadOnlyDictionary<string, string> Json)
{
    static readonly string[] Names = ["UserData", "UpgradeData", "RecordData", "StageData", "EquipData", "ChrData", "MissionData", "MapData"];

    public static Holdings Of(DataManager dm) => new(new Dictionary<string, string>
    {
        ["UserData"] = RecordJson.Write(dm.userData),
        ["UpgradeData"] = RecordJson.Write(dm.upgradeData),
        ["RecordData"] = RecordJson.Write(dm.recordData),
        ["StageData"] = RecordJson.WriteList(dm.stageDataList),
        ["EquipData"] = RecordJson.WriteList(dm.equipDataList),
        ["ChrData"] = RecordJson.WriteList(dm.chrDataList),
        ["MissionData"] = RecordJson.WriteList(dm.missionDataList),
        ["MapData"] = RecordJson.WriteList(dm.mapDataList),
    });

    /// <summary>What the next start finds, once it has finished or cleared an interrupted set; an absent file as its empty record.</summary>
    public static Holdings OnDisk(HeadlessHost host)
    {
        var disk = new RecordStore(RecordKey.FromSettings(), new FileDataDirectory(host.DataDirectory));
        return new(new Dictionary<string, string>
        {
            ["UserData"] = RecordJson.Write(disk.Read<UserData>() ?? new UserData()),
            ["UpgradeData"] = RecordJson.Write(disk.Read<UpgradeData>() ?? new UpgradeData()),
            ["RecordData"] = RecordJson.Write(disk.Read<RecordData>() ?? new RecordData()),
            ["StageData"] = RecordJson.WriteList(disk.ReadList<StageData>("StageData") ?? new()),
            ["EquipData"] = RecordJson.WriteList(disk.ReadList<EquipData>("EquipData") ?? new()),
            ["ChrData"] = RecordJson.WriteList(disk.ReadList<ChrData>("ChrData") ?? new()),
            ["MissionData"] = RecordJson.WriteList(disk.ReadList<MissionData>("MissionData") ?? new()),
            ["MapData"] = RecordJson.WriteList(disk.ReadList<MapData>("MapData") ?? new()),
        });
    }

    /// <summary>Puts every record of memory on disk, as the arrangement of a test leaves them.</summary>
    public static void SaveAll(DataManager dm) => Assert.True(dm.WriteFiles(new RecordSet().Add(dm.userData).Add(dm.upgradeData)
        .Add(dm.recordData).AddList(dm.stageDataList, "StageData").AddList(dm.equipDataList, "EquipData")
        .AddList(dm.chrDataList, "ChrData").AddList(dm.missionDataList, "MissionData").AddList(dm.mapDataList, "MapData")));

    /// <summary>These holdings with one single record changed.</summary>
    public Holdings With(string name, Action<object> change)
    {
        var type = typeof(UserData).Assembly.GetType("Varnquist.Game." + name)!;
        var record = typeof(RecordJson).GetMethod(nameof(RecordJson.Read))!.MakeGenericMethod(type).Invoke(null, [Json[name]])!;
        change(record);
        return new(new Dictionary<string, string>(Json) { [name] = RecordJson.Write(record) });
    }

    // Compared file by file, and told the same way: the first record that differs, both sides.
    public bool Equals(Holdings? other) => other != null && Names.All(n => Json[n] == other.Json[n]);

    public override int GetHashCode() => Json["UserData"].GetHashCode();

    public override string ToString()
    {
        return string.Join("\n", Names.Select(n => $"{n}: {Json[n]}"));
    }
}

/// <summary>The notices of the canvas above every scene.</summary>
static class Notices
{
    public static List<Popup> Open() => SceneObject.FindActive(NoticeCanvas.CanvasPath) is { } canvas
        ? canvas.GetComponentsInChildren<Popup>().Where(p => !p.IsClosing && !p.IsDestroyed).ToList()
        : new List<Popup>();

    public static Popup Only() => Assert.Single(Open());

    public static (string Title, string Text) Texts(Popup p) => HomePopups.Texts(p);
}
