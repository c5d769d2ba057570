using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>
/// What must hold after every frame, however the player clicks: no balance below zero, no item, map or unlock
/// twice, no level past its maximum, and every coin and gem that came or went accounted for by the one change
/// that pays or charges it (a level bought, an unlock, a mission, a login day, a chest, a sale, an exchange, a
/// roulette prize for a watched advert, a battle banked once), so nothing is paid or charged twice. In the battle:
/// the held skills and artifacts within their caps and never more grants than level-ups and chests gave, and the
/// clock stopped exactly while something stands over the battle.
/// </summary>
sealed class FuzzLedger
{
    /// <summary>How long the battle's clock may stand with nothing over it (the half second before a revive, a scene change).</summary>
    const float StoppedClockGrace = 3f;

    sealed class Holdings
    {
        public int Coin, Gem, DailyNum, MovieNum;
        public string LastLogin = "";
        public readonly int[] Levels = new int[UpgradeRow.All.Count];
        public readonly int[] Unsold = new int[4];
        public readonly HashSet<int> Unlocks = new(), Received = new(), Items = new(), Maps = new();
        public string? Scene;
        public BattleManager? Bm;
        public int RunCoin, RunGem, RunMaps;

        public void Read(DataManager dm)
        {
            var u = dm.userData;
            (Coin, Gem, DailyNum, MovieNum, LastLogin) = (u.coin, u.gem, u.dailyRewardNum, u.movieNum, u.lastLoginDate ?? "");
            for (int i = 0; i < Levels.Length; i++) Levels[i] = UpgradeRow.All[i].Level(dm.upgradeData);
            var up = dm.upgradeData;
            (Unsold[0], Unsold[1], Unsold[2], Unsold[3]) = (up.range, up.recovery, up.revival, up.amount);
            Fill(Unlocks, u.devoeteUnlockList);
            Received.Clear();
            foreach (var m in dm.missionDataList)
                if (m.reciveFlg) Received.Add(m.id);
            Items.Clear();
            foreach (var e in dm.equipDataList) Items.Add(e.id);
            Maps.Clear();
            foreach (var m in dm.mapDataList) Maps.Add(m.id);
            Scene = Scenes.Current;
            Bm = Scene == BattleScene.Name ? SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>() : null;
            (RunCoin, RunGem, RunMaps) = Bm is { IsDestroyed: false } bm ? (bm.Coin, bm.Gem, bm.getMapList.Count) : (0, 0, 0);
        }

        static void Fill(HashSet<int> set, List<int> from)
        {
            set.Clear();
            foreach (int id in from) set.Add(id);
        }
    }

    Holdings before = new(), after = new();
    int rouletteCredits;
    readonly HashSet<BattleManager> banked = new();

    // The battle under way: its chests opened so far and the chest popup's phase a frame ago.
    BattleManager? battle;
    int chestsOpened, chestPhase;
    double clockStoppedSince = -1;
    int framesInScene;

    public int Frames { get; private set; }

    /// <summary>The coins and gems accounted for, by what paid or charged them.</summary>
    public readonly Dictionary<string, int> Accounted = new();

    public FuzzLedger(DataManager dm) => before.Read(dm);

    /// <summary>Checks the frame that just ran; the message of the first rule it broke, or null.</summary>
    public string? AfterFrame()
    {
        Frames++;
        framesInScene = Scenes.Current == before.Scene ? framesInScene + 1 : 0;
        var dm = DataManager.Instance;
        if (dm == null) return "the data service is gone";
        after.Read(dm);
        var broken = Bounds(dm) ?? Account(dm) ?? Battle(dm);
        (before, after) = (after, before);
        return broken;
    }

    string? Bounds(DataManager dm)
    {
        var u = dm.userData;
        if (u.coin < 0 || u.gem < 0) return $"a balance below zero: {u.coin} coins, {u.gem} gems";
        if (after.Items.Count != dm.equipDataList.Count) return "an item id twice in the inventory: " + Twice(dm.equipDataList.Select(e => e.id));
        if (after.Maps.Count != dm.mapDataList.Count) return "a map id twice: " + Twice(dm.mapDataList.Select(m => m.id));
        if (after.Unlocks.Count != u.devoeteUnlockList.Count) return "a Devote unlock twice: " + Twice(u.devoeteUnlockList);
        for (int i = 0; i < after.Levels.Length; i++)
            if (after.Levels[i] > UpgradeRow.All[i].MaxLevel) return $"{UpgradeRow.All[i].NameEn} at level {after.Levels[i]}, past its maximum {UpgradeRow.All[i].MaxLevel}";
        for (int i = 0; i < after.Unsold.Length; i++)
            if (after.Unsold[i] != before.Unsold[i]) return "a stat that is not for sale changed level";
        if (u.dailyRewardNum is < 0 or > DailyBonusScript.Days) return $"{u.dailyRewardNum} login days claimed";
        if (u.movieNum > MovieMenu.Limit) return $"{u.movieNum} adverts watched in a day";
        return null;
    }

    static string Twice(IEnumerable<int> ids) => string.Join(", ", ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key));

    /// <summary>Every coin and gem of the frame matched to the change that explains it; what is left over was paid or charged for nothing.</summary>
    string? Account(DataManager dm)
    {
        int coin = after.Coin - before.Coin, gem = after.Gem - before.Gem;
        var why = new List<string>();

        for (int i = 0; i < after.Levels.Length; i++)
        {
            var row = UpgradeRow.All[i];
            if (after.Levels[i] < before.Levels[i]) return $"{row.NameEn} went down from level {before.Levels[i]} to {after.Levels[i]}";
            for (int lv = before.Levels[i]; lv < after.Levels[i]; lv++)
            {
                coin += row.Price(lv);
                why.Add($"{row.NameEn} level {lv + 1} for {row.Price(lv)} coins");
                Count("upgrades", row.Price(lv));
            }
        }

        if (!before.Unlocks.IsSubsetOf(after.Unlocks)) return "a Devote unlock was lost";
        foreach (int id in after.Unlocks)
        {
            if (before.Unlocks.Contains(id)) continue;
            int price = dm.devoteMasterList.Find(m => m.Id == id)?.gem ?? 0;
            gem += price;
            why.Add($"Devote {id} for {price} gems");
            Count("Devote", price);
        }

        if (!before.Received.IsSubsetOf(after.Received)) return "a claimed mission became unclaimed";
        foreach (int id in after.Received)
        {
            if (before.Received.Contains(id)) continue;
            var m = dm.missionDataList.Find(x => x.id == id)!;
            if (m.itemType == MissionData.ItemType.Gem) gem -= m.itemValue;
            else coin -= m.itemValue;
            why.Add($"mission {id} paying {m.itemValue}");
            Count("missions", m.itemValue);
        }

        int freeItems = 0;
        if (after.LastLogin != before.LastLogin)
        {
            // A claim: the day it paid is the one just counted.
            var reward = DailyBonusScript.RewardOf(after.DailyNum - 1);
            if (reward == DailyBonusScript.Reward.Gems) gem -= DailyBonusScript.GemReward;
            else if (reward == DailyBonusScript.Reward.Coins) coin -= DailyBonusScript.CoinReward;
            else freeItems = 1;
            why.Add($"login day {after.DailyNum}: {reward}");
            Count("login bonus", 1);
        }

        if (after.MovieNum > before.MovieNum) rouletteCredits += after.MovieNum - before.MovieNum;

        int sold = before.Items.Count(id => !after.Items.Contains(id));
        if (sold > 0)
        {
            coin -= sold * EquipMenu.SalePrice;
            why.Add($"{sold} sold");
            Count("sales", sold);
        }
        int added = after.Items.Count(id => !before.Items.Contains(id)) - freeItems;
        if (added < 0) return "the seventh login day's chest brought no item";
        if (added == 11)
        {
            gem += 100;
            why.Add("the chest of 11");
            Count("chests", 1);
        }
        else if (added == 1)
        {
            // One item comes from the coin chest or the small gem chest: the balance that moved says which.
            if (coin <= -1000) coin += 1000;
            else gem += 10;
            why.Add("a chest of 1");
            Count("chests", 1);
        }
        else if (added != 0) return $"{added} items came at once, which no chest holds";

        var lostMaps = before.Maps.Where(id => !after.Maps.Contains(id)).ToList();
        var newMaps = after.Maps.Where(id => !before.Maps.Contains(id)).ToList();
        if (lostMaps.Count > 0 && !(lostMaps.Count == 1 && before.Scene != BattleScene.Name && after.Scene == BattleScene.Name))
            return $"maps {string.Join(", ", lostMaps)} went, and not by starting a battle with one";

        if (before.Bm != null && (coin != 0 || gem != 0 || newMaps.Count > 0))
        {
            // The battle's return banks the run: its coins, gems and maps, once.
            if (!banked.Add(before.Bm)) return $"the battle was banked twice ({coin} coins, {gem} gems, {newMaps.Count} maps more)";
            if (coin != before.RunCoin || gem != before.RunGem || newMaps.Count != before.RunMaps)
                return $"the battle banked {coin} coins, {gem} gems and {newMaps.Count} maps of a run that gathered {before.RunCoin}, {before.RunGem} and {before.RunMaps}";
            Count("battles banked", 1);
            return null;
        }
        if (newMaps.Count > 0) return $"maps {string.Join(", ", newMaps)} came outside a battle's return";

        if (coin == 0 && gem == 0) return null;
        foreach (var offer in dm.goldMasterList)
            if (coin == offer.value && gem == -offer.cost)
            {
                Count("gold exchanges", 1);
                return null;
            }
        foreach (var (_, gems, amount) in RouletteMenu.Prizes)
            if ((gems ? (gem, coin) : (coin, gem)) == (amount, 0) && rouletteCredits > 0)
            {
                rouletteCredits--;
                Count("roulette prizes", 1);
                return null;
            }
        return $"{coin} coins and {gem} gems came or went for nothing" + (why.Count > 0 ? " beside " + string.Join("; ", why) : "")
            + $" (balances {before.Coin} -> {after.Coin} coins, {before.Gem} -> {after.Gem} gems; {rouletteCredits} roulette prizes due)";
    }

    void Count(string what, int amount) => Accounted[what] = Accounted.GetValueOrDefault(what) + amount;

    string? Battle(DataManager dm)
    {
        var bm = after.Bm;
        if (bm == null || bm.IsDestroyed)
        {
            battle = null;
            clockStoppedSince = -1;
            // The home sets the clock going in its first frame: a give-up arrives with it stopped.
            if (after.Scene == MainScene.Name && framesInScene > 1 && Clock.TimeScale != 1f)
                return $"the home runs with the time scale at {Clock.TimeScale}";
            return null;
        }
        if (battle != bm) (battle, chestsOpened, chestPhase) = (bm, 0, 0);

        var skills = bm.skillDataList;
        if (skills.Count > LvPopupScript.MaxHeldSkills) return $"{skills.Count} skills held";
        if (skills.Select(s => s.Id).Distinct().Count() != skills.Count) return "a skill held twice";
        foreach (var s in skills)
            if (s.lv < 1 || s.lv > LvPopupScript.maxLv) return $"skill {s.Id} at level {s.lv}";
        var artifacts = bm.artifactDataList;
        if (artifacts.Select(a => a.Id).Distinct().Count() != artifacts.Count) return "an artifact held twice";
        foreach (var a in artifacts)
            if (a.num < 1 || a.num > 5) return $"artifact {a.Id} taken {a.num} times";

        var player = bm.player;
        var chest = player.treasurePopupObj.GetComponent<TreasurePopupScript>()!;
        if (chest.phase == 1 && chestPhase != 1) chestsOpened++;
        chestPhase = chest.phase;
        int grants = skills.Sum(s => s.lv) + artifacts.Sum(a => a.num) - 1;
        int allowed = player.lv - 1 + chestsOpened * TreasurePopupScript.SlotTargets.Length;
        if (grants > allowed) return $"{grants} skill levels and artifacts granted for {player.lv - 1} level-ups and {chestsOpened} chests";

        bool standing = player.lvPopupObj.ActiveInHierarchy || player.treasurePopupObj.ActiveInHierarchy
            || player.gameOverButtons.ActiveInHierarchy || player.gameOverTitle.ActiveInHierarchy
            || SceneObject.FindActive("MainObject/Canvas/PauseMenu") != null;
        if (standing && Clock.TimeScale != 0f)
            return $"the battle's clock runs at {Clock.TimeScale} behind a popup (level-up {player.lvPopupObj.ActiveInHierarchy}, chest {player.treasurePopupObj.ActiveInHierarchy}, "
                + $"game over {player.gameOverTitle.ActiveInHierarchy}/{player.gameOverButtons.ActiveInHierarchy}, pause {SceneObject.FindActive("MainObject/Canvas/PauseMenu") != null}; hp {player.bp.Hp})";
        if (standing || player.bp.Hp <= 0 || Clock.TimeScale != 0f) clockStoppedSince = -1;
        else if (clockStoppedSince < 0) clockStoppedSince = Clock.UnscaledTimePrecise;
        else if (Clock.UnscaledTimePrecise - clockStoppedSince > StoppedClockGrace) return "the battle's clock stands with nothing over it";
        return null;
    }
}
