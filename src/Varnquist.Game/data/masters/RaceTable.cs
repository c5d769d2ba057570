/*
 * Lists the playable races. The devoteId of races 2 and 3 must match the Elf and Dwarf rows of
 * DevoteTable, 9 and 12; the human has 0, an id no Devote row uses.
 */
namespace Varnquist.Game;

/// <summary>The three playable races with their stat factors and Devote unlocks.</summary>
public static class RaceTable
{
    /// <summary>
    /// The five factors are health, attack, defence, recovery and special, in that order: the elf
    /// has 0.4 health, 0.5 attack and 0.75 special.
    /// </summary>
    public static List<RaceMaster> Rows() => new()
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

    /// <summary>
    /// The six part flags and both optional pictures are fixed here for all races, so a race that
    /// differs needs new parameters.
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
}
