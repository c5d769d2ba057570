/*
 * Builds the skills, the artifacts and the Devote entries, three tables tied together by bare ids.
 * Skills and artifacts name a Devote row in devoteId, and an evolution artifact names a skill and
 * a stat artifact, which points back to it through parentId. Nothing here checks these links, so
 * renumbering a row means changing each field that names it. InitMasters runs the skill, artifact
 * and Devote builders in that order, but none reads another's table. Skills are built in two
 * steps, first the rows and then their level texts.
 */
namespace Varnquist.Game;

/// <summary>The skill, artifact and Devote tables.</summary>
public partial class DataManager
{
    /// <summary>
    /// A nonzero devoteId ties a skill to the Devote row of the same name: skill 8, Chain
    /// lightning, holds 5, and skill 12, Summon shadow, holds 14. Zero matches no Devote row, as
    /// for Punch or Fire ball.
    /// </summary>
    public void InitSkillMaster()
    {
        // The row order matters, because the Levels calls below pick skills by index and not by
        // Id: Id n must sit at index n - 1. A row inserted in the middle would shift the texts of
        // the skills after it onto the wrong ones, so add new skills at the end.
        skillMasterList = new List<SkillMaster>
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
        // Each skill gets eight pairs, Japanese first, where the first describes the attack and
        // the other seven describe what each further level adds. The amounts are only text here:
        // nothing in this table feeds them into a calculation, so changing one alters what is
        // shown and not the skill's strength. For Punch the damage steps 2, 2, 2 and 4 add up to
        // 10.
        Levels(skillMasterList[0],
            ("パンチを放つ", "Attack with a punch"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(4)\n速度上昇(20%)", "Damage increase(4)\nIncreased attack speed(20%)"));
        Levels(skillMasterList[1],
            ("素早い斬撃を放つ", "Attack with a quick slash"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("攻撃速度上昇(15%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)\n速度上昇(20%)", "Damage increase(10)\nIncreased attack speed(20%)"));
        // Damage comes at the even levels and size at 3, 5 and 7, and level 8 gives a double step
        // of both: 10 + 10 + 10 + 20 = 50 damage and 10 + 10 + 10 + 20 = 50% size.
        Levels(skillMasterList[2],
            ("周囲に斬撃を放つ", "Attack around with a slash"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("サイズ上昇(10%)", "Size increase (10%)"),
            ("ダメージ上昇(20)\nサイズ上昇(20%)", "Damage increase(20)\nSize increase(20%)"));
        Levels(skillMasterList[3],
            ("貫通する斬撃波を放つ", "Attack with a slashing wave that penetrates"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(5)", "Damage increase(2)"),
            ("サイズ上昇(10%)", "Size increase(10%)"),
            ("ダメージ上昇(10)\nサイズ上昇(20%)", "Damage increase(10)\nSize increase(20%)"));
        // Here the projectiles take the even levels and damage the odd ones, so level 8 gives a
        // fourth single projectile beside the doubled damage: four more projectiles and 50 more
        // damage in total.
        Levels(skillMasterList[4],
            ("火の玉を放つ", "Attack with a fireball"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("発射物の数(+1)", "Number of projectiles (+1)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("ダメージ上昇(20)\n発射物の数(+1)", "Damage increase(20)\nNumber of projectiles (+1)"));
        // The one skill whose levels raise damage alone: six steps of 2 and a last one of 8 make
        // 20.
        Levels(skillMasterList[5],
            ("レーザーを照射する", "Attack with a short laser"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(2)", "Damage increase(2)"),
            ("ダメージ上昇(8)", "Damage increase(8)"));
        Levels(skillMasterList[6],
            ("貫通するレーザーを放つ", "Attack with a penetrating laser"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(10)", "Damage increase(10)"),
            ("攻撃速度上昇(10%)", "Increased attack speed(10%)"),
            ("ダメージ上昇(20)\n速度上昇(20%)", "Damage increase(20)\nIncreased attack speed(20%)"));
        // Chains grow by 2 at levels 3, 5 and 7 and by 4 at level 8, 10 in all, while damage grows
        // by 5 + 5 + 5 + 10 = 25.
        Levels(skillMasterList[7],
            ("連鎖する雷を放つ", "Attack with a chain of lightning"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("連鎖数増加(+2)", "Number of chains(+2)"),
            ("ダメージ上昇(10)\n連鎖数増加(+4)", "Damage increase(10)\nNumber of chains(+4)"));
        // The projectile steps are 1, 1, 1 and 2, so the texts promise five more arrows by level
        // 8.
        Levels(skillMasterList[8],
            ("弓矢を乱射する", "Attack with multiple arrows"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(5)", "Damage increase(5)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(10)\n発射物の数(+2)", "Damage increase(10)\nNumber of projectiles(+2)"));
        Levels(skillMasterList[9],
            ("氷晶を出現させる", "Attack with ice crystals"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("発射物の数(+1)", "Number of projectiles(+1)"),
            ("ダメージ上昇(6)", "Damage increase(6)"),
            ("ダメージ上昇(12)\n発射物の数(+1)", "Damage increase(12)\nNumber of projectiles(+2)"));
        Levels(skillMasterList[10],
            ("竜巻を出現させる", "Attack with ice tornade"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(3)", "Damage increase(3)"),
            ("滞在時間上昇(10%)", "Increased stay time(10%)"),
            ("ダメージ上昇(6)\n滞在時間上昇(20%)", "Damage increase(6)\nIncreased stay time(20%)"));
        // These texts name the abilities that rise but give no amounts; level 8 also brings the
        // count to two shadows.
        Levels(skillMasterList[11],
            ("影を召喚する", "Summon a shadow"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)", "Shadow ability increase (life, damage, speed)"),
            ("影の能力アップ(体力, ダメージ, 速度)\n影を2体召喚する", "Shadow ability increase (life, damage, speed)\nSummons two shadows"));
    }

    /// <summary>
    /// The links run both ways: stat artifact 4 has parentId 104, and 104 has childId 4, so a pair
    /// must be edited together. For 104 the fields ask for skill 2 and artifact 4, and the weapon
    /// that evolves is again skill 2; skillId and evolveId are equal in all four evolution rows. Do
    /// not work out a partner by adding 100: that fits 4, 5 and 6, but 107 belongs to artifact 3.
    /// Artifacts 2 and 7 have parentId 0 and so no evolution.
    /// </summary>
    public void InitArtifactMaster()
    {
        // Ids start at 2, so an index is not an id. In type 1 rows the value fills {0} of the
        // text, so 10 gives "Power +10% up"; type 2 rows have value 0 and texts without a
        // placeholder. A nonzero devoteId names the Devote row with the same name, such as 13 for
        // The Poison.
        artifactMasterList = new List<ArtifactMaster>
        {
            Artifact(2, "鋭爪のネックレス", "Necklace of sharp nails", "002", "パワー + {0}% 上昇", "Power +{0}% up", type: 1, value: 10f, devoteId: 0, parentId: 0, skillId: 0, childId: 0, evolveId: 0),
            Artifact(3, "疾風のブーツ", "Boots of the gale", "003", "移動速度 + {0}% 上昇", "Move speed +{0}% up", type: 1, value: 3f, devoteId: 0, parentId: 107, skillId: 0, childId: 0, evolveId: 0),
            Artifact(4, "猛攻の薬", "The Medicine of Onslaught", "004", "攻撃速度 + {0}% 上昇", "Attack speed +{0}% up", type: 1, value: 5f, devoteId: 0, parentId: 104, skillId: 0, childId: 0, evolveId: 0),
            Artifact(5, "炎の葉", "flame leaf", "005", "クリティカル率 + {0}% 上昇", "Critical rate +{0}% up", type: 1, value: 3f, devoteId: 0, parentId: 105, skillId: 0, childId: 0, evolveId: 0),
            Artifact(6, "頑丈な鎧", "Sturdy Armor", "006", "防御力 + {0}% 上昇", "Armor +{0}% up", type: 1, value: 10f, devoteId: 0, parentId: 106, skillId: 0, childId: 0, evolveId: 0),
            Artifact(7, "毒薬", "The Poison", "007", "敵に毒を付与する(+{0}ダメージ)", "Poisoning an enemy (+{0} damage)", type: 1, value: 3f, devoteId: 13, parentId: 0, skillId: 0, childId: 0, evolveId: 0),
            Artifact(104, "魔神の秘薬", "The Secret Medicine of the Devil", "ev004", "スラッシュにHP吸収効果付与", "Add HP absorption effect\nto the slash", type: 2, value: 0f, devoteId: 2, parentId: 0, skillId: 2, childId: 4, evolveId: 2),
            Artifact(105, "火炎の宝珠", "Pearl of Fire", "ev005", "ファイアーボール ヒット時、地面を炎上させる", "When the fireball hits,\nadd an effect that causes the ground to catch on fire", type: 2, value: 0f, devoteId: 3, parentId: 0, skillId: 5, childId: 5, evolveId: 5),
            Artifact(106, "氷結の鎧", "Freezing Armor", "ev006", "アイスクリスタル ヒット時、敵を凍結させる", "Adds an effect that freezes the enemy\nwhen the ice crystal is hit", type: 2, value: 0f, devoteId: 4, parentId: 0, skillId: 10, childId: 6, evolveId: 10),
            Artifact(107, "穿通のブーツ", "Boots for the Puncture", "ev007", "ショットアロー ヒット時、敵を1体貫通する", "Adds an effect that penetrates one enemy the enemy\nwhen the shot arrow is hit", type: 2, value: 0f, devoteId: 8, parentId: 0, skillId: 9, childId: 3, evolveId: 9),
        };
    }

    /// <summary>
    /// The gem price follows the type: 50 for type 1, 150 for type 2, which holds the races, and
    /// 100 for the others. The order number counts within a type and not through the table, so the
    /// type 3 skills with ids 5, 6, 7, 10 and 14 have orders 1 to 5.
    /// </summary>
    public void InitDevoteMaster()
    {
        // These ids are what the devoteId of races, skills and artifacts refers to. Images are
        // given with their folder, unlike in the other two tables: skill 8 has "Mageskill_07" and
        // its row here "Skill/Mageskill_07", so a renamed image must be changed in both places.
        // Rows 1 and 11 are named by no race, skill or artifact, since they make enemies drop
        // items.
        devoteMasterList = new List<DevoteMaster>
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
    }

    /// <summary>
    /// Leaves lvList as SkillMaster creates it; Levels must run afterwards for the skill to have
    /// any level.
    /// </summary>
    static SkillMaster Skill(int id, string nameJp, string nameEn, string imgName, int devoteId) =>
        new() { Id = id, nameJp = nameJp, nameEn = nameEn, imgName = imgName, devoteId = devoteId };

    /// <summary>
    /// Adds to the skill's list without creating or clearing it, so the list must already exist,
    /// and a second call for the same skill would append another run starting at level 1. Calling
    /// InitSkillMaster again is different, as it makes new skills first.
    /// </summary>
    static void Levels(SkillMaster skill, params (string jp, string en)[] texts)
    {
        // Levels count from 1 while the array counts from 0, so eight texts give levels 1 to 8 and
        // level n lies at index n - 1. No texts means no levels.
        for (int i = 0; i < texts.Length; i++)
            skill.lvList.Add(new SkillDetailMaster { lv = i + 1, detailJp = texts[i].jp, detailEn = texts[i].en });
    }

    /// <summary>
    /// The last five ints all look alike to the compiler, so the calls name them; keep doing so,
    /// because a swapped childId and skillId would still compile and link the wrong rows.
    /// </summary>
    static ArtifactMaster Artifact(int id, string nameJp, string nameEn, string imgName, string detailJp, string detailEn,
        int type, float value, int devoteId, int parentId, int skillId, int childId, int evolveId) =>
        new()
        {
            id = id, nameJp = nameJp, nameEn = nameEn, imgName = imgName, detailJp = detailJp, detailEn = detailEn,
            type = type, value = value, devoteId = devoteId, parentId = parentId, skillId = skillId, childId = childId,
            evolveId = evolveId,
        };

    /// <summary>
    /// The three ints come before the detail texts and are named in the calls for the same reason:
    /// gem, type and order could be exchanged without an error.
    /// </summary>
    static DevoteMaster Devote(int id, string nameJp, string nameEn, string imgName, int gem, int type, int order,
        string detailJp, string detailEn) =>
        new()
        {
            Id = id, imgName = imgName, gem = gem, nameJp = nameJp, nameEn = nameEn, detailJp = detailJp,
            detailEn = detailEn, type = type, order = order,
        };
}
