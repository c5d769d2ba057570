using System.Globalization;

namespace Varnquist.Game;

/// <summary>
/// One stat the upgrade list sells: its level field, its prices by level, the bonus its texts count per level and
/// its texts in both languages. The price of the next level is the entry at the current level; past the last entry
/// the stat is at its maximum.
/// </summary>
public sealed class UpgradeRow
{
    public delegate ref int LevelField(UpgradeData data);

    /// <summary>The price a stat at its maximum level answers.</summary>
    public const int AtMaximum = -1;

    static readonly int[] StandardPrices = [100, 300, 750, 1300, 2100];
    static readonly int[] GrowthPrices = [200, 500, 1350, 2250, 3600];
    static readonly int[] CoinPrices = [200, 500, 1350, 2250, 3600, 5500];
    static readonly int[] LuckPrices = [10000, 20000, 30000];

    const string CurrentPlusEn = "(Current +{0}%)", CurrentPlusJp = "(現在 +{0}%)";

    public static readonly UpgradeRow Power = new(d => ref d.power, "Power", "パワー", 5, StandardPrices,
        "All power +5%\n(Current {0}%)", "全てのパワー +5%\n(現在 {0}%)", "(Current {0}%)", "(現在 {0}%)");
    public static readonly UpgradeRow AttackSpeed = new(d => ref d.attackSpeed, "Attack speed", "攻撃速度", 5, StandardPrices,
        "All attack speed +5%\n(Total +{0}%)", "全ての攻撃速度 +5%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    // The battle raises the critical rate by 2 points a level, so the texts count 2.
    public static readonly UpgradeRow Critical = new(d => ref d.critical, "Critical rate", "クリティカル率", 2, StandardPrices,
        "All critical rate +2%\n(Total +{0}%)", "全てのクリティカル率 +2%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Size = new(d => ref d.size, "Size", "全てのサイズ", 4, StandardPrices,
        "All size +4%\n(Total +{0}%)", "全てのサイズ +4%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Health = new(d => ref d.health, "Health", "体力", 10, StandardPrices,
        "All health +10%\n(Total +{0}%)", "体力 +10%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Armor = new(d => ref d.armor, "Armor", "防御力", 5, StandardPrices,
        "Armor +5%\n(Total +{0}%)", "防御力 +5%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow MoveSpeed = new(d => ref d.moveSpeed, "Move speed", "移動速度", 3, StandardPrices,
        "Move speed +3%\n(Total +{0}%)", "移動速度 +3%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Magnet = new(d => ref d.magnet, "Exp magnet", "経験値獲得範囲", 10, StandardPrices,
        "Exp magnet +10%\n(Total +{0}%)", "経験値獲得範囲 +10%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Growth = new(d => ref d.growth, "Growth", "経験値獲得量", 10, GrowthPrices,
        "Growth +10%\n(Total +{0}%)", "経験値獲得量 +10%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Coin = new(d => ref d.coin, "Coin", "コイン獲得量", 10, CoinPrices,
        "Coin +10%\n(Total +{0}%)", "コイン獲得量 +10%\n(Total +{0}%)", CurrentPlusEn, CurrentPlusJp);
    public static readonly UpgradeRow Luck = new(d => ref d.luck, "Treasure box rarity increase", "宝箱レア度上昇", 10, LuckPrices,
        "Treasure box rarity increase +10%\n(Total +{0}%)", "宝箱レア度上昇 +10%\n(Total +{0}%)", "(Total +{0}%)", CurrentPlusJp);

    /// <summary>The eleven stats for sale, in the list's order.</summary>
    public static readonly IReadOnlyList<UpgradeRow> All = [Power, AttackSpeed, Critical, Size, Health, Armor, MoveSpeed, Magnet, Growth, Coin, Luck];

    readonly LevelField field;
    readonly int[] prices;
    readonly string bonusEn, bonusJp, resultEn, resultJp;

    UpgradeRow(LevelField field, string nameEn, string nameJp, int step, int[] prices,
        string bonusEn, string bonusJp, string resultEn, string resultJp)
    {
        this.field = field;
        NameEn = nameEn;
        NameJp = nameJp;
        Step = step;
        this.prices = prices;
        this.bonusEn = bonusEn;
        this.bonusJp = bonusJp;
        this.resultEn = resultEn;
        this.resultJp = resultJp;
    }

    public string NameEn { get; }

    public string NameJp { get; }

    /// <summary>What the texts count for each level.</summary>
    public int Step { get; }

    public int MaxLevel => prices.Length;

    /// <summary>The stat's name in the language in use.</summary>
    public string Name => LocaleRule.Pick(NameJp, NameEn);

    public int Level(UpgradeData data) => field(data);

    public void Raise(UpgradeData data) => field(data)++;

    public enum Purchase { Bought, LevelMoved, AtMaximum, ShortOfCoins, NotSaved }

    /// <summary>
    /// Buys the level after <paramref name="askedLevel"/>, the one the question priced, for its coins, and saves the
    /// coins and the level together. Nothing changes when that level was bought meanwhile, when there is none, when
    /// the coins do not reach, or when the disk refuses the save.
    /// </summary>
    public Purchase Buy(DataManager dm, int askedLevel)
    {
        if (Level(dm.upgradeData) != askedLevel) return Purchase.LevelMoved;
        int cost = Price(askedLevel);
        if (cost == AtMaximum) return Purchase.AtMaximum;
        if (dm.userData.coin < cost) return Purchase.ShortOfCoins;
        var change = dm.Change(SaveFiles.User, SaveFiles.Upgrade);
        dm.userData.coin -= cost;
        Raise(dm.upgradeData);
        return change.Save().Landed ? Purchase.Bought : Purchase.NotSaved;
    }

    /// <summary>The price of the level after <paramref name="level"/>, or <see cref="AtMaximum"/> once none is left.</summary>
    public int Price(int level) => level >= 0 && level < prices.Length ? prices[level] : AtMaximum;

    /// <summary>The question's text: what the stat gives so far.</summary>
    public string BonusText(int level) => Format(LocaleRule.Pick(bonusJp, bonusEn), level * Step);

    /// <summary>The result's text: what the stat gives once the next level is bought.</summary>
    public string ResultText(int level) => Format(LocaleRule.Pick(resultJp, resultEn), level * Step + Step);

    static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
