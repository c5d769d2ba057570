/*
 * Builds the enemy kinds, the maps with their waves and the ranges of the map properties as
 * in-memory rows. InitMasters calls the enemy, map and map-property builders, and each replaces
 * its list with a new one, so a repeated call gives the same rows and no doubles. A wave refers to
 * enemies by bare id; nothing here checks those ids against EnemyRows, so an id changed in one
 * place must be changed in the other. The boss builder filters the same enemy rows.
 */
namespace Varnquist.Game;

/// <summary>The enemy, map and map-property tables.</summary>
public partial class DataManager
{
    /// <summary>
    /// Yields 26 rows, ids 1 to 16 and then 900 to 909, so a row's index stops following its id
    /// after 16.
    /// </summary>
    public void InitEnemyMaster() => enemyMasterList = EnemyRows();

    /// <summary>Never called at start-up, so <see cref="bossMasterList"/> stays empty.</summary>
    public void InitBossMaster()
    {
        // The bosses repeat the field enemies 1 to 9 and the strong enemies 900 to 909.
        bossMasterList = new List<BossMaster>();
        foreach (var e in EnemyRows())
        {
            // Both ends of the gap are kept: 9 and 900 pass, 10 and 899 are skipped, which leaves
            // 19 of the 26 rows. There is no upper bound, so an enemy added as 910 would become a
            // boss too.
            if (e.id > 9 && e.id < 900) continue;
            bossMasterList.Add(new BossMaster
            {
                id = e.id, name = e.name, imgName = e.imgName, hpRate = e.hpRate, powerRate = e.powerRate,
                speedRate = e.speedRate, sizeRate = e.sizeRate, knockbackFlg = e.knockbackFlg,
            });
        }
    }

    /// <summary>
    /// The four numbers are the hp, power, speed and size rates, in that order: id 5 has 0.75 hp,
    /// 0.8 power, speed 10 and size 1.5. Each call makes new objects, so enemies and bosses share
    /// no row and neither builder needs the other to have run.
    /// </summary>
    static List<EnemyMaster> EnemyRows() => new()
    {
        Enemy(1, "スライム", "enemy_06015", 1f, 1f, 1.5f, 1f, true),
        Enemy(2, "ねずみ", "enemy_02001", 1.1f, 1.1f, 1.5f, 1.5f, true),
        Enemy(3, "ハチ", "enemy_01020", 0.5f, 1.2f, 2f, 1.5f, true),
        Enemy(4, "ウルフ", "enemy_02044", 1.05f, 1.4f, 3f, 1.75f, true),
        Enemy(5, "こうもり", "enemy_03001", 0.75f, 0.8f, 10f, 1.5f, true),
        Enemy(6, "スケルトン", "enemy_10001", 0.5f, 1.2f, 1.5f, 1.75f, true),
        Enemy(7, "コボルト", "enemy_09012", 1.25f, 1.4f, 1.75f, 2f, true),
        Enemy(8, "オーガ", "enemy_09002", 1.5f, 2f, 1.75f, 2f, true),
        Enemy(9, "オーク", "enemy_09031", 2f, 1.6f, 1.5f, 2f, false),
        Enemy(10, "蚊", "enemy_01014", 0.75f, 1.25f, 1.5f, 1f, true),
        Enemy(11, "アント", "enemy_01006", 1.5f, 1.5f, 1.5f, 1f, true),
        Enemy(12, "バタフライ", "enemy_01017", 1f, 1.1f, 2f, 1f, true),
        Enemy(13, "ワーム", "enemy_01034", 1.25f, 1.25f, 1.5f, 1f, true),
        Enemy(14, "サソリ", "enemy_01039", 1.75f, 2f, 2f, 1.25f, true),
        Enemy(15, "スパイダー", "enemy_01045", 1f, 1.5f, 4f, 1.5f, true),
        Enemy(16, "蜘蛛男", "enemy_01050", 15f, 1f, 1.5f, 1.5f, true),
        Enemy(900, "執行者1", "enemy_01054", 5f, 3f, 5f, 2f, false),
        Enemy(901, "執行者2", "enemy_01051", 5f, 3f, 5f, 2f, false),
        Enemy(902, "執行者3", "enemy_04021", 5f, 3f, 5f, 2f, false),
        Enemy(903, "執行者4", "enemy_10008", 5f, 3f, 5f, 2f, false),
        Enemy(904, "執行者5", "enemy_10016", 5f, 3f, 5f, 2f, false),
        Enemy(905, "執行者6", "enemy_13063", 5f, 3f, 5f, 2f, false),
        Enemy(906, "執行者7", "enemy_13071", 5f, 3f, 5f, 2f, false),
        Enemy(907, "執行者8", "enemy_13085", 5f, 3f, 5f, 2f, false),
        Enemy(908, "執行者9", "enemy_14018", 5f, 3f, 5f, 2f, false),
        Enemy(909, "執行者9", "enemy_13074", 5f, 3f, 5f, 2f, false),
    };

    /// <summary>
    /// Each map gets a dictionary from a wave key, counted from 1 without gaps, to the enemy ids of
    /// that wave. Repeated ids stay in the list: key 3 of the common waves has seven entries, three
    /// of them id 1 and one id 3.
    /// </summary>
    public void InitMapMaster()
    {
        mapMasterList = new List<MapMaster>
        {
            Map(1, 0, "ノーマル", "Normal", 0, CommonWaves()),
            Map(101, 1, "強化", "Strong1", 1, CommonWaves()),
            Map(102, 1, "虫", "Bugs", 1, InsectWaves()),
            Map(103, 1, "獣", "Beasts", 2, CommonWaves()),
            Map(104, 1, "骨", "Skeltons", 3, CommonWaves()),
        };
    }

    /// <summary>
    /// An id is tearLv times 100 plus 1 for life, 2 for power or 3 for speed, and the range scales
    /// with the level: row 303 runs from 3 × 2.5 = 7.5 to 3 × 5 = 15. No row carries tearLv 0, the
    /// level of the Normal map.
    /// </summary>
    public void InitMapPropertyMaster()
    {
        mapPropertyMasterList = new List<MapPropertyMaster>
        {
            MapProperty(101, 1, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 2.5f, 5f),
            MapProperty(102, 1, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 2.5f, 5f),
            MapProperty(103, 1, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 2.5f, 5f),
            MapProperty(201, 2, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 5f, 10f),
            MapProperty(202, 2, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 5f, 10f),
            MapProperty(203, 2, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 5f, 10f),
            MapProperty(301, 3, "敵の体力 ＋{0:0.0}％", "Enemy life +{0:0.0}%", 7.5f, 15f),
            MapProperty(302, 3, "敵のパワー ＋{0:0.0}％", "Enemy power +{0:0.0}%", 7.5f, 15f),
            MapProperty(303, 3, "敵の速度 ＋{0:0.0}％", "Enemy speed +{0:0.0}%", 7.5f, 15f),
        };
    }

    // Each call builds new lists, so no two maps share one.
    static Dictionary<int, List<int>> CommonWaves() => new()
    {
        [1] = new() { 1 },
        [2] = new() { 1, 2 },
        [3] = new() { 1, 1, 1, 2, 2, 2, 3 },
        [4] = new() { 1, 1, 1, 2, 2, 2, 4 },
        [5] = new() { 1, 2, 2, 2, 3, 3, 5 },
        [6] = new() { 6 },
        [7] = new() { 6, 7 },
        [8] = new() { 7, 8 },
        [9] = new() { 4, 7, 8 },
        [10] = new() { 1, 1, 2, 2, 3 },
        [11] = new() { 3, 6, 6, 9, 9 },
        [12] = new() { 7, 8, 9 },
        [13] = new() { 4, 7, 8, 9 },
        [14] = new() { 4, 5, 6, 7, 8, 9 },
        [15] = new() { 1, 2, 3, 4, 5, 6, 7, 8, 9 },
        [16] = new() { 900, 901, 902, 903, 904, 905, 906, 907, 908, 909 },
    };

    // The insect map ends at key 14, which holds the strong enemies as key 16 does elsewhere.
    static Dictionary<int, List<int>> InsectWaves() => new()
    {
        [1] = new() { 10 },
        [2] = new() { 10, 12 },
        [3] = new() { 11 },
        [4] = new() { 13 },
        [5] = new() { 10, 12, 13 },
        [6] = new() { 16 },
        [7] = new() { 10, 11, 12, 13 },
        [8] = new() { 12 },
        [9] = new() { 3, 12, 15 },
        [10] = new() { 14 },
        [11] = new() { 11, 13, 14 },
        [12] = new() { 10, 12, 15 },
        [13] = new() { 3, 10, 11, 12, 13, 14, 15 },
        [14] = new() { 900, 901, 902, 903, 904, 905, 906, 907, 908, 909 },
    };

    static EnemyMaster Enemy(int id, string name, string imgName, float hpRate, float powerRate, float speedRate,
        float sizeRate, bool knockbackFlg) =>
        new()
        {
            id = id, name = name, imgName = imgName, hpRate = hpRate, powerRate = powerRate, speedRate = speedRate,
            sizeRate = sizeRate, knockbackFlg = knockbackFlg,
        };

    /// <summary>
    /// Stores the dictionary it is given, not a copy, which is why each map makes its own call to a
    /// wave builder.
    /// </summary>
    static MapMaster Map(int id, int tearLv, string nameJp, string nameEn, int bossTypeId, Dictionary<int, List<int>> waves) =>
        new() { id = id, tearLv = tearLv, nameJp = nameJp, nameEn = nameEn, bossTypeId = bossTypeId, enemyList = waves };

    /// <summary>
    /// The texts stay unfilled formats; {0:0.0} shows one decimal, so a value of 10 reads as 10.0.
    /// </summary>
    static MapPropertyMaster MapProperty(int id, int tearLv, string detailJp, string detailEn, float minValue, float maxValue) =>
        new() { id = id, tearLv = tearLv, detailJp = detailJp, detailEn = detailEn, minValue = minValue, maxValue = maxValue };
}
