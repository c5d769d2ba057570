using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The revive offer: one rewarded advert per battle, reloaded after failures and after every showing.</summary>
public partial class BattleManager
{
    public const float ReviveDelay = 0.5f;

    RewardedAdvert? advert;

    /// <summary>Creates and loads the battle's advert and listens for its reward and close.</summary>
    public void StartReviveOffer() => RequestReward();

    // Only this scene hears its messages: they end when the battle scene goes.
    public void RequestReward()
    {
        advert = new RewardedAdvert(this, Revived, resumeAfterFailedShow: false);
        advert.Request();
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
        if (advert?.Show() == true) return;
        bool ja = LocaleRule.IsJapanese;
        var popup = OpenPopup(RewardedAdvert.NotReadyTitle(ja), RewardedAdvert.NotReadyText(ja));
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

    // The advert's own events, heard through the battle's advert.
    public void HandleUserEarnedReward(object? sender, RewardEventArgs args) => advert?.Earned(sender, args);

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => advert?.Closed(sender, args);

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => advert?.FailedToLoad(sender, args);

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => advert?.FailedToShow(sender, args);

    /// <summary>The reward revives half a second later, on unscaled time, since the game over holds the clock.</summary>
    void Revived() => Runtime.Delayed.After(ReviveDelay, () =>
    {
        if (IsDestroyed) return;
        player.Revive();
        KillListedEnemies();
    }, unscaled: true);

    void DropAdvert()
    {
        advert?.Release();
        advert = null;
    }
}
