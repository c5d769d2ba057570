/*
 * Drives the level-up popup in a running battle, from the experience gain to the button click, and
 * checks what the choice leaves behind. LvUp starts the battle, sets the holdings and offers the
 * steps, which have an order: LevelUp opens the popup and stops the clock, WaitForTheDrop lets the
 * panel land and enable the buttons, and Choose clicks one. Holdings are picked so that few rows
 * are left, which keeps the places unshuffled wherever a test needs a known button. Sounds are
 * checked through the event list of the fake audio.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class LvPopupScriptTests
{
    const string PopupPath = "MainObject/Canvas/LvPopup";

    /// <summary>The battle with its music running and the run's holdings set before the level-up.</summary>
    sealed class LvUp : IDisposable
    {
        public readonly BattleFixture B;

        /// <summary>
        /// The Devote unlocks go in through the fixture's setup callback, while the holdings are
        /// set after a second of battle and replace what the run began with.
        /// </summary>
        public LvUp(string skills, string artifacts = "", params int[] unlocked)
        {
            B = new BattleFixture(dm =>
            {
                dm.chrDataList[0].rightId = 0;
                dm.userData.devoeteUnlockList.AddRange(unlocked);
            });
            B.Host.RunSeconds(1f);
            RunHoldings.Set(B.Bm, skills, artifacts);
        }

        public LvPopupScript Popup => B.Player.lvPopupObj.GetComponent<LvPopupScript>()!;

        public RecordingSkill Launcher(int skillId) => RunHoldings.Launcher(B.Bm, skillId);

        /// <summary>Exactly enough experience for the next level.</summary>
        public void LevelUp() => B.Player.AddExp(B.Player.expMax - B.Player.exp);

        /// <summary>
        /// Runs slightly past the drop, because the buttons react only once the panel has landed.
        /// </summary>
        public void WaitForTheDrop() => B.Host.RunSeconds(LvPopupScript.DropSeconds + 0.05f);

        public void Choose(int button) => B.Host.Click(PopupPath + "/Popup/Button" + button);

        public string Detail(int button) => B.Player.lvPopupObj.Find("Popup/Button" + button + "/DetailText")!.GetComponent<UiText>()!.Text;

        public List<SoundEvent> Heard(SoundEventKind kind) => B.Host.Fakes.Audio.Events.Where(e => e.Kind == kind).ToList();

        /// <summary>
        /// Audio events carry the clip's name and not its path, so the expected path is loaded to
        /// get the name.
        /// </summary>
        public static string Clip(string path) => Assets.Load<AudioClip>(path)!.Name;

        public void Dispose() => B.Dispose();
    }

    /// <summary>
    /// Five skills at the cap leave nothing to raise and no room for a new one. Together with
    /// AllStatsFull and no unlocks, only coins remain.
    /// </summary>
    const string AllMax = "1:8,2:8,3:8,4:8,5:8";
    const string AllStatsFull = "2:5,3:5,4:5,5:5,6:5";

    [Fact]
    public void The_popup_stops_the_music_and_drops_its_panel_while_the_clock_stands_and_its_buttons_wait_for_it_to_land()
    {
        using var t = new LvUp("1:1");
        var popup = t.Popup;
        var panel = popup.popupObj;
        // Kept to show at the end that battle time stood still while the panel moved.
        float battleTime = t.B.Bm.time;

        t.LevelUp();

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal("Please choose one ability", popup.selectText.Text);
        Assert.Equal(new Vector2(0f, 700f), panel.AnchoredPosition);
        Assert.False(popup.button1.Interactable || popup.button2.Interactable || popup.button3.Interactable);
        Assert.Single(t.Heard(SoundEventKind.Pause), e => e.Clip == LvUp.Clip("Sounds/BGM/battle"));

        t.B.Host.RunSeconds(0.5f);
        Assert.False(popup.button1.Interactable);
        Assert.Contains(t.Heard(SoundEventKind.Play), e => e.Clip == LvUp.Clip("Sounds/SE/Battle/lvup2"));

        // 0.5 + 0.55 s is just past the drop. The panel gets from 700 to -30 with TimeScale at 0,
        // so its movement runs on unscaled time.
        t.B.Host.RunSeconds(0.55f);
        Assert.Equal(-30f, panel.AnchoredPosition.Y, 3);
        Assert.True(popup.button1.Interactable && popup.button2.Interactable && popup.button3.Interactable);
        Assert.Equal((0f, battleTime), (Clock.TimeScale, t.B.Bm.time));
    }

    [Fact]
    public void A_level_up_choice_raises_the_held_level_and_passes_the_new_level_to_the_launcher()
    {
        // Skill 5 is the one row left, so it lands on button 1 and coins fill the other two.
        using var t = new LvUp("1:8,2:8,3:8,4:8,5:3", AllStatsFull);
        var launcher = t.Launcher(5);
        t.LevelUp();
        t.WaitForTheDrop();
        Assert.StartsWith("Fire ball 3→4\n", t.Detail(1));
        Assert.StartsWith("Coin\n", t.Detail(2));

        t.Choose(1);

        // The launcher gets the level reached, 4, and not the step of 1, in a single call.
        Assert.Equal(new[] { 4 }, launcher.LvUps);
        Assert.Equal(4, t.B.Bm.skillDataList[4].lv);
        Assert.Equal("4", t.B.Bm.getContainerScript.skillObjList[4].Find("LvBg/LvText")!.GetComponent<UiText>()!.Text);
        Assert.False(t.Popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Contains(t.Heard(SoundEventKind.Play), e => e.Clip == LvUp.Clip("Sounds/SE/Main/upgrade"));
        Assert.Single(t.Heard(SoundEventKind.Resume), e => e.Clip == LvUp.Clip("Sounds/BGM/battle"));
    }

    [Fact]
    public void A_new_skill_switches_its_launcher_on_at_level_1_with_no_level_up_call()
    {
        // Four held at the cap: the three skills open to everyone that are left, shuffled.
        using var t = new LvUp("1:8,2:8,3:8,4:8", AllStatsFull);
        t.LevelUp();
        t.WaitForTheDrop();
        // Skills 5, 9 and 10 arrive shuffled, so the test asks the popup what button 2 holds
        // instead of assuming an id.
        var choice = t.Popup.Choices[1];
        Assert.Equal(0, choice.lv);
        Assert.Contains(choice.row.sm.Id, new[] { 5, 9, 10 });
        Assert.Contains("<color=#FF0000>New</color>", t.Detail(2));
        // Weapon objects are indexed by skill id minus one.
        var weapon = t.B.Bm.skillObjList[choice.row.sm.Id - 1];
        var launcher = t.Launcher(choice.row.sm.Id);

        t.Choose(2);

        Assert.True(weapon.ActiveSelf);
        Assert.Empty(launcher.LvUps);
        var added = t.B.Bm.skillDataList[^1];
        Assert.Equal((5, choice.row.sm.Id, 1), (t.B.Bm.skillDataList.Count, added.Id, added.lv));
        // The new skill is the fifth held, so its icon is at index 4.
        Assert.True(t.B.Bm.getContainerScript.skillObjList[4].Find("Image")!.GetComponent<Image>()!.Enabled);
    }

    [Theory]
    // The evolution of the slash: its stat artifact five times, the slash held, its Devote entry bought.
    [InlineData("2:5,3:5,4:5,5:5,6:5", 2, 104, 1, 2)]
    // A stat artifact taken a fifth time counts up and evolves nothing.
    [InlineData("2:4,3:5,4:5,5:5,6:5", 0, 2, 5, 0)]
    public void An_artifact_choice_is_recorded_and_an_evolution_evolves_its_own_launcher(string held, int devote, int artifact, int num, int evolved)
    {
        // Both cases leave exactly one artifact to offer, so it must be on button 1: 104 in the
        // first, artifact 2 with its fifth copy still to take in the second.
        using var t = new LvUp(AllMax, held, devote == 0 ? [] : [devote]);
        var launchers = Enumerable.Range(1, 5).Select(t.Launcher).ToList();
        t.LevelUp();
        t.WaitForTheDrop();
        var am = t.B.Dm.artifactMasterList.Find(a => a.id == artifact)!;
        Assert.Equal(am, t.Popup.Choices[0].am);
        Assert.StartsWith(am.name + "\n", t.Detail(1));
        Assert.Same(Assets.Load<Sprite>("Texture/Artifacts/" + am.imgName), t.B.Player.lvPopupObj.Find("Popup/Button1/Icon")!.GetComponent<Image>()!.Sprite);

        t.Choose(1);

        Assert.Equal(num, t.B.Bm.artifactDataList.Single(a => a.Id == artifact).num);
        // One number per launcher, skills 1 to 5: 0,1,0,0,0 for the slash evolution and only zeros
        // for the stat artifact.
        Assert.Equal(Enumerable.Range(1, 5).Select(id => id == evolved ? 1 : 0), launchers.Select(l => l.Evolves));
        Assert.Equal(t.B.Bm.artifactDataList.Count, t.B.Bm.getContainerScript.artifactTrn.ChildCount);
        // Artifact 2 gives +10% power a copy and is held five times after either choice, so 5 x 10
        // = 50.
        Assert.Equal(50f, t.B.Player.bp.artPower);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void With_nothing_left_three_coin_buttons_give_the_same_amount_scaled_by_the_coin_bonus_and_play_no_sound()
    {
        using var t = new LvUp(AllMax, AllStatsFull);
        t.B.Player.bp.coin = 25.5f;
        t.LevelUp();
        t.WaitForTheDrop();
        // Counted before the click, so the later comparison shows that the coin choice itself
        // added no upgrade sound.
        int upgradesBefore = t.Heard(SoundEventKind.Play).Count(e => e.Clip == LvUp.Clip("Sounds/SE/Main/upgrade"));

        Assert.All(new[] { 1, 2, 3 }, k => Assert.Equal("Coin\n<size=24><color=#BEB5B6>コイン入手(126)</color></size>", t.Detail(k)));
        Assert.All(t.Popup.Choices, c => Assert.Equal(126, c.coin));
        Assert.Same(Assets.Load<Sprite>("Texture/Skill/Coin"), t.B.Player.lvPopupObj.Find("Popup/Button3/Icon")!.GetComponent<Image>()!.Sprite);

        t.Choose(3);
        t.B.Host.RunFrames(2);

        Assert.Equal((126, "126"), (t.B.Bm.Coin, t.B.Bm.coinText.Text));
        Assert.Equal(upgradesBefore, t.Heard(SoundEventKind.Play).Count(e => e.Clip == LvUp.Clip("Sounds/SE/Main/upgrade")));
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Single(t.Heard(SoundEventKind.Resume), e => e.Clip == LvUp.Clip("Sounds/BGM/battle"));
    }

    [Fact]
    public void Level_ups_earned_together_each_get_their_popup_and_the_clock_waits_for_the_last_choice()
    {
        using var t = new LvUp(AllMax, AllStatsFull);
        var p = t.B.Player;
        // Two spheres in one step.
        t.LevelUp();
        // The popup is already open, so this one is only counted in pendingLvUp.
        t.LevelUp();
        Assert.Equal(1, p.pendingLvUp);
        t.WaitForTheDrop();
        float battleTime = t.B.Bm.time;

        t.Choose(1);

        Assert.True(p.lvPopupObj.ActiveSelf);
        Assert.Equal((0f, 0), (Clock.TimeScale, p.pendingLvUp));
        // The panel is back at the top for the second popup; the tolerance of 20 allows for a drop
        // that has just begun.
        Assert.Equal(new Vector2(0f, 700f), t.Popup.popupObj.AnchoredPosition, new Vector2Comparer(20f));
        Assert.False(t.Popup.button1.Interactable);
        // The music must stay paused between the two popups and resume once, after the last
        // choice.
        Assert.Empty(t.Heard(SoundEventKind.Resume));
        Assert.Equal(2, t.Heard(SoundEventKind.Play).Count(e => e.Clip == LvUp.Clip("Sounds/SE/Battle/lvup2")));

        t.WaitForTheDrop();
        Assert.Equal(battleTime, t.B.Bm.time);
        t.Choose(2);

        Assert.False(p.lvPopupObj.ActiveSelf);
        Assert.Equal((1f, 2 * LvPopupScript.CoinAmount(p.bp.coin)), (Clock.TimeScale, t.B.Bm.Coin));
        Assert.Single(t.Heard(SoundEventKind.Resume));
        // Running on shows that no third popup opens and that battle time moves again.
        t.B.Host.RunSeconds(0.5f);
        Assert.False(p.lvPopupObj.ActiveSelf);
        Assert.True(t.B.Bm.time > battleTime);
    }

    [Fact]
    public void A_death_in_the_same_step_keeps_the_clock_and_the_music_stopped_after_the_choice()
    {
        using var t = new LvUp(AllMax, AllStatsFull);
        var p = t.B.Player;
        t.LevelUp();
        t.LevelUp();
        p.Damage(100000, Vector3.Zero);
        t.WaitForTheDrop();
        // Counted after the death and before the choice, so a resume caused by closing the popup
        // would show.
        int resumes = t.Heard(SoundEventKind.Resume).Count;

        t.Choose(1);

        Assert.False(p.lvPopupObj.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal(resumes, t.Heard(SoundEventKind.Resume).Count);
        // The level-up still waiting is left for after the revive.
        Assert.Equal(1, p.pendingLvUp);
    }

    /// <summary>
    /// Treats points within the tolerance as equal, for positions read while the panel may be
    /// moving.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal can have different coordinates, so a constant is the one hash
        /// that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
