using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The login bonus: seven days claimed one a calendar day, in order, whatever days were skipped between. Days one
/// to six pay gems or coins; the seventh gives a free equipment chest. Claimed days leave the panel; after the
/// seventh, the next day that allows a claim starts the cycle again at day one.
/// </summary>
public class DailyBonusScript : Component
{
    public const int Days = 7;
    public const string FocusPath = "Focus";

    public UiText titleText = null!;
    /// <summary>The seven day buttons, day 1 first, each with a "Focus" image that marks the day to claim.</summary>
    public List<Button> buttonList = new();
    public TreasureMenu treasureMenu = null!;
    public MainManager mm = null!;

    public enum Reward { Gems, Coins, Chest }

    public const int GemReward = 5, CoinReward = 100;

    /// <summary>What the day after <paramref name="claimed"/> claimed days pays: gems, coins, in turn, then the chest.</summary>
    public static Reward RewardOf(int claimed) => claimed >= Days - 1 ? Reward.Chest : claimed % 2 == 0 ? Reward.Gems : Reward.Coins;

    public static string Message(Reward reward, bool jp) => reward switch
    {
        Reward.Gems => jp ? "ジェム×5個を\n獲得しました！" : "5 gems were earned!",
        Reward.Coins => jp ? "コイン×100個を\n獲得しました！" : "100 coins were earned!",
        _ => jp ? "宝箱×1を\n獲得しました！" : "Treasure box was earned!",
    };

    /// <summary>A stored count outside the cycle (a damaged or edited file) is taken as the nearest end of it.</summary>
    public static int Claimed(UserData user) => Math.Clamp(user.dailyRewardNum, 0, Days);

    /// <summary>
    /// Whether a claim is due today, restarting the cycle in memory when the seventh day was claimed before today.
    /// A day not yet past (today, or a later day the clock was once set to) allows no claim.
    /// </summary>
    public static bool ClaimDue(UserData user, DateTime today)
    {
        user.dailyRewardNum = Claimed(user);
        if (CalendarDay.TryParse(user.lastLoginDate, out _))
        {
            if (!CalendarDay.IsEarlier(user.lastLoginDate, today)) return false;
            if (user.dailyRewardNum == Days) user.dailyRewardNum = 0;
            return true;
        }
        return user.dailyRewardNum < Days;
    }

    protected override void OnSwitchOn() => UpdateDailyBonus();

    void UpdateDailyBonus()
    {
        var user = DataManager.Instance!.userData;
        bool due = ClaimDue(user, CalendarDay.Today);
        int claimed = user.dailyRewardNum;
        for (int i = 0; i < buttonList.Count; i++)
        {
            var button = buttonList[i];
            button.SceneObject.SetActive(i >= claimed);
            Focus(button).Enabled = false;
            button.Interactable = false;
        }
        if (due && claimed < buttonList.Count)
        {
            Focus(buttonList[claimed]).Enabled = true;
            buttonList[claimed].Interactable = true;
        }
        titleText.Text = string.Format(CultureInfo.InvariantCulture, "Daily Login Rewards  {0}/7", claimed);
    }

    static Image Focus(Button day) => MenuRows.Part<Image>(day.SceneObject, FocusPath);

    /// <summary>Claims the next day; a click when no claim is due (a second click in the same frame) does nothing.</summary>
    public void OnClick()
    {
        var dm = DataManager.Instance!;
        var claim = Claim(dm, CalendarDay.Today);
        if (claim.Result == ClaimResult.NotDue) return;

        AudioManager.Instance?.PlaySe(claim.Result == ClaimResult.Claimed ? "decide" : "ng", 0, -1);
        mm.UpdateGem();
        mm.UpdateGold();
        UpdateDailyBonus();
        if (claim.Result != ClaimResult.Claimed) return;

        bool jp = LocaleRule.IsJapanese;
        var chestItem = claim.ChestItem;
        var popup = Popup.Create(SceneObject.FindActive(MainManager.CanvasPath)!, jp ? "デイリーボーナス" : "Daily Bonus",
            Message(claim.Reward, jp), notice: true);
        popup.OkButton.OnClick.AddListener(() =>
        {
            // However fast OK is pressed, the chest opens once.
            if (popup.IsClosing) return;
            if (chestItem != null) OpenChest(chestItem);
            popup.Close(null);
        });
    }

    public enum ClaimResult { Claimed, NotDue, NotSaved }

    /// <summary>What a claim paid: the day's reward and, on the seventh, the chest's item.</summary>
    public readonly record struct ClaimOutcome(ClaimResult Result, Reward Reward, EquipData? ChestItem);

    /// <summary>
    /// Claims the next day of the cycle when one is due on <paramref name="today"/>: pays it, marks the day, and
    /// saves. The seventh day's chest item is made now and saved with the claim, so leaving before the chest opens
    /// keeps it. When the disk refuses, the claim is taken back whole.
    /// </summary>
    public static ClaimOutcome Claim(DataManager dm, DateTime today)
    {
        var user = dm.userData;
        // Before the due test, which starts a finished cycle again in memory.
        var change = dm.Change(SaveFiles.User, SaveFiles.Equip);
        if (!ClaimDue(user, today)) return new(ClaimResult.NotDue, default, null);
        var reward = RewardOf(user.dailyRewardNum);
        if (reward == Reward.Gems) user.gem += GemReward;
        else if (reward == Reward.Coins) user.coin += CoinReward;
        user.dailyRewardNum++;
        user.lastLoginDate = CalendarDay.Text(today);
        var chestItem = reward == Reward.Chest ? TreasureMenu.DailyBonusItem(dm) : null;
        return change.Save().Landed ? new(ClaimResult.Claimed, reward, chestItem) : new(ClaimResult.NotSaved, reward, null);
    }

    void OpenChest(EquipData item)
    {
        treasureMenu.SceneObject.SetActive(true);
        treasureMenu.DailyBonus(item);
        SceneObject.SetActive(false);
    }
}
