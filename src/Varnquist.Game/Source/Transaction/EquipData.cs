namespace Varnquist.Game;

/// <summary>One inventory item: its kind (1 to 13), picture and two stats.</summary>
public class EquipData
{
    public int id;
    public int kbn;
    public string? imgName;
    public int statId1;
    public float statValue1;
    public int statId2;
    public float statValue2;
    public bool favoriteFlg;

    /// <summary>The item's grade, -1 to 4, from the bands of the data service's stat table.</summary>
    public int GetRare() => GetRare(DataManager.Instance?.equipMasterList);

    public int GetRare(IReadOnlyList<EquipMaster>? statTable)
    {
        // Two-handed weapons roll from doubled bands, so they are graded against doubled bands.
        float factor = kbn == 3 ? 2f : 1f;
        int rare = Band(Find(statTable, statId1), statValue1, factor);
        switch (Band(Find(statTable, statId2), statValue2, factor))
        {
            case 1: rare -= 1; break;
            case 3: rare += 1; break;
        }
        return rare;
    }

    // A stat missing from the table lies outside every band.
    static int Band(EquipMaster? row, float value, float factor)
    {
        if (row == null) return 0;
        if (row.minValue1 * factor <= value && value <= row.maxValue1 * factor) return 1;
        if (row.minValue2 * factor <= value && value <= row.maxValue2 * factor) return 2;
        if (row.minValue3 * factor <= value && value <= row.maxValue3 * factor) return 3;
        return 0;
    }

    static EquipMaster? Find(IReadOnlyList<EquipMaster>? table, int id)
    {
        if (table == null) return null;
        for (int i = 0; i < table.Count; i++)
            if (table[i].id == id) return table[i];
        return null;
    }
}
