using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>Inventory items for a story: each shows the picture numbered as its id, so a test reads which item a list shows.</summary>
static class Items
{
    /// <summary>An item of a kind with two stats (Power and Attack speed unless told).</summary>
    public static EquipData Make(int id, int kbn, float value1 = 1f, float value2 = 0.5f, int stat1 = 1, int stat2 = 2, bool favorite = false) => new()
    {
        id = id, kbn = kbn, imgName = EquipArt.Kinds[kbn - 1].ImgName(id),
        statId1 = stat1, statValue1 = value1, statId2 = stat2, statValue2 = value2, favoriteFlg = favorite,
    };

    /// <summary>The id an item picture shows, read from the picture's name ("Right/equip (3)" is 3); 0 with none.</summary>
    public static int Shown(SceneObject image)
    {
        var name = image.GetComponent<Image>()?.Sprite?.Name;
        if (name == null) return 0;
        int open = name.LastIndexOf('(');
        return int.Parse(name[(open + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A player who wears and holds just these items.</summary>
    public static void Give(DataManager dm, params EquipData[] items)
    {
        dm.equipDataList.Clear();
        dm.equipDataList.AddRange(items);
        foreach (var c in dm.chrDataList)
            foreach (var slot in Equipment.Slots) slot.Set(c, 0);
    }
}
