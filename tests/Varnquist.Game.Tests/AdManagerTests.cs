/*
 * Checks the banner service and the rewarded advert against the host's fake advert platform, which
 * records the requests and the visible banner. Two registered scenes each build a data service and
 * a banner service, so loading the second one shows what happens to a duplicate. The tests advance
 * frame by frame, because request, load and display fall in different frames. The wording of the
 * log lines is checked too.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AdManagerTests
{
    /// <summary>Two scenes that each bring the data service and the banner service along, as the first scene does.</summary>
    static readonly List<AdManager> Built = new();

    static void RegisterScenes()
    {
        // The list is static and shared by the tests of this class, so services left by an earlier
        // test must go before Built[1] can mean the second one of this run.
        Built.Clear();
        Scenes.Register("First", Services);
        Scenes.Register("Next", Services);
    }

    static void Services()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        Built.Add(new SceneObject("AdManager").AddComponent<AdManager>());
    }

    [Fact]
    public void The_banner_is_asked_for_once_shows_once_loaded_and_outlives_scene_changes_and_a_second_service()
    {
        using var host = new HeadlessHost();
        RegisterScenes();
        host.LoadScene("First");
        var adverts = host.Fakes.Adverts;
        // Loading the scene alone asks for nothing; the request comes in the first frame and the
        // banner is visible one frame later.
        Assert.Empty(adverts.Banners);

        host.RunFrames(1);
        var service = AdManager.Instance!;
        Assert.Single(adverts.Banners);
        Assert.Equal(DataManager.Instance!.bannerAdUnitId, adverts.Banners[0].UnitId);
        Assert.Null(adverts.VisibleBanner);
        host.RunFrames(1);
        Assert.Same(adverts.Banners[0], adverts.VisibleBanner);
        Assert.Equal(["HandleAdLoaded event received", "Ad Height: 84, width: 540"], host.Log.Where(l => l.StartsWith("HandleAd") || l.StartsWith("Ad ")));

        host.LoadScene("Next");
        host.RunFrames(3);
        Assert.Same(service, AdManager.Instance);
        Assert.False(service.IsDestroyed);
        Assert.Equal(2, Built.Count);
        // The second scene did build its own service, but that one destroyed its object and left
        // the first as Instance.
        Assert.True(Built[1].SceneObject.IsDestroyed);
        Assert.Single(adverts.Banners);
        Assert.Same(adverts.Banners[0], adverts.VisibleBanner);
    }

    [Fact]
    public void A_banner_that_fails_to_load_is_logged_and_never_asked_for_again()
    {
        using var host = new HeadlessHost();
        RegisterScenes();
        // Set before the scene loads, so the very first request already meets the failure.
        host.Fakes.Adverts.Outcome = AdOutcome.FailLoad;

        host.LoadScene("First");
        host.RunSeconds(2f);
        host.LoadScene("Next");
        // About 32 s and a scene change pass in all; a retry on a timer or from the second service
        // would add another banner or log line.
        host.RunSeconds(30f);

        Assert.Single(host.Fakes.Adverts.Banners);
        Assert.Null(host.Fakes.Adverts.VisibleBanner);
        Assert.Equal(["HandleFailedToReceiveAd event received with message: No fill: the house banner is switched off."],
            host.Log.Where(l => l.StartsWith("Handle")));
    }

    [Fact]
    public void Show_and_hide_act_on_the_banner_and_its_other_events_are_logged()
    {
        using var host = new HeadlessHost();
        RegisterScenes();
        host.LoadScene("First");
        host.RunFrames(2);
        var service = AdManager.Instance!;

        service.Hide();
        Assert.Null(host.Fakes.Adverts.VisibleBanner);
        service.Show();
        Assert.NotNull(host.Fakes.Adverts.VisibleBanner);
        // The handlers are called directly, with no sender, since nothing in this run opens or
        // closes the banner.
        service.HandleAdOpened(null, EventArgs.Empty);
        service.HandleAdClosed(null, EventArgs.Empty);
        Assert.Equal(["HandleAdOpened event received", "HandleAdClosed event received"], host.Log.TakeLast(2));
    }

    [Fact]
    public void The_reward_test_loads_from_the_test_unit_and_logs_the_reward_it_earns()
    {
        using var host = new HeadlessHost();
        var test = new SceneObject("RewardAdTest").AddComponent<RewardAdTest>();
        test.ShowReawrd();
        host.RunFrames(1);
        var ad = Assert.Single(host.Fakes.Adverts.Rewarded);
        Assert.Equal(RewardAdTest.TestUnitId, test.adUnitId);
        Assert.Equal(RewardAdTest.TestUnitId, ad.UnitId);
        // The advert has been requested by now, but a call at this point shows nothing; one frame
        // later the same call does.
        test.ShowReawrd();
        Assert.Equal(0, ad.ShowCount);

        host.RunFrames(1);
        test.ShowReawrd();
        host.RunFrames(3);

        Assert.Equal(1, ad.ShowCount);
        Assert.Contains("報酬獲得！", host.Log);
    }
}
