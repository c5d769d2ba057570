using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The mission list: one goal of each chain at a time (a mission shows once the one before it has been claimed),
/// its progress measured against the player's totals, and a claim that pays a reached goal once, saves it and
/// tells the player. The list is built again each time the menu opens and after each claim's popup closes.
/// </summary>
public class MissionMenu : Component
{
    public const string ItemTemplatePath = "Menu/Item/MissionItem";
    public const string TitlePath = "TitleText";
    public const string StatePath = "StateText";
    public const string SliderPath = "Slider";
    public const string RewardPath = "Reward";
    public const string IconPath = "Reward/Icon";
    public const string RewardTextPath = "Reward/Text";
    public const string ButtonPath = "Button";
    public const string ButtonTextPath = "Button/Text";

    public Transform contentTrn = null!;
    public MainManager mm = null!;

    protected override void OnSwitchOn() => SetMission();

    /// <summary>The missions shown, in the list's order: not yet received, their predecessor received or absent.</summary>
    public static List<MissionData> Listed(List<MissionData> missions)
    {
        var listed = new List<MissionData>();
        foreach (var m in missions)
        {
            if (m.reciveFlg) continue;
            var before = missions.Find(p => p.id == m.preId);
            if (before == null || before.reciveFlg) listed.Add(m);
        }
        return listed;
    }

    /// <summary>How far the player is towards the goal; 1 and more means reached. A goal of nothing is reached at once.</summary>
    public static float Progress(MissionData m, RecordData record)
    {
        int current;
        switch (m.detailType)
        {
            case MissionData.DetailType.Release: return 1f;
            case MissionData.DetailType.Time: current = record.surviveTime; break;
            case MissionData.DetailType.KillNum: current = record.enemyKillNum; break;
            default: return 0f;
        }
        return m.targetNum > 0 ? (float)current / m.targetNum : 1f;
    }

    public static bool Reached(MissionData m, RecordData record) => Math.Min(Progress(m, record), 1f) >= 1f;

    public static string Title(MissionData.DetailType kind, bool jp) => kind switch
    {
        MissionData.DetailType.Release => jp ? "リリース記念" : "Release Commemoration",
        MissionData.DetailType.Time => jp ? "最大生存時間" : "Maximum survival time",
        MissionData.DetailType.KillNum => jp ? "エネミー討伐数" : "Number of Enemies Defeated",
        _ => "",
    };

    /// <summary>The progress as the row words it: the best time against the goal's, or the kills against the goal.</summary>
    public static string StateText(MissionData m, RecordData record) => m.detailType switch
    {
        MissionData.DetailType.Time => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}/{2:00}:{3:00}",
            record.surviveTime / 60, record.surviveTime % 60, m.targetNum / 60, m.targetNum % 60),
        MissionData.DetailType.KillNum => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", record.enemyKillNum, m.targetNum),
        _ => "",
    };

    public static string ClaimMessage(MissionData m, bool jp) => string.Format(CultureInfo.InvariantCulture,
        m.itemType == MissionData.ItemType.Gem
            ? jp ? "ジェムを{0}個獲得しました" : "{0} gems were earned"
            : jp ? "コインを{0}個獲得しました" : "{0} coins were earned",
        m.itemValue);

    /// <summary>Builds the list again from the missions and the player's totals.</summary>
    public void SetMission()
    {
        contentTrn.DestroyChildren();
        var dm = DataManager.Instance!;
        bool jp = LocaleRule.IsJapanese;
        foreach (var m in Listed(dm.missionDataList))
        {
            var row = MenuRows.Add(ItemTemplatePath, contentTrn);
            MenuRows.Part<UiText>(row, TitlePath).Text = Title(m.detailType, jp);
            MenuRows.Part<UiText>(row, StatePath).Text = StateText(m, dm.recordData);
            float progress = Math.Min(Progress(m, dm.recordData), 1f);
            MenuRows.Part<Slider>(row, SliderPath).SetValueWithoutNotify(progress);
            bool gem = m.itemType == MissionData.ItemType.Gem;
            MenuRows.Part<Image>(row, RewardPath).Sprite = Assets.Load<Sprite>(SpriteSet.Root +
                (gem ? "Menu/mission_reward_frame_purple" : "Menu/mission_reward_frame_green"));
            MenuRows.Part<Image>(row, IconPath).Sprite = Assets.Load<Sprite>(SpriteSet.Root + (gem ? "Battle/gem" : "Battle/coin"));
            MenuRows.Part<UiText>(row, RewardTextPath).Text = m.itemValue.ToString(CultureInfo.InvariantCulture);
            var button = MenuRows.Part<Button>(row, ButtonPath);
            bool reached = progress >= 1f;
            button.Interactable = reached;
            MenuRows.Part<UiText>(row, ButtonTextPath).Text = reached ? jp ? "獲得" : "Get" : jp ? "未達成" : "Unachieved";
            var mission = m;
            button.OnClick.AddListener(() => Claim(mission, button));
        }
    }

    /// <summary>
    /// Pays the mission's reward, marks it received and saves both records together; a mission already received
    /// pays nothing, and its row takes no further clicks while the popup is open.
    /// </summary>
    void Claim(MissionData m, Button button)
    {
        if (m.reciveFlg) return;
        button.Interactable = false;
        var dm = DataManager.Instance!;
        bool saved = Claim(dm, m);
        AudioManager.Instance?.PlaySe(saved ? "decide" : "ng", 0, -1);
        mm.UpdateGem();
        mm.UpdateGold();
        if (!saved)
        {
            button.Interactable = true;
            return;
        }
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(SceneObject.FindActive(MainManager.CanvasPath)!, jp ? "報酬獲得" : "Rewards earned", ClaimMessage(m, jp),
            notice: true, followUp: SetMission);
    }

    /// <summary>
    /// Pays the mission's reward and marks it received, saving both together so a crash can neither pay twice nor
    /// lose the pay; false when it was received already or the disk refused (then nothing changed).
    /// </summary>
    public static bool Claim(DataManager dm, MissionData m)
    {
        if (m.reciveFlg) return false;
        var change = dm.Change(SaveFiles.User, SaveFiles.Mission);
        if (m.itemType == MissionData.ItemType.Gem) dm.userData.gem += m.itemValue;
        else dm.userData.coin += m.itemValue;
        m.reciveFlg = true;
        return change.Save().Landed;
    }
}
