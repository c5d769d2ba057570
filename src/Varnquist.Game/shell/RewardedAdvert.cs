using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A screen's rewarded advert, as the home's advert offer and the battle's revive both run it: one advert object
/// for the rewarded unit, reused for every load; the music paused while it shows; its reward and close handed to
/// the main thread as "reward" and "close"; and a reload a few seconds of game time after a failure or a close,
/// once the device is online. An advert that reports after its screen has gone reaches nothing.
/// </summary>
public sealed class RewardedAdvert
{
    public const float RetrySeconds = 3f;

    readonly Component owner;
    readonly Action onReward;
    readonly bool resumeAfterFailedShow;
    readonly MainThreadSubject<string> subject = new();
    IRewardedAd? ad;

    /// <param name="owner">The screen's component, whose routines reload the advert and whose end ends the offer.</param>
    /// <param name="onReward">What the reward does, on the main thread; the music stays paused for it.</param>
    /// <param name="resumeAfterFailedShow">Resume the music when the advert fails to show, since no close follows.</param>
    public RewardedAdvert(Component owner, Action onReward, bool resumeAfterFailedShow)
    {
        this.owner = owner;
        this.onReward = onReward;
        this.resumeAfterFailedShow = resumeAfterFailedShow;
    }

    /// <summary>Makes the advert, binds its events and starts its first load; the messages are heard until the scene goes.</summary>
    public void Request()
    {
        var dm = DataManager.Instance ?? throw new InvalidOperationException("a rewarded advert needs the data service");
        ad = Platform.Adverts.CreateRewarded(dm.movieAdUnitId ?? "");
        ad.EarnedReward += Earned;
        ad.FailedToLoad += FailedToLoad;
        ad.FailedToShow += FailedToShow;
        ad.Closed += Closed;
        ad.Load();
        subject.Subscribe(OnMessage);
    }

    /// <summary>Unbinds the advert from a screen that is going.</summary>
    public void Release()
    {
        if (ad == null) return;
        ad.EarnedReward -= Earned;
        ad.FailedToLoad -= FailedToLoad;
        ad.FailedToShow -= FailedToShow;
        ad.Closed -= Closed;
        ad = null;
    }

    public IRewardedAd? Advert => ad;

    /// <summary>Shows the advert with the music paused; false when none is loaded, and nothing is shown.</summary>
    public bool Show()
    {
        if (ad == null || !ad.IsLoaded()) return false;
        AudioManager.Instance?.PauseBGM();
        ad.Show();
        return true;
    }

    public static string NotReadyTitle(bool jp) => jp ? "エラー" : "Error";

    public static string NotReadyText(bool jp) => jp ? "動画の準備が出来ていません。\nしばらくお待ちください" : "The video is not ready yet.\nPlease wait a moment.";

    public void Earned(object? sender, RewardEventArgs args)
    {
        if (owner.IsDestroyed) return;
        DebugLog.Log("報酬獲得！");
        subject.Push("reward");
    }

    public void Closed(object? sender, EventArgs args)
    {
        if (owner.IsDestroyed) return;
        subject.Push("close");
    }

    public void FailedToLoad(object? sender, AdErrorEventArgs args)
    {
        if (owner.IsDestroyed) return;
        DebugLog.Log("Load失敗");
        owner.StartRoutine(RequestAgain());
    }

    public void FailedToShow(object? sender, AdErrorEventArgs args)
    {
        if (owner.IsDestroyed) return;
        DebugLog.Log("広告失敗");
        if (resumeAfterFailedShow) AudioManager.Instance?.UnpauseBGM();
        owner.StartRoutine(RequestAgain());
    }

    void OnMessage(string message)
    {
        if (owner.IsDestroyed) return;
        if (message == "reward")
        {
            onReward();
            return;
        }
        AudioManager.Instance?.UnpauseBGM();
        owner.StartRoutine(RequestAgain());
    }

    /// <summary>Waits on the game's clock and loads the advert again once the device is online.</summary>
    public IEnumerator RequestAgain()
    {
        while (true)
        {
            yield return Wait.Seconds(RetrySeconds);
            if (Platform.Network.IsInternetReachable)
            {
                ad?.Load();
                yield break;
            }
        }
    }
}
