/*
 * Builds the skill rows in two passes: Skill makes each row without level texts, then Levels
 * appends the texts to the row picked by its list index. The devoteId ties a skill to a row of
 * DevoteTable, and 0 matches no row there. MasterTables stores the finished list as Skills. The
 * gains are written only inside the texts; the level entries made here hold no number besides the
 * level itself.
 */
namespace Varnquist.Game;

/// <summary>The twelve skills with their eight level texts each.</summary>
public static class SkillTable
{
    /// <summary>
    /// Every call builds new rows and new level entries.
    /// </summary>
    public static List<SkillMaster> Rows()
    {
        // Keep this list in id order: the calls below reach a row by index, and the index is the
        // id less one. A skill put in the middle would shift the texts of those after it onto the
        // wrong rows, so add new ones at the end with their own Levels call.
        var rows = new List<SkillMaster>
        {
            Skill(1, "パンチ", "Punch", "skill_58", 0),
            Skill(2, "スラッシュ", "Slash", "33_Critical_strike", 0),
            Skill(3, "ラウンドスラッシュ", "Round slash", "Warriorskill_06", 0),
            Skill(4, "スラッシュウェイヴ", "Slash wave", "22_Big_Light_arrow", 0),
            Skill(5, "ファイアボール", "Fire ball", "01_fire_arrow", 0),
            Skill(6, "レーザービーム", "Laser beam", "skill_46", 6),
            Skill(7, "レーザーブラスト", "Laser blast", "Shamanskill_34", 7),
            Skill(8, "チェインライトニング", "Chain lightning", "Mageskill_07", 5),
            Skill(9, "ショットアロー", "Shot arrow", "25_bow_shot", 0),
            Skill(10, "アイスクリスタル", "Ice crystal", "Mageskill_20", 0),
            Skill(11, "トルネード", "Tornade", "Shamanskill_43", 10),
            Skill(12, "影召喚", "Summon shadow", "13_dead_shadow", 14),
        };
        // The first text says what the attack is and the other seven say what each level adds.
        // Here damage comes at even levels and speed at odd ones, with both at level 8: 2 + 2 + 2
        // + 4 makes 10 damage, and 10 + 10 + 10 + 20 makes 50% speed.
        Levels(rows[0],
            ("パンチを放つ", "Attack with a punch"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(4)\n速度上昇(20%)", "Damage increase(4)\nIncreased attack speed(20%)"));
        Levels(rows[1],
            ("素早い斬撃を放つ", "Attack with a quick slash"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)\n速度上昇(20%)", "Damage increase(10)\nIncreased attack speed(20%)"));
        // The listed gains come to 50 damage (10 + 10 + 10 + 20) and 50% size.
        Levels(rows[2],
            ("周囲に斬撃を放つ", "Attack around with a slash"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase (10%)"),
            ("ダメージ上昇(20)\nサイズ上昇(20%)", "Damage increase(20)\nSize increase(20%)"));
        Levels(rows[3],
            ("貫通する斬撃波を放つ", "Attack with a slashing wave that penetrates"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)\nサイズ上昇(20%)", "Damage increase(10)\nSize increase(20%)"));
        // Projectiles come first here, at levels 2, 4 and 6, and damage at 3, 5 and 7. Level 8
        // gives both, for four more projectiles and 50 damage in all.
        Levels(rows[4],
            ("火の玉を放つ", "Attack with a fireball"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("ダメージ上昇(20)\n発射物の数(+1)", "Damage increase(20)\nNumber of projectiles (+1)"));
        // Damage is the only gain: six steps of 2 and a last one of 8 come to 20.
        Levels(rows[5],
            ("レーザーを照射する", "Attack with a short laser"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(8)", "Damage increase(8)"));
        Levels(rows[6],
            ("貫通するレーザーを放つ", "Attack with a penetrating laser"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(20)\n速度上昇(20%)", "Damage increase(20)\nIncreased attack speed(20%)"));
        // The chain count rises by 2 + 2 + 2 + 4, ten in all, beside 25 damage.
        Levels(rows[7],
            ("連鎖する雷を放つ", "Attack with a chain of lightning"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(10)\n連鎖数増加(+4)", "Damage increase(10)\nNumber of chains(+4)"));
        // Level 8 doubles both earlier steps, so the gains come to 25 damage and five projectiles.
        Levels(rows[8],
            ("弓矢を乱射する", "Attack with multiple arrows"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(10)\n発射物の数(+2)", "Damage increase(10)\nNumber of projectiles(+2)"));
        Levels(rows[9],
            ("氷晶を出現させる", "Attack with ice crystals"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("ダメージ上昇(12)\n発射物の数(+1)", "Damage increase(12)\nNumber of projectiles(+2)"));
        // The gains come to 15 damage (3 + 3 + 3 + 6) and 50% stay time.
        Levels(rows[10],
            ("竜巻を出現させる", "Attack with ice tornade"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(6)\n滞在時間上昇(20%)", "Damage increase(6)\nIncreased stay time(20%)"));
        // Levels 2 to 7 share one text but must still be written out, because a text's position
        // sets its level; dropping one would move the two-shadow text down to level 7.
        Levels(rows[11],
            ("影を召喚する", "Summon a shadow"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)\n影を2体召喚する", "Shadow ability increase (life, damage, speed)\nSummons two shadows"));
        return rows;
    }

    /// <summary>
    /// The picture name has no folder here, while DevoteTable writes the same picture as "Skill/"
    /// plus this name.
    /// </summary>
    static SkillMaster Skill(int id, string nameJp, string nameEn, string imgName, int devoteId) =>
        new() { Id = id, nameJp = nameJp, nameEn = nameEn, imgName = imgName, devoteId = devoteId };

    /// <summary>
    /// Appends to lvList without clearing it, so call it once for each row; a second call would add
    /// entries numbered from 1 again. The list must already exist on the row, as nothing here
    /// creates it.
    /// </summary>
    static void Levels(SkillMaster skill, params (string jp, string en)[] texts)
    {
        // Levels count from 1 and the index from 0: the first text gets lv 1 and the eighth lv 8,
        // so on a row filled once, level n sits at index n - 1.
        for (int i = 0; i < texts.Length; i++)
            skill.lvList.Add(new SkillDetailMaster { lv = i + 1, detailJp = texts[i].jp, detailEn = texts[i].en });
    }
}
