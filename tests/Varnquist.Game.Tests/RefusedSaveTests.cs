using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// Every save of the home with the disk refusing every change: the player is told, nothing is shown as done, memory
/// holds what the disk holds; and once the disk heals, the next save (of the profile alone) lands no half of it.
/// </summary>
public sealed class RefusedSaveTests
{
    static readonly IOException DiskFull = new("No space left on device", 28);

    public static TheoryData<string> Cases() => HomeSaves.Names();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_refused_save_is_told_and_taken_back_and_the_next_save_after_healing_lands_whole(string name)
    {
        var moment = HomeSaves.Named(name);
        using var home = new HomeFixture(dm =>
        {
            moment.Arrange(dm);
            Holdings.SaveAll(dm);
        });
        var before = Holdings.OnDisk(home.Host);
        Assert.Equal(before, Holdings.Of(home.Dm));
        moment.Open(home);
        var faulty = FaultyDataDirectory.Install();
        faulty.FailEveryChange(DiskFull);

        moment.Save(home);
        home.Host.RunFrames(2);

        Assert.True(faulty.Changes > 0, "nothing was saved");
        Assert.Equal(("Could not save", "The disk is full.\nThe change was taken back."), Notices.Texts(Notices.Only()));
        Assert.Empty(HomePopups.Open(MainScene.PanelPath));
        Assert.Equal(before, Holdings.Of(home.Dm));
        Assert.Equal(before, Holdings.OnDisk(home.Host));

        // Healed, a save of the profile alone lands just what it changes.
        faulty.Heal();
        Assert.True(RouletteMenu.Pay(home.Dm, gems: false, 100));
        Assert.Equal(Holdings.Of(home.Dm), Holdings.OnDisk(home.Host));
        Assert.Equal(before.With("UserData", u => ((UserData)u).coin += 100), Holdings.OnDisk(home.Host));
    }

    [Fact]
    public void A_file_kept_away_from_refuses_the_whole_change_and_says_which()
    {
        using var home = new HomeFixture(dm => dm.userData.coin = 1000);
        Holdings.SaveAll(home.Dm);
        var before = Holdings.Of(home.Dm);
        home.Dm.Records.ReadList<EquipData>("EquipData");
        var faulty = FaultyDataDirectory.Install();
        // The inventory was there at start but could not be read: the game keeps away from it.
        faulty.FailingReads["EquipData.dat"] = new IOException("Input/output error");
        Assert.Null(home.Dm.Records.ReadList<EquipData>("EquipData"));

        Assert.Equal(TreasureChest.Outcome.NotSaved, TreasureChest.Of(1).Buy(home.Dm, new List<EquipData>()));
        home.Host.RunFrames(2);

        Assert.Equal(0, faulty.Changes);
        Assert.Equal(before, Holdings.Of(home.Dm));
        Assert.Equal(("Could not save", "EquipData.dat could not be read\nat start, so it is not written.\nThe change was taken back."),
            Notices.Texts(Notices.Only()));
    }

    [Fact]
    public void The_same_refusal_twice_stands_as_one_notice_and_a_japanese_player_reads_it_in_japanese()
    {
        using var home = new HomeFixture(dm => dm.userData.gem = 500, SystemLanguage.Japanese);
        var faulty = FaultyDataDirectory.Install();
        faulty.FailEveryChange(new UnauthorizedAccessException("Access denied"));
        var offer = home.Dm.goldMasterList[0];

        Assert.Equal(GoldMenu.Trade.NotSaved, GoldMenu.Exchange(home.Dm, offer));
        Assert.Equal(GoldMenu.Trade.NotSaved, GoldMenu.Exchange(home.Dm, offer));
        home.Host.RunFrames(2);

        Assert.Equal(("保存できませんでした", "保存先のフォルダに書き込めません。\n変更は取り消しました。"), Notices.Texts(Notices.Only()));
        Assert.Equal(500, home.Dm.userData.gem);
    }
}
