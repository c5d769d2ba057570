using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The home's rewarded advert: up to five a calendar day, each watched to its end opening the roulette. The
/// button counts today's views; a later day starts the count again. The battle's revive advert is its own and
/// leaves this count alone.
/// </summary>
public class MovieMenu : Component
{
    public const int Limit = 5;

    RewardedAdvert? rewardedAd;
    public SceneObject rouletteObj = null!;
    /// <summary>The counter on the advert button.</summary>
    public UiText text = null!;

    string prefix = "";

    static DataManager Dm => DataManager.Instance!;

    static SceneObject Canvas => SceneObject.FindActive(MainManager.CanvasPath)!;

    protected override void OnFirstFrame()
    {
        RequestReward();
        prefix = "Today";
        DayTest(Dm.userData, CalendarDay.Today);
        ShowCount(withPrefix: true);
    }

    protected override void OnDestroyed()
    {
        rewardedAd?.Release();
        rewardedAd = null;
    }

    /// <summary>Starts today's count again when the last counted view was on an earlier day; true when it did.</summary>
    public static bool DayTest(UserData user, DateTime today)
    {
        if (!CalendarDay.IsEarlier(user.lastMovieDate, today)) return false;
        user.movieNum = 0;
        return true;
    }

    /// <summary>Any count of five or more is today's limit, a damaged or edited one included.</summary>
    public static bool AtLimit(UserData user) => user.movieNum >= Limit;

    void ShowCount(bool withPrefix)
    {
        // A count over the limit (an edited file) reads as the limit itself.
        int shown = Math.Min(Dm.userData.movieNum, Limit);
        text.Text = withPrefix
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} / 5", prefix, shown)
            : string.Format(CultureInfo.InvariantCulture, "{0} / 5", shown);
    }

    /// <summary>The advert button: the limit popup, or the question whose OK shows the advert.</summary>
    public void OnClick()
    {
        var user = Dm.userData;
        if (DayTest(user, CalendarDay.Today)) ShowCount(withPrefix: false);
        bool jp = LocaleRule.IsJapanese;
        if (AtLimit(user))
        {
            AudioManager.Instance?.PlaySe("ng", 0, -1);
            Popup.Open(Canvas, jp ? "視聴限界" : "Watching limit",
                jp ? "本日の動画視聴回数を超えました\nこれ以上視聴できません" : "The number of video watches for today has been exceeded\nYou cannot watch any more",
                notice: true, followUp: null, unscaledClose: true);
            return;
        }
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        Popup.Open(Canvas, jp ? "動画視聴で\nルーレットを回しますか？" : "Do you want to spin the roulette on video watching?",
            jp ? "※ジェムが10～30個\nまたはコインが100～500個\n手に入ります" : "*You can get 10-30 gems or 100-500 coins",
            notice: false, followUp: ShowReawrd);
    }

    /// <summary>Shows the advert, or tells the player it is not ready yet.</summary>
    public void ShowReawrd()
    {
        if (rewardedAd?.Show() == true) return;
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(Canvas, RewardedAdvert.NotReadyTitle(jp), RewardedAdvert.NotReadyText(jp), notice: true, followUp: null, okSound: null);
    }

    public void HandleUserEarnedReward(object? sender, RewardEventArgs args) => rewardedAd?.Earned(sender, args);

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => rewardedAd?.Closed(sender, args);

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => rewardedAd?.FailedToLoad(sender, args);

    /// <summary>No close follows a failed show, so the music paused for it comes back here.</summary>
    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => rewardedAd?.FailedToShow(sender, args);

    void RequestReward()
    {
        rewardedAd = new RewardedAdvert(this, Rewarded, resumeAfterFailedShow: true);
        rewardedAd.Request();
    }

    /// <summary>A watched advert: the view is counted on today's date and saved, and the roulette opens.</summary>
    void Rewarded()
    {
        bool saved = CountView(Dm, CalendarDay.Today);
        ShowCount(withPrefix: true);
        // A view that could not be counted is not spent either: the notice says why, and the wheel waits for a save that holds.
        if (saved) rouletteObj.SetActive(true);
    }

    /// <summary>Counts a watched advert on <paramref name="today"/> and saves the profile; false (not counted) when the disk refused.</summary>
    public static bool CountView(DataManager dm, DateTime today)
    {
        var change = dm.Change(SaveFiles.User);
        dm.userData.movieNum++;
        dm.userData.lastMovieDate = CalendarDay.Text(today);
        return change.Save().Landed;
    }
}
