using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class InterruptedSaveTests
{
    static DataManager Start() => new SceneObject("DataManager").AddComponent<DataManager>();

    /// <summary>The game started again after the process died: the folder opened afresh, then the data service.</summary>
    static DataManager StartAgain(HeadlessHost host)
    {
        if (DataManager.Instance is { } old)
        {
            SceneObject.Destroy(old.SceneObject);
            host.RunFrames(1);
        }
        Platform.Data = new FileDataDirectory(host.DataDirectory);
        return Start();
    }

    static string[] Files(HeadlessHost host) => Directory.GetFiles(host.DataDirectory).Select(f => Path.GetFileName(f)).Order().ToArray();

    static readonly string[] NewPlayerFiles =
        ["ChrData.dat", "EquipData.dat", "MissionData.dat", "StageData.dat", "UpgradeData.dat", "UserData.dat"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_first_start_killed_between_its_files_is_a_whole_new_player_at_the_next_start(int dieBefore)
    {
        using var host = new HeadlessHost();
        FaultyDataDirectory.Install().DieBefore(dieBefore);

        Assert.Throws<ProcessKilled>(() => Start());
        Assert.DoesNotContain("UserData.dat", Files(host));

        var dm = StartAgain(host);

        // The sword and the armour are on, the stages and missions are there, and no half-written file is left.
        Assert.Equal(NewPlayerFiles, Files(host));
        Assert.Equal((1, 2), (dm.chrDataList[0].rightId, dm.chrDataList[0].armorId));
        Assert.Equal((2, 2, 12), (dm.equipDataList.Count, dm.stageDataList.Count, dm.missionDataList.Count));
        Assert.Equal(dm.raceMasterList.Count, dm.chrDataList.Count);
        var third = StartAgain(host);
        Assert.Equal((1, 2, 12), (third.chrDataList[0].rightId, third.equipDataList.Count, third.missionDataList.Count));
    }

    // The set of the battle's return: three staged files, the commit record, three moves, the record's removal.
    public static TheoryData<int> ReturnSteps => new(Enumerable.Range(0, 9));

    [Theory]
    [MemberData(nameof(ReturnSteps))]
    public void A_battle_return_killed_at_any_step_keeps_the_whole_run_or_none_of_it(int dieBefore)
    {
        using var b = new BattleFixture(dm =>
        {
            dm.userData.coin = 1000;
            dm.mapDataList.Add(new MapData { id = 1, tearLv = 1, masterId = 101 });
            dm.recordData.enemyKillNum = 10;
            dm.WriteFile(dm.userData);
            dm.WriteFileList(dm.mapDataList, "MapData");
            dm.WriteFile(dm.recordData);
        });
        Scenes.Register("ReincarnationScene", () => { });
        b.Bm.AddCoin(250);
        b.Bm.getMapList.Add(2);
        b.Dm.recordData.enemyKillNum = 30;
        var faulty = FaultyDataDirectory.Install();
        faulty.DieBefore(dieBefore);

        var killed = Record.Exception(b.Bm.MoveMainScene);
        var dm = StartAgain(b.Host);

        Assert.Equal(dieBefore < 8, killed is ProcessKilled);
        // Until the commit record lands the run never happened; from then on the next start finishes it.
        var expected = dieBefore <= 3 ? (1000, 1, 10) : (1250, 2, 30);
        Assert.Equal(expected, (dm.userData.coin, dm.mapDataList.Count, dm.recordData.enemyKillNum));
        Assert.All(Files(b.Host), f => Assert.EndsWith(".dat", f));
    }
}
