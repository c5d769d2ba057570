/*
 * Lists the enemy kinds that the wave tables in MapTable name by id, so an id used there needs a
 * row here. BossTable walks these rows as well and copies those with an id up to 9 or from 900,
 * which makes the id ranges part of the meaning: a new row numbered 17 to 899 stays out of the
 * boss rows.
 */
namespace Varnquist.Game;

/// <summary>The enemy kinds: field enemies 1 to 16 and the strong enemies 900 to 909.</summary>
public static class EnemyTable
{
    /// <summary>
    /// Enemy 1 has rate 1 for health, power and size. The strong enemies 900 to 909 share one set
    /// of rates (5, 3, 5, 2) and differ in id, name and picture. The knockback flag is off for them
    /// and for enemy 9.
    /// </summary>
    public static List<EnemyMaster> Rows() => new()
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
    /// Four floats in a row are health, power, speed and size, so a swapped pair compiles
    /// unnoticed.
    /// </summary>
    static EnemyMaster Enemy(int id, string name, string imgName, float hpRate, float powerRate, float speedRate,
        float sizeRate, bool knockbackFlg) =>
        new()
        {
            id = id, name = name, imgName = imgName, hpRate = hpRate, powerRate = powerRate, speedRate = speedRate,
            sizeRate = sizeRate, knockbackFlg = knockbackFlg,
        };
}
