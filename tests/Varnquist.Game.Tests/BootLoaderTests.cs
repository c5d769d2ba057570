/*
 * Drives the boot scene's loader from its size queries through the preload to the privacy popup or
 * the home scene. Each test calls Boot, which registers the game, fills preload folders, loads the
 * first scene and hands the folders to the loader. The test then runs past the half-second delay
 * and plays the content server through the host's fake, answering sizes and ending downloads. Only
 * the English size answer starts the preload, so a test that needs a full bar must answer it or
 * let it fail. Templates and the creation counter are static, so Boot resets both for each test.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class BootLoaderTests
{
    /// <summary>
    /// This is the order in which the queries must go out, and the order test compares the whole
    /// sequence.
    /// </summary>
    static readonly string[] Keys = { "Locale", "Locale-ja", "Locale-en" };

    /// <summary>Stands for a battle template: its creation looks for the battle's controller and fails without it.</summary>
    sealed class NeedsBattleManager : Component
    {
        public static int Created;

        protected override void OnCreate()
        {
            // Counts before the lookup that may throw, so a creation that fails still shows in the
            // counter.
            Created++;
            _ = SceneObject.FindActive("BattleManager") ?? throw new InvalidOperationException("no BattleManager");
        }
    }

    /// <summary>Boots with three preload folders of its own holding the given numbers of templates.</summary>
    static LoadObj Boot(HeadlessHost host, params int[] templatesPerFolder)
    {
        GameSetup.Register();
        var folders = new string[templatesPerFolder.Length];
        for (int f = 0; f < folders.Length; f++)
        {
            folders[f] = $"BootTest{f}";
            // The folder names repeat from test to test, so templates left by an earlier one are
            // removed first. Otherwise a folder asked to hold 0 templates could still hold old
            // ones.
            foreach (var old in Assets.PathsUnder(folders[f])) Assets.Remove(old);
            for (int i = 0; i < templatesPerFolder[f]; i++)
                Assets.RegisterTemplate($"{folders[f]}/T{i}", () =>
                {
                    var o = new SceneObject("Probe");
                    o.AddComponent<NeedsBattleManager>();
                    return o;
                });
        }
        NeedsBattleManager.Created = 0;
        host.LoadScene(GameSetup.FirstScene);
        var loader = LoadObj.Instance!;
        // The folders are replaced after the scene load, because the loader exists only then, and
        // before the caller runs the time that leads to the preload.
        loader.loadDirectory = folders;
        return loader;
    }

    /// <summary>Every text the bar shows while the condition is false, in order, each once.</summary>
    static List<string> TextsUntil(HeadlessHost host, LoadObj loader, Func<bool> done, float seconds = 5f)
    {
        var seen = new List<string>();
        // The text is sampled each time the host evaluates the condition, so one that is
        // overwritten between two evaluations is missed. Only a repeat of the last text is
        // dropped; a text that returned after another would be listed again.
        host.RunUntil(() =>
        {
            var t = loader.loadingText.Text;
            if (t.Length > 0 && (seen.Count == 0 || seen[^1] != t)) seen.Add(t);
            return done();
        }, seconds);
        return seen;
    }

    [Fact]
    public void The_size_queries_go_out_half_a_second_after_the_first_frame_in_key_order()
    {
        using var host = new HeadlessHost();
        Boot(host, 0, 0, 0);
        var content = host.Fakes.Content;

        // 0.45 s and then 0.55 s in total bracket the half-second delay from both sides.
        host.RunSeconds(0.45f);
        Assert.Empty(content.SizeQueries);
        host.RunSeconds(0.1f);
        Assert.Equal(Keys, content.SizeQueries.Select(q => q.Key));
    }

    [Theory]
    [InlineData("Locale", "Locale-ja", "Locale-en")]
    [InlineData("Locale-en", "Locale", "Locale-ja")]
    [InlineData("Locale-ja", "Locale-en", "Locale")]
    public void Up_to_date_answers_in_any_order_add_a_third_each_and_the_english_answer_starts_the_preload(
        string first, string second, string third)
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 2, 1, 3);
        var content = host.Fakes.Content;
        // 0.6 s passes the half-second delay, so the three queries are waiting to be answered.
        host.RunSeconds(0.6f);

        bool english = false;
        foreach (var key in new[] { first, second, third })
        {
            content.AnswerSize(key, 0);
            // Once the English answer has come, the flag stays true for the remaining keys, since
            // the preload does not go away again.
            english |= key == "Locale-en";
            Assert.Equal("No updated data", loader.loadingText.Text);
            // Only the English answer starts the preload, whatever came before it.
            Assert.Equal(english, loader.Copies != null);
        }
        // Each answer adds 33.333, so three give 99.999 rather than 100; the bar reaches 100 only
        // when the preload ends.
        Assert.Equal(99.999f, loader.loadingSlider.Value, 3);

        // Each folder is worth a third of the bar, shared among its templates. With 2, 1 and 3
        // templates the copies stand at 0 and 16, then 33, then 66, 77 and 88 percent.
        var texts = TextsUntil(host, loader, () => loader.loadingText.Text == "LOADING...100%");
        // The last copy's 88 % is replaced by 100 % within the same frame, so no frame shows it.
        Assert.Equal(new[]
        {
            "No updated data", "LOADING...0%", "LOADING...16%", "LOADING...33%",
            "LOADING...66%", "LOADING...77%", "LOADING...100%",
        }, texts);
        Assert.Equal(100f, loader.loadingSlider.Value);
    }

    [Fact]
    public void A_failed_english_size_answer_still_starts_the_preload_and_downloads_report_on_the_bar()
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 1, 0, 0);
        var content = host.Fakes.Content;
        host.RunSeconds(0.6f);

        content.AnswerSize("Locale", 2048);
        // A size above zero starts a download for that key, while an answer of 0 only reports that
        // there is nothing new.
        Assert.Equal("Locale", Assert.Single(content.Downloads).Key);
        content.Progress("Locale", 0.25f);
        host.RunFrames(2);
        Assert.Contains("0.25", host.Log);

        content.SizeQuery("Locale-en").Finish(false, "offline");
        Assert.Equal("No updated data", loader.loadingText.Text);
        Assert.NotNull(loader.Copies);
        // Two of the three queries are settled, one with a size and one by failing, and each adds
        // its 33.333. The unfinished download holds nothing back.
        Assert.Equal(66.666f, loader.loadingSlider.Value, 3);

        // The outcome is written to the bar at once, so the text is checked before another frame
        // lets the preload write over it.
        content.Fail("Locale");
        Assert.Equal("Downlod...Locale[Failed]", loader.loadingText.Text);
        content.AnswerSize("Locale-ja", 10);
        content.Succeed("Locale-ja");
        Assert.Equal("Downlod...Locale-ja[Successful]", loader.loadingText.Text);
        host.Until("the bar shows 100 %", () => loader.loadingText.Text == "LOADING...100%", 3f);
    }

    [Fact]
    public void The_preloaded_copies_stay_switched_off_under_the_loader_and_none_of_their_creation_runs()
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 2, 1, 0);
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        host.Until("the bar shows 100 %", () => loader.loadingText.Text == "LOADING...100%", 3f);

        // 2 + 1 + 0 templates give three copies under one holder.
        Assert.Equal(3, loader.Copies!.Transform.ChildCount);
        Assert.Same(loader.SceneObject, loader.Copies.Parent);
        Assert.False(loader.Copies.ActiveInHierarchy);
        for (int i = 0; i < 3; i++) Assert.False(loader.Copies.Transform.GetChild(i).Owner.ActiveSelf);
        // Creation would count up and then throw, as the boot scene has no BattleManager, so 0
        // shows that it was never attempted.
        Assert.Equal(0, NeedsBattleManager.Created);
    }

    [Fact]
    public void Without_consent_the_privacy_popup_opens_half_a_second_after_the_bar_is_full_and_no_scene_changes()
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 0, 0, 0);
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        host.Until("the bar shows 100 %", () => loader.loadingText.Text == "LOADING...100%", 1f);

        host.RunSeconds(0.45f);
        Assert.Null(SceneObject.FindActive(LoadObj.CanvasPath + "/PopupPrivacy"));
        host.RunSeconds(0.1f);
        Assert.NotNull(SceneObject.FindActive(LoadObj.CanvasPath + "/PopupPrivacy")!.GetComponent<PrivacyPolicy>());
        // Two more seconds outlast the 1.5 s after which the scene changes when consent is given.
        host.RunSeconds(2f);
        Assert.Equal(BootScene.Name, Scenes.Current);
    }

    [Fact]
    public void With_consent_the_home_scene_loads_after_the_half_second_and_the_one_second_cover()
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 0, 0, 0);
        // Consent is set before any time runs, so it is in place when the loader comes to choose
        // between the popup and the home scene.
        DataManager.Instance!.userData.privacyPolicyAgreementFlg = true;
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        host.Until("the bar shows 100 %", () => loader.loadingText.Text == "LOADING...100%", 1f);

        // The half second and the one-second cover make 1.5 s: at 1.4 s the boot scene must still
        // be current, and at 1.6 s the home scene.
        host.RunSeconds(1.4f);
        Assert.Equal(BootScene.Name, Scenes.Current);
        host.RunSeconds(0.2f);
        Assert.Equal("MainScene", Scenes.Current);
        Assert.Null(SceneObject.FindActive("PopupPrivacy"));
        // The services and the loader with its copies came along.
        Assert.Same(loader, LoadObj.Instance);
        Assert.NotNull(DataManager.Instance);
        Assert.NotNull(AudioManager.Instance);
        Assert.NotNull(AdManager.Instance);
    }

    [Fact]
    public void A_download_that_ends_after_the_boot_scene_is_gone_is_only_logged()
    {
        using var host = new HeadlessHost();
        Boot(host, 0, 0, 0);
        DataManager.Instance!.userData.privacyPolicyAgreementFlg = true;
        var content = host.Fakes.Content;
        host.RunSeconds(0.6f);
        // A size above zero leaves this download open, while the English answer below lets the
        // boot go on without it.
        content.AnswerSize("Locale", 4096);
        content.AnswerSize("Locale-ja", 0);
        content.AnswerSize("Locale-en", 0);
        host.Until("the home scene loads", () => Scenes.Current == "MainScene", 3f);

        content.Succeed("Locale");
        host.RunFrames(2);
        Assert.Contains("Download Locale succeeded", host.Log);
    }

    [Fact]
    public void A_second_boot_scene_leaves_the_first_services_and_loader_alone()
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 0, 0, 0);
        var data = DataManager.Instance;
        host.LoadScene(BootScene.Name);
        // One second is longer than the query delay, so a second working loader would have sent
        // its own queries and raised the count from 3 to 6.
        host.RunSeconds(1f);

        Assert.Same(loader, LoadObj.Instance);
        Assert.Same(data, DataManager.Instance);
        Assert.Equal(3, host.Fakes.Content.SizeQueries.Count);
    }
}
