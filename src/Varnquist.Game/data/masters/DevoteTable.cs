/*
 * Lists the unlocks bought with gems, fourteen rows whose ids run from 1 to 14 without a gap.
 * Other tables point here by id: races 2 and 3 carry devoteId 9 and 12, and skills 6, 7, 8, 11 and
 * 12 carry 6, 7, 5, 10 and 14. Renumbering a row therefore breaks those links without a compile
 * error. MasterTables calls Rows once for each set of tables it builds, and MasterTable keeps the
 * row order.
 */
namespace Varnquist.Game;

/// <summary>The Devote unlocks bought with gems.</summary>
public static class DevoteTable
{
    /// <summary>
    /// The price follows the type in these rows: 50 gems for type 1, 150 for type 2 and 100 for
    /// types 3 to 5. The order value counts within a type, not over the whole list: type 3 runs 1
    /// to 5 through ids 5, 6, 7, 10 and 14. The type 3 rows use the picture of the skill they
    /// unlock, with the "Skill/" folder in front.
    /// </summary>
    public static List<DevoteMaster> Rows() => new()
    {
        Devote(1, "ミート", "Meat", "Battle/icon24", gem: 50, type: 1, order: 1,
            "敵が稀に肉を落とすようになる\n※取得するとHPが20%回復する",
            "Enemies will rarely drop meat,\n*If you get it, your HP will recover by 20%."),
        Devote(2, "魔神の秘薬", "The Secret Medicine of the Devil", "Artifacts/ev004", gem: 100, type: 4, order: 1,
            "特定条件で魔神の秘薬が出現するようになる\n※スラッシュにHP吸収効果が付く",
            "The secret potion of the demon god will appear under certain conditions.\n*Add HP absorption effect to the slash."),
        Devote(3, "火炎の宝珠", "Pearl of Fire", "Artifacts/ev005", gem: 100, type: 5, order: 2,
            "特定条件で火炎の宝珠が出現するようになる\n※ファイアーボールに地面炎上効果が付く",
            "A flaming pearl will appear under certain conditions.\n*When the fireball hits,\n add an effect that causes the ground to catch on fire."),
        Devote(4, "氷結の鎧", "Freezing Armor", "Artifacts/ev006", gem: 100, type: 5, order: 3,
            "特定条件で氷結の鎧が出現するようになる\n※アイスクリスタルに凍結効果が付く",
            "Freezing armor starts to appear under certain conditions.\n*Adds an effect that freezes the enemy\n when the ice crystal is hit."),
        Devote(5, "チェインライトニング", "Chain lightning", "Skill/Mageskill_07", gem: 100, type: 3, order: 1,
            "チェインライトニングが出現するようになる",
            "Chain Lightning will appear."),
        Devote(6, "レーザービーム", "Laser beam", "Skill/skill_46", gem: 100, type: 3, order: 2,
            "レーザービームが出現するようになる",
            "Laser beam will appear."),
        Devote(7, "レーザーブラスト", "Laser blast", "Skill/Shamanskill_34", gem: 100, type: 3, order: 3,
            "レーザーブラストが出現するようになる",
            "Laser blast will appear."),
        Devote(8, "穿通のブーツ", "Boots for the Puncture", "Artifacts/ev007", gem: 100, type: 5, order: 4,
            "特定条件で穿通のブーツが出現するようになる\n※ショットアローに貫通効果(1体のみ)が付く",
            "Boots for the Puncture starts to appear under certain conditions.\n*Adds an effect that penetrates one enemy\n when the shot arrow is hit."),
        Devote(9, "エルフ", "Elf", "equip_temp", gem: 150, type: 2, order: 1,
            "エルフを選択できるようになる\n※エルフは定期的に小さな矢を射る",
            "You will be able to choose the elves.\nElves shoot small arrows at regular intervals."),
        Devote(10, "トルネード", "Tornade", "Skill/Shamanskill_43", gem: 100, type: 3, order: 4,
            "トルネードが出現するようになる",
            "Tornade will appear."),
        Devote(11, "引き寄せ石", "Exp attractor", "Battle/absorber", gem: 50, type: 1, order: 2,
            "敵が稀に引き寄せ石を落とすようになる\n※取得すると広範囲の経験値を引き寄せる",
            "Enemies will rarely drop Exp attractor,\n*If you get it, Attracts a wide range of experience."),
        Devote(12, "ドワーフ", "Dwarf", "equip_temp", gem: 150, type: 2, order: 2,
            "ドワーフを選択できるようになる\n※ドワーフは敵にダメージの一部を反射する",
            "Dwarves reflect some of their damage back to the enemy."),
        Devote(13, "毒薬", "The Poison", "Artifacts/007", gem: 100, type: 4, order: 1,
            "毒薬が出現するようになる\n※攻撃時毒を付与する",
            "The Poison will appear.\n*Poisoning an enemy."),
        Devote(14, "影召喚", "Summon shadow", "Skill/13_dead_shadow", gem: 100, type: 3, order: 5,
            "影召喚が出現するようになる",
            "Summon shadow will appear."),
    };

    /// <summary>
    /// The rows name gem, type and order but pass the texts after them by position, which C# allows
    /// only while the named arguments stand in their own places. Moving a parameter means changing
    /// the rows too. The Japanese text comes before the English one, and swapping two strings still
    /// compiles.
    /// </summary>
    static DevoteMaster Devote(int id, string nameJp, string nameEn, string imgName, int gem, int type, int order,
        string detailJp, string detailEn) =>
        new()
        {
            Id = id, imgName = imgName, gem = gem, nameJp = nameJp, nameEn = nameEn, detailJp = detailJp,
            detailEn = detailEn, type = type, order = order,
        };
}
