using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// What cannot be taken back when the disk refuses it (a battle's return): it is kept in memory, told once, and goes
/// out with the next save that lands, or at quit; no later save lands without it.
/// </summary>
public sealed class KeptSaveTests
{
    static readonly IOException DiskFull = new("No space left on device", 28);

    const string KeptText = "The disk is full.\nIt is kept and saved\nwith the next save.";

    static BattleFixture Returned(out FaultyDataDirectory faulty, Action<FaultyDataDirectory> refuse)
    {
        var b = new BattleFixture(dm =>
        {
            dm.chrDataList[0].rightId = 0;
            dm.userData.coin = 100;
            Holdings.SaveAll(dm);
        });
        b.Host.RunFrames(1);
        b.Bm.AddCoin(250);
        b.Bm.getMapList.Add(2);
        b.Dm.recordData.enemyKillNum = 40;
        faulty = FaultyDataDirectory.Install();
        refuse(faulty);
        b.Bm.MoveMainScene();
        b.Host.RunFrames(2);
        return b;
    }

    [Fact]
    public void A_refused_return_is_kept_and_told_once_and_no_smaller_save_lands_before_it()
    {
        // The small disk: the maps' large file does not fit, a profile alone would.
        using var b = Returned(out var faulty, f => f.FailingWrites["MapData.dat"] = DiskFull);
        var dm = b.Dm;
        var before = Holdings.OnDisk(b.Host);

        Assert.Equal(("Could not save", KeptText), Notices.Texts(Notices.Only()));
        Assert.Equal((350, 1, 40), (dm.userData.coin, dm.mapDataList.Count, dm.recordData.enemyKillNum));
        Assert.Equal(SaveFiles.Map | SaveFiles.User | SaveFiles.Record, dm.PendingSaves);
        // Another mark that cannot be taken back joins the waiting set without a second word.
        dm.userData.clearFlg = true;
        Assert.False(dm.SaveKept(SaveFiles.User).Landed);
        Assert.Single(Notices.Open());

        // The profile's coins would go out without the maps: the prize is refused and taken back, the run kept.
        Assert.False(RouletteMenu.Pay(dm, gems: false, 100));
        Assert.Equal(350, dm.userData.coin);
        Assert.Equal(before, Holdings.OnDisk(b.Host));

        faulty.FailingWrites.Clear();
        Assert.True(RouletteMenu.Pay(dm, gems: false, 100));
        Assert.Equal(SaveFiles.None, dm.PendingSaves);
        var disk = Holdings.OnDisk(b.Host);
        Assert.Equal(Holdings.Of(dm), disk);
        Assert.Equal((450, true, 40), (dm.ReadFile<UserData>()!.coin, dm.ReadFile<UserData>()!.clearFlg, dm.ReadFile<RecordData>()!.enemyKillNum));
        Assert.Single(dm.ReadFileList<MapData>("MapData")!);
    }

    [Fact]
    public void A_run_still_waiting_when_the_game_closes_is_saved_then()
    {
        using var b = Returned(out var faulty, f => f.FailEveryChange(DiskFull));
        Assert.Equal(100, b.Dm.ReadFile<UserData>()!.coin);

        faulty.Heal();
        b.Host.Quit();

        Assert.Equal(Holdings.Of(b.Dm), Holdings.OnDisk(b.Host));
        Assert.Equal(350, b.Dm.ReadFile<UserData>()!.coin);
        Assert.Contains(b.Host.Log, l => l.Contains("saved at quit"));
    }
}
