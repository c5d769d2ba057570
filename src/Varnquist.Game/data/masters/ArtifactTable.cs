/*
 * Builds the artifact master rows in code, with each row passing through one private helper that
 * copies its arguments into an ArtifactMaster. Rows refer to one another by id: a type 1 row's
 * parentId names the type 2 row it belongs to, and that row's childId points back. Nothing here
 * checks these links, so both ends must be changed together.
 */
namespace Varnquist.Game;

/// <summary>The artifacts: plain boosts (type 1) and the evolution items (type 2).</summary>
public static class ArtifactTable
{
    /// <summary>
    /// Each call makes a new list with new rows, so a caller's changes don't reach the next call.
    /// Ids skip from 7 to 104, so a row's position is not its id. Artifact 3 has parentId 107 and
    /// 107 has childId 3; a parentId of 0, as on 2 and 7, means no such partner.
    /// </summary>
    public static List<ArtifactMaster> Rows() => new()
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

    /// <summary>
    /// The five texts are passed by position and share one type, so swapping two still compiles;
    /// the numbers after them are named at the call for that reason.
    /// </summary>
    static ArtifactMaster Artifact(int id, string nameJp, string nameEn, string imgName, string detailJp, string detailEn,
        int type, float value, int devoteId, int parentId, int skillId, int childId, int evolveId) =>
        new()
        {
            id = id, nameJp = nameJp, nameEn = nameEn, imgName = imgName, detailJp = detailJp, detailEn = detailEn,
            type = type, value = value, devoteId = devoteId, parentId = parentId, skillId = skillId, childId = childId,
            evolveId = evolveId,
        };
}
