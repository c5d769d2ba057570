namespace Varnquist.Game;

/// <summary>The battle maps with their wave tables (enemy level to enemy ids, repeats weighing the draw).</summary>
public static class MapTable
{
    public static List<MapMaster> Rows() => new()
    {
        Map(1, 0, "ノーマル", "Normal", 0, CommonWaves()),
        Map(101, 1, "強化", "Strong1", 1, CommonWaves()),
        Map(102, 1, "虫", "Bugs", 1, InsectWaves()),
        Map(103, 1, "獣", "Beasts", 2, CommonWaves()),
        Map(104, 1, "骨", "Skeltons", 3, CommonWaves()),
    };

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


    static MapMaster Map(int id, int tearLv, string nameJp, string nameEn, int bossTypeId, Dictionary<int, List<int>> waves) =>
        new() { id = id, tearLv = tearLv, nameJp = nameJp, nameEn = nameEn, bossTypeId = bossTypeId, enemyList = waves };
}
