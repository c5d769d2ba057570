/*
 * Builds the rows for races, equipment stats, gold packs, stages and the shop, plus a rune table
 * that InitMasters leaves out. The private helpers at the end turn positional arguments into row
 * objects and fill in the values that all rows of a kind share. The builders read no other table,
 * so their order in InitMasters does not affect the rows. They replace their list on each call,
 * except InitStageMaster, which adds to the existing one and would leave twenty stages after a
 * second call.
 */
namespace Varnquist.Game;

/// <summary>The race, equipment-stat, stage, gold and shop tables.</summary>
public partial class DataManager
{
    /// <summary>
    /// The second argument is a devoteId: 9 and 12 are the Elf and Dwarf rows of the Devote table,
    /// while 0 matches no row there, so Human is tied to none. The five numbers are health, attack,
    /// defence, recovery and special; Human has 0.5 in all of them, and the other two races trade
    /// one against another, as the Dwarf does with 0.75 defence and 0.2 special.
    /// </summary>
    public void InitRaceMaster()
    {
        raceMasterList = new List<RaceMaster>
        {
            Race(1, 0, "人間", "Human", "race0", "race1", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f,
                "平均的な能力を持つ種族。獲得経験値が多い。",
                "A species of average ability. High experience gain."),
            Race(2, 9, "エルフ", "Elf", "race8", "race9", 0.4f, 0.5f, 0.4f, 0.4f, 0.75f,
                "エルフは防御性能が低めだが、一定の周期でランダムに小さな矢を3本放つことができる",
                "Elves are less defensive, but can randomly shoot three small arrows at regular intervals."),
            Race(3, 12, "ドワーフ", "Dwarf", "race10", "race11", 0.6f, 0.4f, 0.75f, 0.75f, 0.2f,
                "敵から受けたダメージの一部を反射する",
                "Reflects some of the damage received from enemies"),
        };
    }

    /// <summary>
    /// Each row holds three ranges that join end to end, the upper bound of one being the lower
    /// bound of the next: Power runs -2 to 1, 1 to 2 and 2 to 3. Keep the bounds joined when tuning
    /// a row, or a gap or overlap appears. The first range starts below zero except in rows 14 and
    /// 15, whose ranges are all zero and whose unit is empty because they are counts, not
    /// percentages.
    /// </summary>
    public void InitEquipMaster()
    {
        equipMasterList = new List<EquipMaster>
        {
            Equip(1, "パワー", "Power", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(2, "攻撃速度", "Attack speed", "%", 1, -1f, 0.5f, 0.5f, 1.5f, 1.5f, 2f),
            Equip(3, "発射物の距離", "Projectile range", "%", 2, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(4, "クリティカル率", "Critical rate", "%", 1, -0.5f, 0.25f, 0.25f, 0.75f, 0.75f, 1f),
            Equip(5, "サイズ", "Size", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(6, "体力", "Health", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(7, "回復", "Regeneration", "%", 2, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(8, "防御力", "Armor", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(9, "移動速度", "Move speed", "%", 1, -0.5f, 0.5f, 0.5f, 1f, 1f, 1.5f),
            Equip(10, "経験値獲得範囲", "EXP gain range", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(11, "経験値獲得量", "Exp gain", "%", 1, -2f, 1f, 1f, 2f, 2f, 3f),
            Equip(12, "コイン獲得量", "Coin gain", "%", 2, -2f, 1f, 1f, 2f, 2f, 5f),
            Equip(13, "運", "Luck", "%", 2, -2f, 0.5f, 0.5f, 1f, 1f, 2f),
            Equip(14, "蘇生回数", "Revive num", "", 2, 0f, 0f, 0f, 0f, 0f, 0f),
            Equip(15, "発射物の数", "Projectile amount", "", 2, 0f, 0f, 0f, 0f, 0f, 0f),
        };
    }

    /// <summary>
    /// Rows rise in both value and cost. The popular and best flags are set by hand, not worked out
    /// from the two numbers, so a changed price does not move them.
    /// </summary>
    public void InitGoldMaster()
    {
        goldMasterList = new List<GoldMaster>
        {
            new() { Id = 1, value = 500, cost = 30, isPopular = true, isBest = false },
            new() { Id = 2, value = 1500, cost = 60, isPopular = false, isBest = false },
            new() { Id = 3, value = 4500, cost = 120, isPopular = false, isBest = true },
            new() { Id = 4, value = 10000, cost = 240, isPopular = false, isBest = false },
            new() { Id = 5, value = 20000, cost = 450, isPopular = false, isBest = false },
            new() { Id = 6, value = 30000, cost = 900, isPopular = false, isBest = false },
        };
    }

    /// <summary>
    /// A stage row gives its number, boss progress, hp, boss and background names, gold and exp;
    /// each Detail under it gives a progress window, hp, name, size type, reward and rate. Windows
    /// overlap on purpose of the data: at progress 7 of stage 1 all six details are within their
    /// window. S rows carry rate 100 and M rows 40, and the S windows end exactly at the stage's
    /// boss progress.
    /// </summary>
    public void InitStageMaster()
    {
        // Appends to the list the service was constructed with, as the start-up calls it once.
        stageMasterList.Add(Stage(1, 10, 500, "enemy_01022", "background_8", 500, 500,
            Detail(0, 10, 10, "enemy_01006", "S", 10, 100),
            Detail(2, 10, 25, "enemy_01009", "S", 10, 100),
            Detail(4, 10, 35, "enemy_01007", "S", 10, 100),
            Detail(4, 10, 50, "enemy_01008", "S", 10, 100),
            Detail(6, 8, 100, "enemy_01020", "M", 30, 40),
            Detail(6, 8, 150, "enemy_01021", "M", 50, 40)));
        // From this stage on, the numbers follow the stage's hp. The S rows start at 0, 2, 4 and
        // so on, with 2% of that hp for the first and 2.4% more for each next one, rounded to the
        // nearest 5: 1000 gives 20, 44 → 45, 68 → 70 and 92 → 90. The two M rows have 20% and 30%,
        // here 200 and 300. Changing a stage's hp alone breaks these ratios, as nothing recomputes
        // them.
        stageMasterList.Add(Stage(2, 15, 1000, "enemy_01038", "background_5", 600, 600,
            Detail(0, 15, 20, "enemy_09012", "S", 15, 100),
            Detail(2, 15, 45, "enemy_09002", "S", 15, 100),
            Detail(4, 15, 70, "enemy_09031", "S", 15, 100),
            Detail(6, 15, 90, "enemy_01014", "S", 15, 100),
            Detail(7, 9, 200, "enemy_01006", "M", 40, 40),
            Detail(9, 14, 300, "enemy_01017", "M", 60, 40)));
        // The M windows also follow the boss progress from stage 2 on: the first opens at half of
        // it, rounded down, and lasts 2, and the second runs from there to one before the boss.
        // Here 20 gives 10 to 12 and 12 to 19.
        stageMasterList.Add(Stage(3, 20, 1800, "enemy_03008", "background_52", 650, 650,
            Detail(0, 20, 35, "enemy_01014", "S", 20, 100),
            Detail(2, 20, 80, "enemy_01006", "S", 20, 100),
            Detail(4, 20, 120, "enemy_01017", "S", 20, 100),
            Detail(6, 20, 165, "enemy_01034", "S", 20, 100),
            Detail(8, 20, 210, "enemy_01039", "S", 20, 100),
            Detail(10, 12, 360, "enemy_01050", "M", 50, 40),
            Detail(12, 19, 540, "enemy_06015", "M", 70, 40)));
        stageMasterList.Add(Stage(4, 25, 3200, "enemy_02008", "background_53", 700, 700,
            Detail(0, 25, 65, "enemy_01034", "S", 25, 100),
            Detail(2, 25, 140, "enemy_01039", "S", 25, 100),
            Detail(4, 25, 220, "enemy_01045", "S", 25, 100),
            Detail(6, 25, 295, "enemy_01050", "S", 25, 100),
            Detail(8, 25, 370, "enemy_06015", "S", 25, 100),
            Detail(12, 14, 640, "enemy_03001", "M", 60, 40),
            Detail(14, 24, 960, "enemy_10001", "M", 80, 40)));
        // Rewards grow by stage number n: S rows pay 5n + 5 and M rows 10n + 20 and 10n + 40, so
        // stage 5 pays 30, 70 and 90.
        stageMasterList.Add(Stage(5, 30, 4800, "enemy_04018", "background_60", 750, 750,
            Detail(0, 30, 95, "enemy_01050", "S", 30, 100),
            Detail(2, 30, 210, "enemy_06015", "S", 30, 100),
            Detail(4, 30, 325, "enemy_02001", "S", 30, 100),
            Detail(6, 30, 440, "enemy_01020", "S", 30, 100),
            Detail(8, 30, 555, "enemy_02044", "S", 30, 100),
            Detail(10, 30, 670, "enemy_03001", "S", 30, 100),
            Detail(15, 17, 960, "enemy_01014", "M", 70, 40),
            Detail(17, 29, 1440, "enemy_01006", "M", 90, 40)));
        stageMasterList.Add(Stage(6, 30, 7700, "enemy_06009", "background_68", 800, 800,
            Detail(0, 30, 155, "enemy_01020", "S", 35, 100),
            Detail(2, 30, 340, "enemy_02044", "S", 35, 100),
            Detail(4, 30, 525, "enemy_03001", "S", 35, 100),
            Detail(6, 30, 710, "enemy_10001", "S", 35, 100),
            Detail(8, 30, 895, "enemy_09012", "S", 35, 100),
            Detail(10, 30, 1080, "enemy_09002", "S", 35, 100),
            Detail(15, 17, 1540, "enemy_01045", "M", 80, 40),
            Detail(17, 29, 2310, "enemy_01050", "M", 100, 40)));
        stageMasterList.Add(Stage(7, 30, 11500, "enemy_11015", "background_57", 850, 850,
            Detail(0, 30, 230, "enemy_10001", "S", 40, 100),
            Detail(2, 30, 505, "enemy_09012", "S", 40, 100),
            Detail(4, 30, 780, "enemy_09002", "S", 40, 100),
            Detail(6, 30, 1060, "enemy_09031", "S", 40, 100),
            Detail(8, 30, 1335, "enemy_01014", "S", 40, 100),
            Detail(10, 30, 1610, "enemy_01006", "S", 40, 100),
            Detail(15, 17, 2300, "enemy_02044", "M", 90, 40),
            Detail(17, 29, 3450, "enemy_03001", "M", 110, 40)));
        stageMasterList.Add(Stage(8, 35, 14500, "enemy_10010", "background_66", 900, 900,
            Detail(0, 35, 290, "enemy_09031", "S", 45, 100),
            Detail(2, 35, 640, "enemy_01014", "S", 45, 100),
            Detail(4, 35, 985, "enemy_01006", "S", 45, 100),
            Detail(6, 35, 1335, "enemy_01017", "S", 45, 100),
            Detail(8, 35, 1680, "enemy_01034", "S", 45, 100),
            Detail(10, 35, 2030, "enemy_01039", "S", 45, 100),
            Detail(12, 35, 2380, "enemy_01045", "S", 45, 100),
            Detail(17, 19, 2900, "enemy_09031", "M", 100, 40),
            Detail(19, 34, 4350, "enemy_01014", "M", 120, 40)));
        stageMasterList.Add(Stage(9, 35, 18000, "enemy_14028", "background_70", 950, 950,
            Detail(0, 35, 360, "enemy_01017", "S", 50, 100),
            Detail(2, 35, 790, "enemy_01034", "S", 50, 100),
            Detail(4, 35, 1225, "enemy_01039", "S", 50, 100),
            Detail(6, 35, 1655, "enemy_01045", "S", 50, 100),
            Detail(8, 35, 2090, "enemy_01050", "S", 50, 100),
            Detail(10, 35, 2520, "enemy_06015", "S", 50, 100),
            Detail(12, 35, 2950, "enemy_02001", "S", 50, 100),
            Detail(17, 19, 3600, "enemy_01039", "M", 110, 40),
            Detail(19, 34, 5400, "enemy_01045", "M", 130, 40)));
        // The last stage has the most rows, eight S and two M. Its eighth S row has 2% + 7 × 2.4%
        // = 18.8% of 28000, which is 5264 and is stored as 5265.
        stageMasterList.Add(Stage(10, 40, 28000, "enemy_13064", "background_69", 1000, 1000,
            Detail(0, 40, 560, "enemy_01045", "S", 55, 100),
            Detail(2, 40, 1230, "enemy_01050", "S", 55, 100),
            Detail(4, 40, 1905, "enemy_06015", "S", 55, 100),
            Detail(6, 40, 2575, "enemy_02001", "S", 55, 100),
            Detail(8, 40, 3250, "enemy_01020", "S", 55, 100),
            Detail(10, 40, 3920, "enemy_02044", "S", 55, 100),
            Detail(12, 40, 4590, "enemy_03001", "S", 55, 100),
            Detail(14, 40, 5265, "enemy_10001", "S", 55, 100),
            Detail(20, 22, 5600, "enemy_01020", "M", 120, 40),
            Detail(22, 39, 8400, "enemy_02044", "M", 140, 40)));
    }

    /// <summary>
    /// The single row has Id 3 but sits at index 0, so it must be found by Id and not by position.
    /// Its cost is 0 because the cost type is Movie.
    /// </summary>
    public void InitShopMaster()
    {
        shopMasterList = new List<ShopMaster>
        {
            new() { Id = 3, value = 1, costType = ShopMaster.CostType.Movie, cost = 0, isPopular = false, isBest = false },
        };
    }

    /// <summary>Never called at start-up, so <see cref="runeMasterList"/> stays empty.</summary>
    public void InitRuneMaster()
    {
        // Ids are grouped by type: 1 for type 0, the 100s for type 1 and the 200s for type 2.
        runeMasterList = new List<RuneMaster> { Rune(1, 0, 2.5f, 5f) };
        for (int id = 101; id <= 104; id++) runeMasterList.Add(Rune(id, 1, 2.5f, 5f));
        // Both loops include their last id, so the table ends with 1 + 4 + 7 = 12 rows. In these
        // negative rows minValue is the bound nearer zero, -2.5, and is numerically larger than
        // maxValue, -5; code that picks between them must accept that order.
        for (int id = 201; id <= 207; id++) runeMasterList.Add(Rune(id, 2, -2.5f, -5f));
    }

    /// <summary>
    /// Sets the part flags to true and both optional images to empty strings for each race, so a
    /// race that differs in these needs new parameters here.
    /// </summary>
    static RaceMaster Race(int id, int devoteId, string nameJp, string nameEn, string manImg, string womanImg,
        float health, float attack, float defence, float recovery, float special, string detailJp, string detailEn) =>
        new()
        {
            id = id, devoteId = devoteId, nameJp = nameJp, nameEn = nameEn, manImg = manImg, womanImg = womanImg,
            optImg1 = "", optImg2 = "",
            hairFlg = true, headFlg = true, armFlg = true, bodyFlg = true, legFlg = true, backFlg = true,
            health = health, attack = attack, defence = defence, recovery = recovery, special = special,
            detailJp = detailJp, detailEn = detailEn,
        };

    static EquipMaster Equip(int id, string detailJp, string detailEn, string unit, int type,
        float minValue1, float maxValue1, float minValue2, float maxValue2, float minValue3, float maxValue3) =>
        new()
        {
            id = id, detailJp = detailJp, detailEn = detailEn, unit = unit, type = type,
            minValue1 = minValue1, maxValue1 = maxValue1, minValue2 = minValue2, maxValue2 = maxValue2,
            minValue3 = minValue3, maxValue3 = maxValue3,
        };

    /// <summary>
    /// The details are copied into a new list in the order written; a stage given none gets an
    /// empty list, not null.
    /// </summary>
    static StageMaster Stage(int stageNo, int bossProgress, int hp, string bossName, string backName, int gold, int exp,
        params StageMaster.StageDetailMaster[] details) =>
        new()
        {
            stageNo = stageNo, bossProgress = bossProgress, hp = hp, bossName = bossName, backName = backName,
            gold = gold, exp = exp, stageDetailList = new List<StageMaster.StageDetailMaster>(details),
        };

    /// <summary>
    /// The one gold argument fills exp as well, so a detail's two rewards are equal. A row that
    /// should differ needs a separate parameter.
    /// </summary>
    static StageMaster.StageDetailMaster Detail(int pFrom, int pTo, int hp, string name, string type, int gold, int rate) =>
        new() { pFrom = pFrom, pTo = pTo, hp = hp, name = name, type = type, gold = gold, exp = gold, rate = rate };

    static RuneMaster Rune(int id, int type, float minValue, float maxValue) =>
        new() { id = id, type = type, tearLv = 1, unit = "%", minValue = minValue, maxValue = maxValue };
}
