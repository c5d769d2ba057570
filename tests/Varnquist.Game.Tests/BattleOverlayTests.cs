/*
 * Checks what lies over the running battle: the pause menu with its three ways out, its standoff
 * with the level-up and game-over screens, and the boss banner with its music and blink. Battle
 * loads the scene and lets two frames pass; a test then clicks by object path or switches an
 * overlay on, and lets virtual time run. Much of it turns on Clock.TimeScale, which the menu, the
 * level-up and the scene changes all set: at 0 the battle stands, while frames, clicks and scene
 * loads go on. RunSeconds therefore still passes time for the menu when the battle's own clock
 * does not move.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class BattleOverlayTests
{
    const string PauseButton = "MainObject/Canvas/Button_Pause";
    /// <summary>
    /// FindActive finds this path only while the menu is showing, so a null result doubles as the
    /// check that it is closed.
    /// </summary>
    const string Menu = "MainObject/Canvas/PauseMenu";

    /// <summary>
    /// The stage number has to be in the records before the scene loads, which is why it goes
    /// through the fixture's arrange step.
    /// </summary>
    static BattleFixture Battle(int stageNo = 1)
    {
        var b = new BattleFixture(dm =>
        {
            dm.chrDataList[0].rightId = 0;
            dm.stageNo = stageNo;
        });
        // Another test may have left a scene of its own under the home's name.
        Scenes.Register(MainScene.Name, MainScene.Build);
        b.Host.RunFrames(2);
        return b;
    }

    /// <summary>
    /// Maps file names to contents, so comparing two snapshots catches a file that was added,
    /// removed or changed.
    /// </summary>
    static Dictionary<string, string> Saved(BattleFixture b) =>
        Directory.GetFiles(b.Host.DataDirectory).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

    [Fact]
    public void Pause_stops_the_clock_and_shows_the_stage_and_continue_starts_it_again()
    {
        using var b = Battle(stageNo: 4);
        b.Host.Click(PauseButton);

        Assert.True(SceneObject.FindActive(Menu) != null);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal("STAGE 4", SceneObject.FindActive(Menu + "/Text_Stage")!.GetComponent<UiText>()!.Text);
        float time = b.Bm.time;
        // A second of frames passes with the scale at 0, and the run time must come out exactly
        // equal, not just close.
        b.Host.RunSeconds(1f);
        Assert.Equal(time, b.Bm.time);

        b.Host.Click(Menu + "/Button_Pause_Continue");
        Assert.Null(SceneObject.FindActive(Menu));
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// The selected locale is the same object as the second entry of the available ones, so it can
    /// be matched against that list.
    /// </summary>
    sealed class JapaneseLocale : ILocaleSource
    {
        static readonly object[] Locales = ["en", "ja"];
        public IReadOnlyList<object> AvailableLocales => Locales;
        public object? SelectedLocale => Locales[1];
    }

    [Fact]
    public void The_pause_menus_buttons_speak_the_players_language()
    {
        using var b = Battle();
        b.Host.Click(PauseButton);
        string Caption(string button) => SceneObject.FindActive($"{Menu}/{button}/Text")!.GetComponent<UiText>()!.Text;
        Assert.Equal(["Continue", "Restart", "Give up"], [Caption("Button_Pause_Continue"), Caption("Button_Pause_Restart"), Caption("Button_Pause_GiveUp")]);

        // The language changes while the menu is already open, so the captions must follow within
        // a frame and not just when the menu is built.
        LocaleRule.Source = new JapaneseLocale();
        b.Host.RunFrames(1);
        Assert.Equal(["つづける", "やりなおす", "あきらめる"], [Caption("Button_Pause_Continue"), Caption("Button_Pause_Restart"), Caption("Button_Pause_GiveUp")]);
    }

    [Fact]
    public void The_battle_stands_from_the_frame_the_pause_is_pressed_so_no_level_up_opens_under_the_menu()
    {
        using var b = Battle();
        // One physics step a frame, so the frame of the press would run one.
        b.Host.FrameDelta = Clock.PhysicsStep;
        var p = b.Player;
        // One point short of the next level, so a single sphere is enough to raise it.
        p.exp = p.expMax - 1;
        EventSystem.Settle();
        var at = UiClicks.ScreenPointOf(SceneObject.FindActive(PauseButton)!);
        // Press and release are sent apart, with a frame between them, so the sphere can be laid
        // on the player just before the release opens the menu.
        b.Host.PointerDown(at.X, at.Y);
        b.Host.RunFrames(1);
        // Taken in the next physics step, the sphere raises the level.
        var sphere = Assets.LoadTemplate(PickupTemplates.ExpSphere)!.Instantiate(SceneObject.FindActive("ExpContainer")!.Transform);
        sphere.Transform.Position = p.Transform.Position;
        sphere.SetActive(true);
        float time = b.Bm.time;
        b.Host.PointerUp();
        // This frame handles the release and would also run a physics step. Unless the pause takes
        // hold first, the time moves on and the sphere lifts the level to 2 under the menu.
        b.Host.RunFrames(1);

        Assert.NotNull(SceneObject.FindActive(Menu));
        Assert.Equal((time, false, 1), (b.Bm.time, p.lvPopupObj.ActiveSelf, p.lv));

        b.Host.Click(Menu + "/Button_Pause_Continue");
        // Shows that the sphere was really in reach: once the clock runs it is taken, and the
        // level-up stops the clock in turn.
        b.Host.Until("the sphere is taken", () => p.lvPopupObj.ActiveSelf, 1f);
        Assert.Equal((2, 0f), (p.lv, Clock.TimeScale));
    }

    [Theory]
    [InlineData("Button_Pause_Restart", BattleScene.Name)]
    [InlineData("Button_Pause_GiveUp", MainManager.SceneName)]
    public void Restart_and_give_up_lock_the_menu_save_nothing_and_load_their_scene(string button, string scene)
    {
        using var b = Battle();
        var before = Saved(b);
        // Held from before the click because b.Bm looks the controller up anew and would find the
        // new scene's one. After a restart the scene name is the same, so the old controller's
        // destruction is the proof that a load took place.
        var oldBm = b.Bm;
        b.Bm.AddCoin(30);
        b.Host.Click(PauseButton);

        b.Host.Click(Menu + "/" + button);
        // The menu is still on screen at this point, but its buttons no longer respond, so a
        // second choice cannot be made while the load is pending.
        foreach (var name in new[] { "Button_Pause_Continue", "Button_Pause_Restart", "Button_Pause_GiveUp" })
            Assert.False(SceneObject.FindActive(Menu + "/" + name)!.GetComponent<Button>()!.Interactable);
        // Long enough for the wait before the load, which has to pass although the pause holds
        // game time at 0.
        b.Host.RunSeconds(1.2f);
        b.Host.RunFrames(2);

        Assert.Equal(scene, Scenes.Current);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(before, Saved(b));
        Assert.Equal(0, b.Dm.userData.coin);
        Assert.True(oldBm.IsDestroyed);
    }

    /// <summary>
    /// Each row sets up one obstacle: the level-up popup, the game-over title, or a death so fresh
    /// that the test has not waited for its title.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_pause_button_waits_while_a_level_up_or_the_game_over_stands(bool levelUp, bool gameOver, bool justDied)
    {
        using var b = Battle();
        if (levelUp) b.Player.lvPopupObj.SetActive(true);
        if (gameOver) b.Player.gameOverTitle.SetActive(true);
        if (justDied) b.Player.Damage(10_000_000, Microsoft.Xna.Framework.Vector3.Zero);
        // Stopped by hand in all three rows, so the last check shows that the refused click did
        // not start the clock again.
        Clock.TimeScale = 0f;

        b.Host.Click(PauseButton);

        Assert.Null(SceneObject.FindActive(Menu));
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_over_a_death_or_level_up_that_came_behind_the_menu_keeps_the_clock_stopped(bool death)
    {
        using var b = Battle();
        b.Host.Click(PauseButton);
        // What the frame that opened the menu may still bring with its physics.
        if (death) b.Player.Damage(10_000_000, Microsoft.Xna.Framework.Vector3.Zero);
        else b.Player.lvPopupObj.SetActive(true);
        // The clock stands at 0 throughout, yet the game-over buttons are expected after a death,
        // so their delay must not depend on game time.
        b.Host.RunSeconds(1.2f);

        b.Host.Click(Menu + "/Button_Pause_Continue");

        Assert.Null(SceneObject.FindActive(Menu));
        // Continue closes the menu but may restart the clock only when no other screen needs it
        // stopped.
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal(death, b.Player.gameOverButtons.ActiveSelf);
    }

    [Fact]
    public void Given_up_with_the_clock_stopped_the_home_starts_it_again_and_plays_into_the_battle()
    {
        using var b = Battle();
        // Leaves the battle with the clock stopped, as a pause would; if the home did not set it
        // back to 1, it would come up frozen.
        Clock.TimeScale = 0f;
        b.Host.LoadScene(MainManager.SceneName);
        b.Host.RunFrames(1);
        Assert.Equal(1f, Clock.TimeScale);

        b.Host.RunSeconds(1.1f);
        b.Host.Click(MainScene.PlayPath);
        b.Host.RunSeconds(1.2f);
        Assert.Equal(BattleScene.Name, Scenes.Current);
    }

    [Fact]
    public void The_boss_banner_stops_the_music_shows_once_fades_away_and_gives_the_battle_its_music_back()
    {
        using var b = Battle();
        // Gives the battle music time to start, so that the silence below is the banner's doing.
        b.Host.RunSeconds(1f);
        var audio = AudioManager.Instance!;
        Assert.Equal("battle", audio.currentKey);
        var banner = b.Spawner.warningObj!;
        var group = banner.GetComponent<CanvasGroup>()!;

        banner.SetActive(true);
        b.Host.RunFrames(1);
        Assert.Equal("", audio.currentKey);
        b.Host.RunSeconds(1f);
        Assert.Equal(1f, group.Alpha, 3);
        // About 3.2 s after it was switched on, the banner has faded out, but the music is still
        // off; it returns within the following second.
        b.Host.RunSeconds(2.2f);
        Assert.Equal(0f, group.Alpha, 3);

        Assert.Equal("", audio.currentKey);
        b.Host.Until("the battle music is back", () => audio.currentKey == "battle", 1f);

        banner.SetActive(false);
        // Switching it on again must not replay it: it stays invisible, and the music is not
        // stopped a second time.
        banner.SetActive(true);
        b.Host.RunSeconds(1f);
        Assert.Equal(0f, group.Alpha, 3);
        b.Host.RunSeconds(6f);
        Assert.Equal("battle", audio.currentKey);
    }

    [Fact]
    public void A_pause_over_the_banners_end_keeps_the_battle_silent_until_the_clock_runs_again()
    {
        using var b = Battle();
        b.Host.RunSeconds(1f);
        var audio = AudioManager.Instance!;
        b.Spawner.warningObj!.SetActive(true);
        // Stops within the banner's run, before the music is due back; the five paused seconds
        // would be more than enough to bring it back if the wait ran on real time.
        b.Host.RunSeconds(2.8f);
        b.Host.Click(PauseButton);

        b.Host.RunSeconds(5f);
        Assert.Equal("", audio.currentKey);

        b.Host.Click(Menu + "/Button_Pause_Continue");
        b.Host.Until("the battle music is back", () => audio.currentKey == "battle", 1.5f);
    }

    [Fact]
    public void The_danger_blink_goes_to_nothing_and_back_each_second_and_stands_while_paused()
    {
        using var b = Battle();
        var banner = b.Spawner.warningObj!;
        banner.SetActive(true);
        // The bands blink; the title stays whole so it reads over the crowd.
        var blink = banner.Find("WarningTop")!.GetComponent<CanvasGroup>()!;
        Assert.Null(banner.Find("Title")!.GetComponent<Danger>());
        b.Host.RunFrames(1);
        float start = blink.Alpha;

        // Within two frames of the blink.
        b.Host.RunSeconds(0.5f);
        // Falling from 1 to 0 in half a second is 2 a second, so 0.07 allows for about 0.035 s of
        // frame timing.
        Assert.InRange(blink.Alpha, 0f, 0.07f);
        b.Host.RunSeconds(0.5f);
        Assert.InRange(blink.Alpha, start - 0.07f, 1f);

        // A quarter second in, the blink is about halfway, where any further movement would show
        // in the value.
        b.Host.RunSeconds(0.25f);
        float paused = blink.Alpha;
        Clock.TimeScale = 0f;
        b.Host.RunSeconds(1f);
        Assert.Equal(paused, blink.Alpha, 4);
    }

    [Fact]
    public void The_first_boss_calls_the_banner_up()
    {
        using var b = Battle();
        Assert.False(b.Spawner.warningObj!.ActiveSelf);
        b.Spawner.bossFlg = true;
        // Called directly with the boss flag set, so the banner must come up within the call
        // itself, without waiting for a wave.
        b.Spawner.CreateEnemy();
        Assert.True(b.Spawner.warningObj.ActiveSelf);
    }
}
