using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// What every equipment screen agrees on: the ten slots and the kinds they take, the two-handed weapon and the
/// head items, the grade frames, the stat line, the capacity of the shared inventory and how new items are
/// numbered. Each race wears its own loadout of item ids; an id that names no inventory item is an empty slot.
/// </summary>
public static class Equipment
{
    public const int Capacity = 200;

    // The kinds the rules name.
    public const int OneHanded = 1, OffHand = 2, TwoHanded = 3, Hat = 4, Back = 8, Neckless = 10, FullHelmet = 12;

    public const int RightSlot = 1, LeftSlot = 2, HelmetSlot = 3, BackSlot = 7;

    /// <summary>The ten slots in the order of the equipment screen's icons.</summary>
    public static readonly IReadOnlyList<EquipSlot> Slots =
    [
        new(1, "Right", [1, 3], c => c.rightId, (c, v) => c.rightId = v),
        new(2, "Left", [2], c => c.leftId, (c, v) => c.leftId = v),
        new(3, "Helmet", [4, 12, 13], c => c.helmetId, (c, v) => c.helmetId = v),
        new(4, "Arm", [5], c => c.armId, (c, v) => c.armId = v),
        new(5, "Armor", [6], c => c.armorId, (c, v) => c.armorId = v),
        new(6, "Leg", [7], c => c.legId, (c, v) => c.legId = v),
        new(7, "Back", [8], c => c.backid, (c, v) => c.backid = v),
        new(8, "Shoes", [9], c => c.shoesId, (c, v) => c.shoesId = v),
        new(9, "Neckless", [10], c => c.necklessId, (c, v) => c.necklessId = v),
        new(10, "Ring", [11], c => c.ringId, (c, v) => c.ringId = v),
    ];

    public static EquipSlot Slot(int number) => Slots[number - 1];

    /// <summary>The inventory item of an id; none for 0 or for an id no item has (a sold item still worn).</summary>
    public static EquipData? Item(List<EquipData> inventory, int id)
    {
        if (id == 0) return null;
        for (int i = 0; i < inventory.Count; i++)
            if (inventory[i].id == id) return inventory[i];
        return null;
    }

    /// <summary>The loadout of a race; none when the race has no character record.</summary>
    public static ChrData? Loadout(List<ChrData> loadouts, int raceId)
    {
        for (int i = 0; i < loadouts.Count; i++)
            if (loadouts[i].id == raceId) return loadouts[i];
        return null;
    }

    /// <summary>The loadout of the race in use; a race without a character record is given an empty one.</summary>
    public static ChrData LoadoutInUse(DataManager dm)
    {
        var chr = Loadout(dm.chrDataList, dm.userData.raceId);
        if (chr != null) return chr;
        DebugLog.Warn($"race {dm.userData.raceId} had no character record; it starts with nothing worn");
        chr = NewPlayer.Character(dm.userData.raceId);
        dm.chrDataList.Add(chr);
        return chr;
    }

    public static string Picture(EquipData item) => SpriteSet.Root + "Equip/" + item.imgName;

    /// <summary>The body picture of a race for a gender (1 man, otherwise woman).</summary>
    public static string BodyPicture(RaceMaster race, int genderId) =>
        SpriteSet.Root + "Race/" + (genderId == 1 ? race.manImg : race.womanImg);

    /// <summary>Hair shape n (1 to 7) as the character menu lists it.</summary>
    public static string HairShapePicture(int shape) => SpriteSet.Root + "Hair/hair" + shape;

    /// <summary>
    /// The hair picture drawn under a head item, or none: a full helmet hides the hair and <paramref name="hairId"/>
    /// 1 is no hair; under a hat the hair takes its hat shape.
    /// </summary>
    public static string? HairPicture(int hairId, EquipData? head)
    {
        if (hairId <= 1 || head?.kbn == FullHelmet) return null;
        int n = hairId - 1;
        return head?.kbn == Hat
            ? SpriteSet.Root + "Hair/hair1" + n.ToString("00", CultureInfo.InvariantCulture)
            : HairShapePicture(n);
    }

    /// <summary>The grade frame of an item's slot icon: "shadow2" to "shadow4" for grades 2 to 4, "shadow1" below.</summary>
    public static string GetShadowName(EquipData ed) => Frame("shadow", ed.GetRare());

    /// <summary>The grade frame of an item in a list: as a slot icon's, but the front frames for a back item.</summary>
    public static string ListShadowName(EquipData ed) => Frame(ed.kbn == Back ? "frontShadow" : "shadow", ed.GetRare());

    static string Frame(string family, int rare) => family + (rare is >= 2 and <= 4 ? rare : 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The four frame names of a family, "shadow1" to "shadow4" or "frontShadow1" to "frontShadow4".</summary>
    public static readonly string[] Shadows = ["shadow1", "shadow2", "shadow3", "shadow4"];

    public static readonly string[] FrontShadows = ["frontShadow1", "frontShadow2", "frontShadow3", "frontShadow4"];

    /// <summary>One stat as "{label}{+}{value:0.0}{unit}": the sign only above 0, the label and unit of the stat shown.</summary>
    public static string StatLine(EquipMaster? stat, float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{2:0.0}{3}", stat?.detail ?? "", value > 0 ? "+" : "", value, stat?.unit ?? "");

    /// <summary>The line of an item's first stat, or of its second.</summary>
    public static string StatLine(EquipData item, bool second, IReadOnlyList<EquipMaster> table) => second
        ? StatLine(Stat(table, item.statId2), item.statValue2)
        : StatLine(Stat(table, item.statId1), item.statValue1);

    public static EquipMaster? Stat(IReadOnlyList<EquipMaster> table, int id)
    {
        for (int i = 0; i < table.Count; i++)
            if (table[i].id == id) return table[i];
        return null;
    }

    /// <summary>"{0} / 200" with the real count, which the login bonus can take past the capacity.</summary>
    public static string CountText(int count) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", count, Capacity);

    /// <summary>
    /// The number a draw passes for its first new item: one above every id in the inventory and in every race's
    /// loadout, so a sold item's id, still worn by another race, is never given to a new item.
    /// </summary>
    public static int NextItemBase(List<EquipData> inventory, List<ChrData> loadouts)
    {
        int highest = 0;
        foreach (var item in inventory) highest = Math.Max(highest, item.id);
        foreach (var chr in loadouts)
            foreach (var slot in Slots) highest = Math.Max(highest, slot.Get(chr));
        return highest + 1;
    }
}
