namespace Varnquist.Game;

/// <summary>The one-time migration of old saves (equipment-reset counter 0 or less).</summary>
public static class EquipmentReset
{
    public static bool Due(UserData user) => user.adjustCounter <= 0;

    /// <summary>Nothing equipped, item ids renumbered 1 to n in list order, the counter at 1; the caller saves.</summary>
    public static void Apply(List<ChrData> characters, List<EquipData> items, UserData user)
    {
        foreach (var c in characters)
        {
            c.leftId = 0;
            c.rightId = 0;
            c.helmetId = 0;
            c.armId = 0;
            c.armorId = 0;
            c.legId = 0;
            c.backid = 0;
            c.shoesId = 0;
            c.necklessId = 0;
            c.ringId = 0;
        }
        for (int i = 0; i < items.Count; i++) items[i].id = i + 1;
        user.adjustCounter = 1;
    }
}
