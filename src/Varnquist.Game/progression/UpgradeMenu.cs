/*
 * Shows the stat levels and coin balance held by DataManager and runs the purchase dialogue for a
 * pressed stat. Switching the component on copies the figures into the labels. A sale button goes
 * through Purchase to UpgradeCore, which takes the name, price and texts from the stat's
 * UpgradeRow and opens a question. Its OK button closes the question and then calls
 * UpgradeRow.Buy, which alone decides whether the level is granted; the answer picks the popup or
 * sound that follows. The labels are then read back from DataManager.
 */
using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The upgrade list: the level of each of the fifteen stats and the coin balance. Eleven stats are sold one level
/// at a time through a question popup; range, recovery, revival and amount only show their levels. The battle
/// applies the levels the next time it starts.
/// </summary>
public class UpgradeMenu : Component
{
    public UiText powerText = null!;
    public UiText attackSpeedText = null!;
    public UiText rangeText = null!;
    public UiText criticalText = null!;
    public UiText sizeText = null!;
    public UiText healthText = null!;
    public UiText recoveryText = null!;
    public UiText armorText = null!;
    public UiText moveSpeedText = null!;
    public UiText revivalText = null!;
    public UiText amountText = null!;
    public UiText magnetText = null!;
    public UiText growthText = null!;
    /// <summary>
    /// Level of the Coin stat; the balance itself goes to haveCoinText.
    /// </summary>
    public UiText coinText = null!;
    public UiText luckText = null!;
    public UiText haveCoinText = null!;
    public MainManager mm = null!;

    /// <summary>
    /// Reads every figure afresh on each showing; a purchase later refreshes just its own level
    /// label and the balance.
    /// </summary>
    protected override void OnSwitchOn()
    {
        var dm = DataManager.Instance!;
        var up = dm.upgradeData;
        powerText.Text = Number(up.power);
        attackSpeedText.Text = Number(up.attackSpeed);
        rangeText.Text = Number(up.range);
        criticalText.Text = Number(up.critical);
        sizeText.Text = Number(up.size);
        healthText.Text = Number(up.health);
        recoveryText.Text = Number(up.recovery);
        armorText.Text = Number(up.armor);
        moveSpeedText.Text = Number(up.moveSpeed);
        revivalText.Text = Number(up.revival);
        amountText.Text = Number(up.amount);
        magnetText.Text = Number(up.magnet);
        growthText.Text = Number(up.growth);
        coinText.Text = Number(up.coin);
        luckText.Text = Number(up.luck);
        haveCoinText.Text = Number(dm.userData.coin);
    }

    public void OnPowerButton() => Purchase(UpgradeRow.Power, powerText);

    public void OnAttackSpeed() => Purchase(UpgradeRow.AttackSpeed, attackSpeedText);

    /// <summary>
    /// UpgradeRow has no row for range, so there is nothing to price here; the same goes for
    /// recovery, revival and amount.
    /// </summary>
    public void OnRange() { }

    public void OnCritical() => Purchase(UpgradeRow.Critical, criticalText);

    public void OnSize() => Purchase(UpgradeRow.Size, sizeText);

    public void OnHealth() => Purchase(UpgradeRow.Health, healthText);

    public void OnRecovery() { }

    public void OnArmor() => Purchase(UpgradeRow.Armor, armorText);

    public void OnMoveSpeed() => Purchase(UpgradeRow.MoveSpeed, moveSpeedText);

    public void OnRevival() { }

    public void OnAmount() { }

    public void OnMagnet() => Purchase(UpgradeRow.Magnet, magnetText);

    public void OnGrowth() => Purchase(UpgradeRow.Growth, growthText);

    public void OnCoin() => Purchase(UpgradeRow.Coin, coinText);

    public void OnLuck() => Purchase(UpgradeRow.Luck, luckText);

    /// <summary>
    /// The level comes from the stored data at the moment of the press, not from the label, and
    /// travels through the question to Buy as the level that was priced.
    /// </summary>
    void Purchase(UpgradeRow row, UiText levelText) => UpgradeCore(row, row.Level(DataManager.Instance!.upgradeData), levelText);

    /// <summary>
    /// The popups of one purchase, asked at <paramref name="level"/>: the maximum, or the question whose OK buys
    /// the next level once the popup has closed.
    /// </summary>
    void UpgradeCore(UpgradeRow row, int level, UiText levelText)
    {
        var dm = DataManager.Instance!;
        bool jp = LocaleRule.IsJapanese;
        string name = row.Name;
        // Power at level 2 costs StandardPrices[2], 750 coins; at level 5 it is past the five
        // entries and Price answers AtMaximum.
        int cost = row.Price(level);
        var canvas = SceneObject.FindActive(MainManager.CanvasPath)!;

        if (cost == UpgradeRow.AtMaximum)
        {
            Popup.Open(canvas, jp ? "最大レベル" : "Maximum Levels", jp ? "これ以上上げられません" : "You can't raise it any higher.",
                notice: true, followUp: null);
            return;
        }

        // The texts are composed before the question opens, so a later popup quotes the price and
        // balance of the moment of asking.
        string shortageTitle = jp ? "コインが足りません" : "Not enough coins.";
        string shortageText = Format(jp ? "必要 {0}コイン\n現在 {1}コイン" : "Requred {0}coins\nCurrent {1}coins", cost, dm.userData.coin);
        string resultTitle = name + (jp ? "の\nレベルが上昇しました" : " levels\nincreased.");
        // Counts the level about to be bought: Power asked at level 2 gives 2 x 5 + 5 = 15, while
        // the question's own text says 10.
        string resultText = row.ResultText(level);

        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        var question = Popup.Create(canvas, Format(jp ? "{0}を\n{1}Gで\nアップグレードしますか？" : "Would you like to upgrade\nyour {0}\nfor {1} coins?", name, cost),
            row.BonusText(level), notice: false);
        // The purchase runs as the closing callback, so the question is gone before a result popup
        // opens on the same canvas.
        question.OkButton.OnClick.AddListener(() => question.Close(() =>
        {
            switch (row.Buy(dm, level))
            {
                case UpgradeRow.Purchase.Bought:
                    AudioManager.Instance?.PlaySe("upgrade", 0, -1);
                    Popup.Open(canvas, resultTitle, resultText, notice: true, followUp: null);
                    break;
                // The question priced one level; if that level was bought meanwhile, it no longer holds.
                case UpgradeRow.Purchase.LevelMoved:
                case UpgradeRow.Purchase.AtMaximum:
                    // Nothing was charged, so the stat is asked again at its present level: Power
                    // priced at level 2 but now at 3 is offered for 1300. The new question gets
                    // its own OK handler, and the refresh below runs without waiting for its
                    // answer.
                    UpgradeCore(row, row.Level(dm.upgradeData), levelText);
                    break;
                case UpgradeRow.Purchase.ShortOfCoins:
                    AudioManager.Instance?.PlaySe("ng", 0, -1);
                    Popup.Open(canvas, shortageTitle, shortageText, notice: true, followUp: null);
                    break;
                // Answered by the sound alone, with no popup.
                case UpgradeRow.Purchase.NotSaved:
                    AudioManager.Instance?.PlaySe("ng", 0, -1);
                    break;
            }
            // Runs after every outcome and reads the stored values instead of adding one or
            // subtracting the cost, so a refused purchase needs no separate handling.
            haveCoinText.Text = Number(dm.userData.coin);
            mm.UpdateGold();
            levelText.Text = Number(row.Level(dm.upgradeData));
        }, sound: null));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Format(string format, object a, object b) => string.Format(CultureInfo.InvariantCulture, format, a, b);
}
