/*
 * Checks which save files DataManager reads, creates or rewrites as it starts, and what it then
 * holds in memory. Most tests arrange a folder through a first service, install a recorder, start
 * another service over the same folder, and compare the recorded writes with the loaded data. The
 * order matters: the recorder goes in after the arranging, so that its list holds just the writes
 * of the start under test. The last tests turn to the weapon picture tables, which need no folder,
 * and to a profile holding members that this code does not know.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class DataManagerStartupTests
{
    // The profile last: until it lands, the next start is a new player again.
    static readonly string[] NewPlayerFiles =
        { "UpgradeData.dat", "StageData.dat", "EquipData.dat", "ChrData.dat", "MissionData.dat", "UserData.dat" };

    /// <summary>
    /// Loading is finished by the time AddComponent returns: the tests read the lists and the
    /// recorded writes straight away, without running a frame.
    /// </summary>
    static DataManager Start() => new SceneObject("DataManager").AddComponent<DataManager>();

    /// <summary>A player whose first battle has ended, so every record is saved.</summary>
    static DataManager StartPlayed()
    {
        // A first start saves neither maps nor battle records. Writing both here keeps a later
        // Restart from creating them, which would add two writes to the list a test compares.
        var dm = Start();
        dm.WriteFileList(dm.mapDataList, "MapData");
        dm.WriteFile(dm.recordData);
        return dm;
    }

    /// <summary>Ends the running service as quitting would, and starts a fresh one over the same folder.</summary>
    static DataManager Restart(HeadlessHost host, DataManager old)
    {
        // Destroying takes effect when a frame runs, so the frame must come before the new start.
        // If the old service were still the Instance, the new one would take itself for a
        // duplicate and destroy itself. The old object's fields and file methods stay usable
        // afterwards, and several tests rely on that.
        SceneObject.Destroy(old.SceneObject);
        host.RunFrames(1);
        Assert.Null(DataManager.Instance);
        return Start();
    }

    /// <summary>
    /// Maps each file name to its whole text, so comparing two of these snapshots shows added and
    /// missing files as well as changed contents.
    /// </summary>
    static Dictionary<string, string> Files(HeadlessHost host) =>
        Directory.GetFiles(host.DataDirectory).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

    /// <summary>
    /// Gives the text as it lies on disk, still encrypted; a test that wants the record inside
    /// passes it through Decrypt.
    /// </summary>
    static string Saved(HeadlessHost host, string file) =>
        File.ReadAllText(Path.Combine(host.DataDirectory, file));

    [Fact]
    public void A_first_start_saves_the_six_new_player_records_in_order_and_nothing_else()
    {
        using var host = new HeadlessHost();
        // Installed before the service exists, because the writes to be checked happen while the
        // component is being added.
        var disk = RecordingDataDirectory.Install();

        var dm = Start();

        Assert.Same(dm, DataManager.Instance);
        Assert.True(dm.SceneObject.IsPersistent);
        // Compares order as well as names. With UserData.dat last, a start cut short leaves no
        // profile behind, and a missing profile is what sends the next start down the new player
        // path again.
        Assert.Equal(NewPlayerFiles, disk.Writes);
        Assert.False(Platform.Data.Exists("RecordData.dat"));
        Assert.False(Platform.Data.Exists("MapData.dat"));

        // The adjustCounter of 2 keeps a new player clear of the equipment reset, which applies to
        // values below 1.
        Assert.Equal((1, 1, 1, 2, ""), (dm.userData.raceId, dm.userData.genderId, dm.userData.lv, dm.userData.adjustCounter, dm.userData.lastLoginDate));
        Assert.Equal(500, dm.userData.nextExp);
        Assert.Equal(new[] { (1, true, false), (2, false, true) }, dm.stageDataList.Select(s => (s.stageNo, s.currentFlg, s.lockFlg)));
        Assert.Equal(new[] { (1, 1, "Right/equip (104)", 1, 4), (2, 6, "Armor/equip (76)", 8, 6) },
            dm.equipDataList.Select(e => (e.id, e.kbn, e.imgName!, e.statId1, e.statId2)));
        Assert.All(dm.equipDataList, e => Assert.Equal((0.1f, 0.1f), (e.statValue1, e.statValue2)));
        Assert.Equal(dm.raceMasterList.Select(r => r.id), dm.chrDataList.Select(c => c.id));
        // The worn ids point into the equipment list checked above: 1 is the Right picture and 2
        // the Armor one. Just the first race's character is dressed; the others hold 0 in both
        // slots.
        Assert.Equal((1, 2), (dm.chrDataList[0].rightId, dm.chrDataList[0].armorId));
        Assert.All(dm.chrDataList.Skip(1), c => Assert.Equal((0, 0), (c.rightId, c.armorId)));
        Assert.All(dm.chrDataList, c => Assert.Equal((3, 0f, 0f, 0f), (c.hairId, c.hairR, c.hairG, c.hairB)));
        Assert.Empty(dm.mapDataList);
        Assert.Equal(0, dm.recordData.enemyKillNum);

        Assert.Equal((32, 32, TextureFormat.Argb4444), (dm.chrTexture.Width, dm.chrTexture.Height, dm.chrTexture.Format));
        Assert.Equal((1, 0), (dm.stageNo, dm.mapId));
        Assert.False(string.IsNullOrEmpty(dm.bannerAdUnitId));
        Assert.False(string.IsNullOrEmpty(dm.movieAdUnitId));
        // Counts the master lists that have at least one row. A single table that failed to load
        // would bring the result down to 10.
        Assert.Equal(11, new[] { dm.stageMasterList.Count, dm.goldMasterList.Count, dm.shopMasterList.Count, dm.skillMasterList.Count,
            dm.raceMasterList.Count, dm.equipMasterList.Count, dm.artifactMasterList.Count, dm.enemyMasterList.Count,
            dm.devoteMasterList.Count, dm.mapMasterList.Count, dm.mapPropertyMasterList.Count }.Count(n => n > 0));
    }

    [Fact]
    public void The_starting_missions_are_the_event_then_two_chains()
    {
        using var host = new HeadlessHost();

        var dm = Start();

        // The last number of each tuple is preId, the mission that comes before. Missions 1 and 5
        // have 0 and so head the two chains; 2 to 4 and 6 to 11 each name the id just below their
        // own, as 7 names 6.
        Assert.Equal(
            new[]
            {
                (-1, MissionData.MissionType.Event, MissionData.DetailType.Release, 1, MissionData.ItemType.Gem, 150, 0),
                (1, MissionData.MissionType.Total, MissionData.DetailType.Time, 300, MissionData.ItemType.Gem, 5, 0),
                (2, MissionData.MissionType.Total, MissionData.DetailType.Time, 600, MissionData.ItemType.Gem, 5, 1),
                (3, MissionData.MissionType.Total, MissionData.DetailType.Time, 900, MissionData.ItemType.Gem, 5, 2),
                (4, MissionData.MissionType.Total, MissionData.DetailType.Time, 1200, MissionData.ItemType.Gem, 10, 3),
                (5, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 500, MissionData.ItemType.Coin, 100, 0),
                (6, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 1000, MissionData.ItemType.Coin, 100, 5),
                (7, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 2000, MissionData.ItemType.Coin, 100, 6),
                (8, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 3000, MissionData.ItemType.Coin, 100, 7),
                (9, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 5000, MissionData.ItemType.Coin, 100, 8),
                (10, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 7000, MissionData.ItemType.Coin, 100, 9),
                (11, MissionData.MissionType.Total, MissionData.DetailType.KillNum, 10000, MissionData.ItemType.Coin, 100, 10),
            },
            dm.missionDataList.Select(m => (m.id, m.missionType, m.detailType, m.targetNum, m.itemType, m.itemValue, m.preId)));
        Assert.All(dm.missionDataList, m => Assert.Equal((MissionData.StateType.Init, 0, false), (m.stateType, m.curNum, m.reciveFlg)));
    }

    [Fact]
    public void A_second_start_reads_every_record_back_and_writes_nothing()
    {
        using var host = new HeadlessHost();
        var first = Start();
        first.userData.coin = 1234;
        first.WriteFile(first.userData);
        // Maps and battle records are saved by hand here, since the first start leaves them out
        // and the second would otherwise have to create them.
        first.mapDataList.Add(first.SetMapData(0, 1));
        first.WriteFileList(first.mapDataList, "MapData");
        first.recordData.enemyKillNum = 77;
        first.WriteFile(first.recordData);
        // Taken after the last arranged write, so any difference found later comes from the
        // restart.
        var before = Files(host);
        var disk = RecordingDataDirectory.Install();

        var second = Restart(host, first);

        // Two checks back each other up: the recorder sees writes made through the data directory,
        // and the snapshot compares the files themselves.
        Assert.Empty(disk.Writes);
        Assert.Equal(before, Files(host));
        Assert.Equal(1234, second.userData.coin);
        Assert.Equal(77, second.recordData.enemyKillNum);
        // The expected values come from the destroyed first service, whose lists are still in
        // memory, and are compared as id and value pairs because the loaded properties are
        // different objects.
        Assert.Equal(first.mapDataList[0].propertyList.Select(p => (p.id, p.value)), second.mapDataList[0].propertyList.Select(p => (p.id, p.value)));
        Assert.Equal(2, second.equipDataList.Count);
        Assert.Equal(12, second.missionDataList.Count);
    }

    /// <summary>
    /// UserData.dat is not among the cases: losing the profile does not recreate one record but
    /// starts a new player, which has its own test below.
    /// </summary>
    [Theory]
    [InlineData("UpgradeData.dat")]
    [InlineData("StageData.dat")]
    [InlineData("EquipData.dat")]
    [InlineData("ChrData.dat")]
    [InlineData("MissionData.dat")]
    [InlineData("MapData.dat")]
    [InlineData("RecordData.dat")]
    public void A_missing_record_is_created_empty_and_saved_while_the_others_stay(string file)
    {
        using var host = new HeadlessHost();
        var first = Start();
        // Each record gets a value that differs from its default, such as a power of 4 or 9 kills,
        // so a kept record can be told from a recreated one, which reads 0.
        first.upgradeData.power = 4;
        first.WriteFile(first.upgradeData);
        first.WriteFileList(new List<MapData> { first.SetMapData(0, 1) }, "MapData");
        first.WriteFile(new RecordData { enemyKillNum = 9 });
        File.Delete(Path.Combine(host.DataDirectory, file));
        var disk = RecordingDataDirectory.Install();

        var dm = Restart(host, first);

        Assert.True(Platform.Data.Exists(file));
        // ChrData.dat is written once as an empty list and then once more for each race, as the
        // missing characters are added and saved one at a time. With three races that would make
        // four writes; any other missing file gives one.
        var expectedWrites = file == "ChrData.dat"
            ? new[] { file }.Concat(Enumerable.Repeat(file, dm.raceMasterList.Count))
            : new[] { file };
        Assert.Equal(expectedWrites, disk.Writes);
        Assert.Equal(file == "UpgradeData.dat" ? 0 : 4, dm.upgradeData.power);
        Assert.Equal(file == "StageData.dat" ? 0 : 2, dm.stageDataList.Count);
        Assert.Equal(file == "EquipData.dat" ? 0 : 2, dm.equipDataList.Count);
        Assert.Equal(file == "MissionData.dat" ? 0 : 12, dm.missionDataList.Count);
        Assert.Equal(file == "MapData.dat" ? 0 : 1, dm.mapDataList.Count);
        Assert.Equal(file == "RecordData.dat" ? 0 : 9, dm.recordData.enemyKillNum);
        // Every race keeps or regains its character; a recreated one wears nothing.
        Assert.Equal(dm.raceMasterList.Count, dm.chrDataList.Count);
        // A new player's first character wears item 1, but one added for a missing race starts
        // bare, so 0 here shows that the new player setup did not run.
        Assert.Equal(file == "ChrData.dat" ? 0 : 1, dm.chrDataList[0].rightId);
    }

    [Fact]
    public void A_save_with_only_the_first_races_character_gains_one_for_each_other_race()
    {
        using var host = new HeadlessHost();
        var first = StartPlayed();
        // Replaces the full character list with a single one whose hair and colour differ from the
        // defaults of 3 and 0, so that overwriting it would show.
        first.WriteFileList(new List<ChrData> { new() { id = 1, rightId = 1, armorId = 2, hairId = 5, hairR = 0.5f } }, "ChrData");
        var disk = RecordingDataDirectory.Install();

        var dm = Restart(host, first);

        int added = dm.raceMasterList.Count - 1;
        // One write for each added character, and no empty list first, because the file was there
        // to be read.
        Assert.Equal(Enumerable.Repeat("ChrData.dat", added), disk.Writes);
        Assert.Equal((1, 1, 2, 5, 0.5f), (dm.chrDataList[0].id, dm.chrDataList[0].rightId, dm.chrDataList[0].armorId, dm.chrDataList[0].hairId, dm.chrDataList[0].hairR));
        // Adding up the three ids, and likewise the three colours, lets one 0 stand for all of
        // them, which holds as long as none is negative.
        Assert.Equal(dm.raceMasterList.Skip(1).Select(r => (r.id, 3, 0, 0f)), dm.chrDataList.Skip(1).Select(c => (c.id, c.hairId, c.rightId + c.armorId + c.ringId, c.hairR + c.hairG + c.hairB)));
        // Reads the file again through the first service, proving that the last write held the
        // whole list and not just the newest character.
        Assert.Equal(dm.chrDataList.Count, first.ReadFileList<ChrData>("ChrData")!.Count);
    }

    /// <summary>
    /// The limit lies between 0 and 1: values of 0 and below are reset, 1 and above are left alone.
    /// The reset stores 1, which the third case shows to be past it, so it cannot run again on the
    /// next start.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Old_saves_have_their_equipment_reset_once(int adjustCounter, bool reset)
    {
        using var host = new HeadlessHost();
        var first = StartPlayed();
        first.userData.adjustCounter = adjustCounter;
        first.WriteFile(first.userData);
        foreach (var c in first.chrDataList) { c.rightId = 7; c.ringId = 8; c.legId = 9; c.backid = 3; }
        first.WriteFileList(first.chrDataList, "ChrData");
        // The ids are out of order on purpose. Renumbering follows the position in the list, so 40
        // becomes 1 and 12 becomes 2; sorting by id would swap them.
        first.equipDataList[0].id = 40;
        first.equipDataList[1].id = 12;
        first.WriteFileList(first.equipDataList, "EquipData");
        var disk = RecordingDataDirectory.Install();

        var dm = Restart(host, first);

        if (reset)
        {
            // The profile carries the counter that marks the reset as done, so it is written last.
            // If the start broke off earlier, the old counter would still be on disk and the reset
            // would run again.
            Assert.Equal(new[] { "ChrData.dat", "EquipData.dat", "UserData.dat" }, disk.Writes);
            Assert.Equal(1, dm.userData.adjustCounter);
            Assert.All(dm.chrDataList, c => Assert.Equal(0, c.leftId + c.rightId + c.helmetId + c.armId + c.armorId + c.legId + c.backid + c.shoesId + c.necklessId + c.ringId));
            Assert.Equal(new[] { 1, 2 }, dm.equipDataList.Select(e => e.id));
            // Reads both files back, since correct values in memory alone would not survive the
            // next start.
            Assert.Equal(1, dm.ReadFile<UserData>()!.adjustCounter);
            Assert.Equal(new[] { 1, 2 }, dm.ReadFileList<EquipData>("EquipData")!.Select(e => e.id));
        }
        else
        {
            Assert.Empty(disk.Writes);
            Assert.Equal(adjustCounter, dm.userData.adjustCounter);
            Assert.All(dm.chrDataList, c => Assert.Equal((7, 8), (c.rightId, c.ringId)));
            Assert.Equal(new[] { 40, 12 }, dm.equipDataList.Select(e => e.id));
        }
    }

    [Fact]
    public void A_lost_profile_starts_a_new_player_over_the_old_files_but_leaves_records_and_maps_alone()
    {
        using var host = new HeadlessHost();
        var first = StartPlayed();
        first.WriteFile(new RecordData { enemyKillNum = 5 });
        first.WriteFileList(new List<MapData> { first.SetMapData(0, 1) }, "MapData");
        var record = Saved(host, "RecordData.dat");
        // Removes just the profile; the other seven files stay, yet the six new player records are
        // written over as if the folder were empty.
        File.Delete(Path.Combine(host.DataDirectory, "UserData.dat"));
        var disk = RecordingDataDirectory.Install();

        var dm = Restart(host, first);

        Assert.Equal(NewPlayerFiles, disk.Writes);
        // The service begins with no kills and no maps in memory, while RecordData.dat still holds
        // the old text with its 5 kills.
        Assert.Equal(0, dm.recordData.enemyKillNum);
        Assert.Empty(dm.mapDataList);
        Assert.Equal(record, Saved(host, "RecordData.dat"));
    }

    [Fact]
    public void A_damaged_profile_beside_other_records_is_replaced_by_a_fresh_one_and_the_rest_is_kept()
    {
        using var host = new HeadlessHost();
        var first = StartPlayed();
        first.WriteFile(new RecordData { enemyKillNum = 5 });
        first.upgradeData.luck = 3;
        first.WriteFile(first.upgradeData);
        // Text that cannot be read as a profile. Unlike a missing file, it does not by itself mean
        // a new player; the other saved records decide that.
        File.WriteAllText(Path.Combine(host.DataDirectory, "UserData.dat"), "not a save");
        var disk = RecordingDataDirectory.Install();

        var dm = Restart(host, first);

        // One write means that the new player setup was skipped. The counter of 2 in the fresh
        // profile also prevents the equipment reset, so the kept equipment and characters are not
        // touched.
        Assert.Equal(new[] { "UserData.dat" }, disk.Writes);
        Assert.Equal((2, 0), (dm.userData.adjustCounter, dm.userData.coin));
        Assert.Equal(3, dm.upgradeData.luck);
        Assert.Equal(5, dm.recordData.enemyKillNum);
        Assert.Equal(2, dm.equipDataList.Count);
        // The unreadable profile is set aside under a name of its own, and that step does not
        // appear among the recorded writes.
        Assert.Single(Directory.GetFiles(host.DataDirectory, "UserData.dat.corrupt-*"));
        Assert.Contains(host.Log, l => l.Contains("fresh profile"));
    }

    [Fact]
    public void A_damaged_profile_with_nothing_else_saved_is_a_new_player()
    {
        using var host = new HeadlessHost();
        // The same damage as in the test above, but with no other record beside it, so there is no
        // progress to protect and the full set of six is created.
        File.WriteAllText(Path.Combine(host.DataDirectory, "UserData.dat"), "not a save");
        var disk = RecordingDataDirectory.Install();

        var dm = Start();

        Assert.Equal(NewPlayerFiles, disk.Writes);
        Assert.Equal(2, dm.equipDataList.Count);
        Assert.Contains(host.Log, l => l.Contains("new player"));
    }

    [Fact]
    public void A_second_service_destroys_itself_and_leaves_the_first_ones_data()
    {
        using var host = new HeadlessHost();
        var first = Start();
        first.userData.coin = 55;
        first.mapId = 3;
        var disk = RecordingDataDirectory.Install();

        var copy = new SceneObject("DataManager").AddComponent<DataManager>();
        // The duplicate's destruction is complete once a frame has run.
        host.RunFrames(1);

        Assert.Same(first, DataManager.Instance);
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Empty(disk.Writes);
        Assert.Equal((55, 3), (first.userData.coin, first.mapId));
        // An empty list shows that the duplicate gave up before loading or creating anything,
        // which is also why nothing was written.
        Assert.Empty(copy.equipDataList);
    }

    [Fact]
    public void The_service_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Empty", () => { });
        var dm = Start();

        // Loading a scene clears away the objects of the previous one; the service stays because
        // it marked itself persistent on starting.
        host.LoadScene("Empty");
        host.RunFrames(1);

        Assert.Same(dm, DataManager.Instance);
        Assert.False(dm.IsDestroyed);
    }

    [Theory]
    [InlineData(false, "", DataManager.WepType.Punch)]
    [InlineData(false, "equip (1)", DataManager.WepType.Slash)]
    [InlineData(false, "equip (17)", DataManager.WepType.FireBall)]
    [InlineData(false, "equip (32)", DataManager.WepType.Slash)]
    [InlineData(false, "equip (40)", DataManager.WepType.Slash)]
    [InlineData(false, "equip (48)", DataManager.WepType.FireBall)]
    [InlineData(false, "equip (107)", DataManager.WepType.Slash)]
    [InlineData(true, "", DataManager.WepType.Punch)]
    [InlineData(true, "equip (4)", DataManager.WepType.Slash)]
    [InlineData(true, "equip (5)", DataManager.WepType.FireBall)]
    [InlineData(true, "equip (8)", DataManager.WepType.Slash)]
    [InlineData(true, "equip (9)", DataManager.WepType.FireBall)]
    [InlineData(true, "equip (10)", DataManager.WepType.Slash)]
    [InlineData(true, "equip (11)", DataManager.WepType.ShotArrow)]
    [InlineData(true, "equip (14)", DataManager.WepType.ShotArrow)]
    public void A_weapon_picture_gives_its_starting_skill(bool twoHanded, string key, DataManager.WepType skill)
    {
        // Made with new and never attached to a scene object, so no start runs and no host or
        // folder is needed. The tables are filled by construction alone.
        var dm = new DataManager();
        Assert.Equal(skill, (twoHanded ? dm.twoWepDic : dm.wepDic)[key]);
    }

    [Fact]
    public void The_weapon_tables_cover_every_picture_of_their_folders_and_twenty_fire_staves()
    {
        var dm = new DataManager();

        // The 107 numbered pictures and the empty key make 108. Checking each number as well as
        // the total rules out a gap hidden by a stray key.
        Assert.Equal(108, dm.wepDic.Count);
        Assert.Equal(15, dm.twoWepDic.Count);
        Assert.Equal(20, dm.wepDic.Values.Count(v => v == DataManager.WepType.FireBall));
        Assert.All(Enumerable.Range(1, 107), n => Assert.Contains($"equip ({n})", dm.wepDic.Keys));
        Assert.Equal(new[] { 1, 2, 5, 9 }, dm.wepDic.Values.Concat(dm.twoWepDic.Values).Distinct().Select(v => (int)v).Order());
    }

    [Fact]
    public void A_profile_saved_by_a_later_version_keeps_what_this_one_does_not_know_through_its_saves()
    {
        using var host = new HeadlessHost();
        var first = StartPlayed();
        // Opens the end of the JSON object and appends two unknown members. TrimEnd removes every
        // closing brace at the end, so this needs a record whose last member is not itself an
        // object. The adjustCounter of 2 keeps the reset from saving the profile first.
        var later = RecordJson.Write(new UserData { gem = 500, adjustCounter = 2 }).TrimEnd('}') + ""","petId":7,"pets":[{"name":"Rex"}]}""";
        File.WriteAllText(Path.Combine(host.DataDirectory, "UserData.dat"), first.Encrypt(later));

        var dm = Restart(host, first);
        // A purchase is used because it changes a known member and saves the profile, so the
        // unknown ones must survive both a read and a write. The 500 gems have to cover the first
        // entry's cost.
        Assert.Equal(GoldMenu.Trade.Bought, GoldMenu.Exchange(dm, dm.goldMasterList[0]));

        var saved = dm.Decrypt(Saved(host, "UserData.dat"));
        Assert.EndsWith(""","petId":7,"pets":[{"name":"Rex"}]}""", saved);
        Assert.Equal(500 - dm.goldMasterList[0].cost, RecordJson.Read<UserData>(saved).gem);
    }
}
