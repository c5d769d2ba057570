using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Xunit.Abstractions;

namespace Varnquist.Game.Tests;

/// <summary>
/// Random clicks, drags and key presses through the home's menus and popups and through battles, from fixed
/// seeds: every frame keeps the ledger's rules, the game still goes to a battle and back afterwards, and every
/// save file reads back as what the game holds and starts the game again. Each player runs in a class of its own,
/// so the four run side by side.
/// </summary>
public static class ClickFuzzTests
{
    /// <summary>Actions per player: four players make the ten thousand.</summary>
    const int Actions = 2500;

    /// <summary>Coins and gems enough for many purchases but not for everything, so shortages come too; some stats nearly at their maximum.</summary>
    internal static void Veteran(DataManager dm)
    {
        dm.userData.coin = 60_000;
        dm.userData.gem = 2_000;
        dm.userData.getMapFlg = true;
        dm.userData.privacyPolicyAgreementFlg = true;
        // Past the first deaths, so the Devote menu shows and a battle's return goes home.
        dm.recordData.playerDieNum = 5;
        dm.recordData.enemyKillNum = 2_400;
        dm.recordData.surviveTime = 650;
        for (int i = 0; i < 6; i++) dm.mapDataList.Add(dm.SetMapData(i + 1, 1 + i % 3));
        for (int i = 0; i < 40; i++) dm.equipDataList.Add(dm.SetEquipData(3 + i));
        // Every other stat one level short of its maximum, so the last level is bought and then refused.
        for (int i = 0; i < UpgradeRow.All.Count; i += 2)
            while (UpgradeRow.All[i].Level(dm.upgradeData) < UpgradeRow.All[i].MaxLevel - 1) UpgradeRow.All[i].Raise(dm.upgradeData);
    }

    /// <summary>Nothing yet: the first battles go through the reincarnation scene, and money comes only from play.</summary>
    internal static void Newcomer(DataManager dm) => dm.userData.privacyPolicyAgreementFlg = true;

    /// <summary>At the edges: an inventory nearly full, the seventh login day due, four adverts watched today, little money.</summary>
    internal static void AtTheEdges(DataManager dm)
    {
        Veteran(dm);
        dm.userData.coin = 1_200;
        dm.userData.gem = 120;
        dm.userData.dailyRewardNum = 6;
        dm.userData.lastLoginDate = CalendarDay.Text(FakeCalendar.Start.AddDays(-1));
        dm.userData.movieNum = 4;
        dm.userData.lastMovieDate = CalendarDay.Text(FakeCalendar.Start);
        for (int i = dm.equipDataList.Count; i < Equipment.Capacity - 3; i++) dm.equipDataList.Add(dm.SetEquipData(3 + i));
    }

    /// <summary>A phone's screen, drawn at the game's own resolution.</summary>
    internal const int Phone = 0;

    /// <summary>A desktop window of this width, drawn at the window's size and dragged to other sizes under the fuzz.</summary>
    internal const int Wide = 1280, Narrow = 540;

    public sealed class AVeteran(ITestOutputHelper output)
    {
        [Fact]
        public void Clicks_through_every_menu_and_battle_and_keeps_the_ledger() => Fuzz(output, 101, Veteran, SystemLanguage.English, Phone);
    }

    public sealed class AVeteranInJapanese(ITestOutputHelper output)
    {
        [Fact]
        public void Clicks_through_every_menu_and_battle_and_keeps_the_ledger() => Fuzz(output, 202, Veteran, SystemLanguage.Japanese, Wide);
    }

    public sealed class ANewcomer(ITestOutputHelper output)
    {
        [Fact]
        public void Clicks_through_every_menu_and_battle_and_keeps_the_ledger() => Fuzz(output, 303, Newcomer, SystemLanguage.English, Phone);
    }

    public sealed class APlayerAtTheEdges(ITestOutputHelper output)
    {
        [Fact]
        public void Clicks_through_every_menu_and_battle_and_keeps_the_ledger() => Fuzz(output, 404, AtTheEdges, SystemLanguage.English, Narrow);
    }

    internal static void Fuzz(ITestOutputHelper output, int seed, Action<DataManager> arrange, SystemLanguage language, int window)
    {
        var host = new HeadlessHost(seed: seed);
        try
        {
            host.Fakes.Localization.SystemLanguage = language;
            OnWindow(window);
            GameSetup.Register();
            var dm = new SceneObject("DataManager").AddComponent<DataManager>();
            host.RunFrames(2);
            arrange(dm);
            SaveAll(dm);
            host.LoadScene(MainScene.Name);

            var fuzz = new ClickFuzz(host, seed) { Resizes = window != Phone };
            fuzz.Run(Actions);
            fuzz.ToBattleAndBack();
            Report(output, fuzz);

            Assert.True(fuzz.Met.GetValueOrDefault(BattleScene.Name) > 0, "the fuzz never reached a battle");
            Assert.Empty(dm.Records.Unreadable);
            Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.corrupt-*"));
            var held = Records(dm);
            var preferences = host.Fakes.Preferences.GetString(DataManager.OptionKey);

            // The game starts again on what the fuzz left, reads back what it held, and plays on.
            var again = new HeadlessHost(seed: seed + 1);
            foreach (var file in Directory.GetFiles(host.DataDirectory))
                File.Copy(file, Path.Combine(again.DataDirectory, Path.GetFileName(file)));
            host.Dispose();
            host = again;
            host.Fakes.Localization.SystemLanguage = language;
            if (preferences != "") host.Fakes.Preferences.SetString(DataManager.OptionKey, preferences);
            OnWindow(window);
            GameSetup.Register();
            var restarted = new SceneObject("DataManager").AddComponent<DataManager>();
            host.RunFrames(2);
            Assert.Empty(restarted.Records.Unreadable);
            Assert.DoesNotContain(host.Log, l => l.StartsWith("error: ", StringComparison.Ordinal) || l.StartsWith("warning: ", StringComparison.Ordinal));
            var reread = Records(restarted);
            foreach (var (name, text) in held)
                Assert.True(text == reread[name], $"{name} reads back otherwise than the game held it:\n  held {text}\n  read {reread[name]}");
            host.LoadScene(MainScene.Name);
            new ClickFuzz(host, seed).ToBattleAndBack();
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>The desktop draws at the window's size: a wide window of 1280 x 720, or a narrow one in the shape of the game's picture.</summary>
    static void OnWindow(int width)
    {
        if (width == Phone) return;
        Screen.AppliesResolutionRule = false;
        Screen.SetDisplaySize(width, width == Wide ? 720 : 900);
    }

    /// <summary>What the arrangement changed, saved as the game would have saved it, so the disk starts as the records do.</summary>
    static void SaveAll(DataManager dm) => dm.WriteFiles(new RecordSet().Add(dm.userData).Add(dm.upgradeData).Add(dm.recordData)
        .AddList(dm.stageDataList, "StageData").AddList(dm.equipDataList, "EquipData").AddList(dm.chrDataList, "ChrData")
        .AddList(dm.missionDataList, "MissionData").AddList(dm.mapDataList, "MapData"));

    /// <summary>
    /// Every record as its file holds it. The day's resets of the advert and login counts are saved only with the
    /// next change of the profile, so the profile is compared without them.
    /// </summary>
    static Dictionary<string, string> Records(DataManager dm)
    {
        var user = RecordJson.Read<UserData>(RecordJson.Write(dm.userData));
        (user.movieNum, user.dailyRewardNum) = (0, 0);
        return new Dictionary<string, string>
        {
            ["UserData"] = RecordJson.Write(user),
            ["UpgradeData"] = RecordJson.Write(dm.upgradeData),
            ["RecordData"] = RecordJson.Write(dm.recordData),
            ["StageData"] = List(dm.stageDataList),
            ["EquipData"] = List(dm.equipDataList),
            ["ChrData"] = List(dm.chrDataList),
            ["MissionData"] = List(dm.missionDataList),
            ["MapData"] = List(dm.mapDataList),
        };
    }

    static string List<T>(List<T> list) => RecordJson.Write(new Serialization<T>(list));

    static void Report(ITestOutputHelper output, ClickFuzz fuzz)
    {
        output.WriteLine($"{fuzz.Actions} actions: {fuzz.Clicks} clicks ({fuzz.Aimed} aimed), {fuzz.Drags} drags, {fuzz.KeyPresses} key presses, {fuzz.Days} days, {fuzz.Resized} window sizes; {fuzz.Ledger.Frames} frames");
        output.WriteLine("accounted: " + string.Join(", ", fuzz.Ledger.Accounted.Select(a => $"{a.Key} {a.Value}")));
        foreach (var (what, frames) in fuzz.Met) output.WriteLine($"  {what}: {frames} frames");
    }
}
