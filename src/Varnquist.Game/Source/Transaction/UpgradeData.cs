/*
 * Multiplies a stored level by a fixed step whenever its bonus is read, so nothing is cached, a
 * changed level counts at once and level 0 gives 0.
 */
namespace Varnquist.Game;

/// <summary>Permanent upgrade levels; the capitalised properties are the bonuses they give.</summary>
public class UpgradeData
{
    public int power;
    public int attackSpeed;
    public int range;
    public int critical;
    public int size;
    public int health;
    public int recovery;
    public int armor;
    public int moveSpeed;
    public int revival;
    public int amount;
    public int magnet;
    public int growth;
    public int coin;
    public int luck;

    public int Power => power * 5;

    public int AttackSpeed => attackSpeed * 5;

    public int Critical => critical * 2;

    public int Size => size * 4;

    public int Health => health * 10;

    public int Armor => armor * 5;

    /// <summary>
    /// Level 4 gives 12 here, while the field differing only in case gives the bare 4.
    /// </summary>
    public int MoveSpeed => moveSpeed * 3;

    public int Magnet => magnet * 10;

    public int Growth => growth * 10;

    public int Coin => coin * 10;
}
