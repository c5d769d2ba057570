using System.Globalization;

namespace Varnquist.Game;

/// <summary>
/// One of the three equipment chests: its price in coins or gems, how many items it holds and its texts. A
/// balance equal to the price is enough; a chest is refused when its items would take the inventory past the
/// capacity.
/// </summary>
public sealed record TreasureChest(int Kbn, bool PaidInGems, int Price, int Items)
{
    public static readonly IReadOnlyList<TreasureChest> All =
    [
        new(1, false, 1000, 1),
        new(2, true, 10, 1),
        new(3, true, 100, 11),
    ];

    public static TreasureChest Of(int kbn) => All[Math.Clamp(kbn, 1, All.Count) - 1];

    public bool IsShort(UserData user) => (PaidInGems ? user.gem : user.coin) < Price;

    public bool IsFull(int inventoryCount) => inventoryCount > Equipment.Capacity - Items;

    public void Pay(UserData user)
    {
        if (PaidInGems) user.gem -= Price;
        else user.coin -= Price;
    }

    public enum Outcome { Bought, ShortOfMoney, InventoryFull, NotSaved }

    /// <summary>
    /// Buys the chest when the balance covers it and the inventory has room: makes its items, numbered above every
    /// item there is or that a race still wears, into <paramref name="drawn"/> and the inventory, pays, and saves the
    /// items and the price as one. When the disk refuses, nothing of it stays and <paramref name="drawn"/> is empty.
    /// </summary>
    public Outcome Buy(DataManager dm, List<EquipData> drawn)
    {
        if (IsShort(dm.userData)) return Outcome.ShortOfMoney;
        if (IsFull(dm.equipDataList.Count)) return Outcome.InventoryFull;
        var change = dm.Change(SaveFiles.Equip, SaveFiles.User);
        Draw(dm, Items, drawn);
        Pay(dm.userData);
        if (change.Save().Landed) return Outcome.Bought;
        drawn.Clear();
        return Outcome.NotSaved;
    }

    /// <summary>Makes <paramref name="count"/> new items, numbered above every item there is or that a race still wears, into <paramref name="drawn"/> and the inventory.</summary>
    public static void Draw(DataManager dm, int count, List<EquipData> drawn)
    {
        int first = Equipment.NextItemBase(dm.equipDataList, dm.chrDataList);
        int from = drawn.Count;
        for (int i = 0; i < count; i++) drawn.Add(dm.SetEquipData(first + i));
        for (int i = from; i < drawn.Count; i++) dm.equipDataList.Add(drawn[i]);
    }

    public string ConfirmTitle(bool jp) => jp ? (Items == 1 ? "宝箱を開けますか？" : "宝箱×11を開けますか？") : "Open the treasure chest?";

    public string ConfirmText(bool jp) => Kbn switch
    {
        1 => jp ? "消費：コイン×1,000\n獲得：装備×1" : "Consumption: coins x1,000\nGet: equipment x1",
        2 => jp ? "消費：ジェム×10\n獲得：装備×1" : "Consumption: gems x10\nGet: equipment x1",
        _ => jp ? "消費：ジェム×100\n獲得：装備×11" : "Consumption: gem x100\nGet: equipment x11",
    };

    public string ShortTitle(bool jp) => PaidInGems ? (jp ? "ジェムが足りません" : "Not enough gems") : (jp ? "コインが足りません" : "Not enough coins");

    /// <summary>The price and the balance: coins grouped by threes, gems as a plain number.</summary>
    public string ShortText(bool jp, UserData user)
    {
        var c = CultureInfo.InvariantCulture;
        return Kbn switch
        {
            1 => (jp ? "必要：1,000\n現在：" : "Required: 1,000\nCurrent: ") + user.coin.ToString("#,0", c),
            2 => string.Format(c, jp ? "必要：10\n現在：{0}" : "Required: 10\nCurrent: {0}", user.gem),
            _ => string.Format(c, jp ? "必要：100\n現在：{0}" : "Required: 100\nCurrent: {0}", user.gem),
        };
    }

    public static string FullTitle(bool jp) => jp ? "装備枠が足りません" : "Not enough equipment slots";

    public static string FullText(bool jp, int inventoryCount) =>
        string.Format(CultureInfo.InvariantCulture, jp ? "現在：{0}" : "Current：{0}", inventoryCount);
}
