using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The revive offer: one rewarded advert per battle, reloaded after failures and after every showing.</summary>
public partial class BattleManager
{
    public const float ReviveDelay = 0.5f;
    public const float RetrySeconds = 3f;

    IRewardedAd? rewardedAd;
    readonly MainThreadSubject<string> subject = new();

    /// <summary>Creates and loads the battle's advert and listens for its reward and close.</summary>
    public void StartReviveOffer()
    {
        RequestReward();
        // Only this scene hears it: the subscription ends when the battle scene goes.
        subject.Subscribe(OnAdMessage);
    }

    public void RequestReward()
    {
        var dm = DataManager.Instance ?? throw new InvalidOperationException("the battle needs the data service");
        rewardedAd = Platform.Adverts.CreateRewarded(dm.movieAdUnitId ?? "");
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load();
    }

    /// <summary>The revive button: asks before showing the advert.</summary>
    public void OnRevive()
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool ja = LocaleRule.IsJapanese;
        var popup = OpenPopup(ja ? "視聴確認" : "Confirmation", ja ? "動画視聴で\n復活しますか？" : "Will it be revived by watching the video?");
        popup.OkButton.OnClick.AddListener(() =>
        {
            // Confirming spends the revive, whatever the advert does next.
            reviveButton.Interactable = false;
            popup.Close(ShowReawrd, "yes", unscaled: true);
        });
    }

    /// <summary>Shows the advert, or tells the player it is not ready.</summary>
    public void ShowReawrd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            AudioManager.Instance?.PauseBGM();
            rewardedAd.Show();
            return;
        }
        bool ja = LocaleRule.IsJapanese;
        var popup = OpenPopup(ja ? "エラー" : "Error",
            ja ? "動画の準備が出来ていません。\nしばらくお待ちください" : "The video is not ready yet.\nPlease wait a moment.");
        popup.CancelButton.SceneObject.SetActive(false);
        popup.OkButton.OnClick.AddListener(() => popup.Close(null, sound: null, unscaled: true));
    }

    static Popup OpenPopup(string title, string body)
    {
        var canvas = SceneObject.FindActive("MainObject/Canvas") ?? throw new InvalidOperationException("the battle has no \"MainObject/Canvas\"");
        var template = Assets.LoadTemplate(Popup.TemplatePath) ?? throw new InvalidOperationException("no popup template");
        var root = template.Instantiate(canvas.Transform);
        var popup = root.GetComponent<Popup>()!;
        root.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text = title;
        root.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text = body;
        return popup;
    }

    // An advert can still report after the battle scene has gone; the ended battle ignores it.
    public void HandleUserEarnedReward(object? sender, RewardEventArgs args)
    {
        if (IsDestroyed) return;
        DebugLog.Log("報酬獲得！");
        subject.Push("reward");
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        if (IsDestroyed) return;
        subject.Push("close");
    }

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        if (IsDestroyed) return;
        DebugLog.Log("Load失敗");
        StartRoutine(RequestRewardBasedVideoAgain());
    }

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        if (IsDestroyed) return;
        DebugLog.Log("広告失敗");
        StartRoutine(RequestRewardBasedVideoAgain());
    }

    void OnAdMessage(string message)
    {
        if (IsDestroyed) return;
        if (message == "reward")
        {
            Runtime.Delayed.After(ReviveDelay, () =>
            {
                if (IsDestroyed) return;
                player.Revive();
                KillListedEnemies();
            }, unscaled: true);
            return;
        }
        AudioManager.Instance?.UnpauseBGM();
        StartRoutine(RequestRewardBasedVideoAgain());
    }

    /// <summary>Waits on the game's clock and loads the advert again once the device is online.</summary>
    public IEnumerator RequestRewardBasedVideoAgain()
    {
        while (true)
        {
            yield return Wait.Seconds(RetrySeconds);
            if (Platform.Network.IsInternetReachable)
            {
                rewardedAd?.Load();
                yield break;
            }
        }
    }

    void DropAdvert()
    {
        if (rewardedAd == null) return;
        rewardedAd.EarnedReward -= HandleUserEarnedReward;
        rewardedAd.FailedToLoad -= HandleRewardedAdFailedToLoad;
        rewardedAd.FailedToShow -= HandleRewardedAdFailedToShow;
        rewardedAd.Closed -= HandleRewardedAdClosed;
        rewardedAd = null;
    }
}
