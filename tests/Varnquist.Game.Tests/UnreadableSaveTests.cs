/*
 * Saves a played profile, spoils one or more of its files, runs the game headlessly over the same
 * data folder and checks what is left on disk and what the player was told. The order matters:
 * SavePlayedPlayer writes the good files, Inflict then spoils one, and only after that does
 * PlayThrough boot the game and drive it through a battle. The theory finally reads the folder
 * again through a store of its own, so its verdict rests on the files and not on the game's
 * memory. The second test stops at the boot and checks the wording of a notice that covers several
 * files.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

/// <summary>
/// A save file that is there but cannot be read is never written over, a damaged one is kept aside, and the player is
/// told once.
/// </summary>
public sealed class UnreadableSaveTests
{
    /// <summary>
    /// Cases takes each value from the enum, so a new one joins the theory by itself. It also needs
    /// an arm in Inflict, which has no default and would leave the file whole, and a place in the
    /// theory's switch, which otherwise expects no notice.
    /// </summary>
    public enum Damage
    {
        /// <summary>The disk fails the read.</summary>
        ReadFails,
        /// <summary>The game may not read the file.</summary>
        NoRight,
        /// <summary>A folder stands where the file should be.</summary>
        Folder,
        /// <summary>
        /// The file is gone, as for a record never saved; the boot must show no notice for it.
        /// </summary>
        Absent,
        /// <summary>The file reads, but holds no save.</summary>
        Damaged,
    }

    /// <summary>
    /// File names without ".dat". They must match the keys of StillGood, because the theory skips
    /// the spoiled record there by comparing the names.
    /// </summary>
    static readonly string[] Records = ["UserData", "UpgradeData", "StageData", "EquipData", "ChrData", "MissionData", "MapData", "RecordData"];

    const string NoticePath = NoticeCanvas.CanvasPath + "/Popup";
    const string ConsentPath = LoadObj.CanvasPath + "/PopupPrivacy";

    /// <summary>
    /// Pairs each record with each kind of damage: 8 records by 5 kinds give 40 runs.
    /// </summary>
    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var record in Records)
        foreach (var damage in Enum.GetValues<Damage>())
            cases.Add(record, damage);
        return cases;
    }

    /// <summary>What each good file must still say after the run: the profile's coins, the upgrades, the lists' entries, the totals.</summary>
    static readonly Dictionary<string, Func<RecordStore, bool>> StillGood = new()
    {
        ["UserData"] = s => s.Read<UserData>()?.coin >= 1234,
        ["UpgradeData"] = s => s.Read<UpgradeData>()?.power == 3,
        ["StageData"] = s => s.ReadList<StageData>("StageData")?.Count == 2,
        ["EquipData"] = s => s.ReadList<EquipData>("EquipData")?.Count == 2,
        ["ChrData"] = s => s.ReadList<ChrData>("ChrData")?[0].rightId == 1,
        ["MissionData"] = s => s.ReadList<MissionData>("MissionData")?.Count == 12,
        // Map 1 is used up by the battle; map 2 stays owned.
        ["MapData"] = s => s.ReadList<MapData>("MapData")?.Exists(m => m.id == 2) == true,
        ["RecordData"] = s => s.Read<RecordData>()?.enemyKillNum >= 77,
    };

    static DataManager Start() => new SceneObject("DataManager").AddComponent<DataManager>();

    /// <summary>A player who has played a while, every record saved, and no service running.</summary>
    static void SavePlayedPlayer(HeadlessHost host)
    {
        var dm = Start();
        // The values set here are the ones StillGood looks for afterwards. Coins and kills may
        // grow during the battle, so those are compared with >=.
        dm.userData.coin = 1234;
        // With the consent stored, the boot has a reason to ask for it again only when the profile
        // could not be loaded.
        dm.userData.privacyPolicyAgreementFlg = true;
        dm.userData.getMapFlg = true;
        dm.upgradeData.power = 3;
        dm.mapDataList.Add(new MapData { id = 1, tearLv = 1, masterId = 101 });
        dm.mapDataList.Add(new MapData { id = 2, tearLv = 2, masterId = 101 });
        dm.recordData.enemyKillNum = 77;
        dm.recordData.playerDieNum = 5;
        // Only the four changed records are written here. The theory reads the file of whichever
        // record it spoils, so the other four must already be on disk once the manager has
        // started.
        dm.WriteFile(dm.userData);
        dm.WriteFile(dm.upgradeData);
        dm.WriteFileList(dm.mapDataList, "MapData");
        dm.WriteFile(dm.recordData);
        SceneObject.Destroy(dm.SceneObject);
        host.RunFrames(1);
    }

    /// <summary>
    /// The first two kinds leave the real file untouched and make only the game's reads fail, so
    /// its text can be compared later; the others change the disk itself.
    /// </summary>
    static void Inflict(HeadlessHost host, string file, Damage damage)
    {
        var path = Path.Combine(host.DataDirectory, file);
        switch (damage)
        {
            case Damage.ReadFails:
                FaultyDataDirectory.Install().FailingReads[file] = new IOException("Input/output error");
                break;
            case Damage.NoRight:
                FaultyDataDirectory.Install().FailingReads[file] = new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                break;
            case Damage.Folder:
                // A directory cannot be created where a file of the same name stands, so the file
                // goes first.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case Damage.Absent:
                File.Delete(path);
                break;
            case Damage.Damaged:
                File.WriteAllText(path, "not a save");
                break;
        }
    }

    /// <summary>The real start-up and its save moments: the boot (and the consent where the profile asks for it), a battle on map 1 and its return.</summary>
    static void PlayThrough(HeadlessHost host, (string Title, string Opening)? expected)
    {
        host.LoadScene(GameSetup.FirstScene);
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        // This pattern does not match null, so a run that expects no notice skips the block and
        // goes straight on to the boot.
        if (expected is var (title, opening))
        {
            host.Until("the notice shows", () => SceneObject.FindActive(NoticePath) != null, 5f);
            var notice = SceneObject.FindActive(NoticePath)!;
            Assert.Equal(title, notice.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
            Assert.StartsWith(opening, notice.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
            host.RunSeconds(0.6f);
            host.Click(notice.Find(Popup.OkPath)!);
            host.RunSeconds(0.2f);
        }
        // Either the consent popup or the main scene ends the wait, since which one comes depends
        // on whether the profile was loaded.
        host.Until("the boot leads on", () => SceneObject.FindActive(ConsentPath) != null || Scenes.Current == MainManager.SceneName, 15f);
        if (SceneObject.FindActive(ConsentPath) != null)
        {
            host.RunSeconds(0.6f);
            host.Click(ConsentPath + "/Popup/Buttons/Button_OK");
        }

        // Map 1 is the one the battle uses up, which leaves map 2 for StillGood to find.
        DataManager.Instance!.mapId = 1;
        host.LoadScene(BattleScene.Name);
        host.RunFrames(3);
        var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
        bm.AddCoin(100);
        bm.getMapList.Add(3);
        bm.MoveMainScene();
        host.RunSeconds(1.2f);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Through_the_start_up_and_the_save_moments_no_good_file_is_written_over(string record, Damage damage)
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        SavePlayedPlayer(host);
        var file = record + ".dat";
        var path = Path.Combine(host.DataDirectory, file);
        // Read before Inflict, while the file is still whole.
        var before = File.ReadAllText(path);
        Inflict(host, file, damage);
        bool unreadable = damage is Damage.ReadFails or Damage.NoRight or Damage.Folder;

        PlayThrough(host, damage switch
        {
            _ when unreadable => ("Save data unreadable", file + " could not be read."),
            Damage.Damaged => ("Save data damaged", file + " was damaged."),
            _ => null,
        });

        // A plain directory bypasses the faults Inflict installed, so files the game could not
        // read can be read here.
        var disk = new RecordStore(RecordKey.FromSettings(), new FileDataDirectory(host.DataDirectory));
        // A folder has no text to compare; that it is still empty shows nothing was written into
        // it.
        if (damage == Damage.Folder) Assert.Empty(Directory.GetFileSystemEntries(path));
        else if (unreadable) Assert.Equal(before, File.ReadAllText(path));
        else if (damage == Damage.Absent) Assert.Null(SceneObject.FindActive(NoticeCanvas.Name));
        // A lost profile is a new player, whose six records replace the old ones (the records and maps wait).
        if (record == "UserData" && damage == Damage.Absent) return;
        foreach (var (other, good) in StillGood)
            if (other != record) Assert.True(good(disk), $"{other}.dat lost its good content");
        // The log must name the file as well.
        if (unreadable) Assert.Contains(host.Log, l => l.Contains($"save file {file} could not be read"));
    }

    [Fact]
    public void Unreadable_and_damaged_files_are_told_in_one_notice_in_the_players_language()
    {
        using var host = new HeadlessHost();
        host.Fakes.Localization.SystemLanguage = SystemLanguage.Japanese;
        GameSetup.Register();
        SavePlayedPlayer(host);
        var faulty = FaultyDataDirectory.Install();
        faulty.FailingReads["StageData.dat"] = new IOException("Input/output error");
        faulty.FailingReads["MapData.dat"] = new IOException("Input/output error");
        File.WriteAllText(Path.Combine(host.DataDirectory, "RecordData.dat"), "not a save");

        host.LoadScene(GameSetup.FirstScene);
        host.Until("the notice shows", () => SceneObject.FindActive(NoticePath) != null, 5f);
        // Two more seconds give a second notice time to appear before the popups are counted.
        host.RunSeconds(2f);

        var canvas = SceneObject.FindActive(NoticeCanvas.CanvasPath)!;
        var notice = canvas.Find("Popup")!;
        // One child under the canvas means one popup for all three files.
        Assert.Single(canvas.Transform.Children);
        Assert.Equal("セーブデータを読み込めません", notice.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
        // The two unreadable files share the first paragraph, joined by the Japanese comma, and
        // the damaged one follows after a blank line.
        Assert.Equal("StageData.dat、MapData.datを読み込めませんでした。\n読み込めるようになるまで\nこれらのファイルには保存しません。"
                     + "\n\nRecordData.datが壊れていました。\n別の名前で残し、\nその分は最初からになります。",
            notice.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
    }
}
