namespace Varnquist.Game;

/// <summary>
/// One of a character's ten slots: its number on the equipment screen (1 to 10), its name (also the name of its
/// picture in the screen's preview figure), the item kinds it takes and its field of <see cref="ChrData"/>.
/// </summary>
public sealed class EquipSlot(int number, string name, int[] kinds, Func<ChrData, int> get, Action<ChrData, int> set)
{
    public int Number { get; } = number;

    public string Name { get; } = name;

    /// <summary>The kinds (<see cref="EquipData.kbn"/>) the slot accepts.</summary>
    public List<int> Kinds { get; } = [.. kinds];

    /// <summary>The id worn in the slot, 0 when empty.</summary>
    public int Get(ChrData chr) => get(chr);

    public void Set(ChrData chr, int id) => set(chr, id);

    public bool Accepts(int kbn) => Kinds.Contains(kbn);
}
