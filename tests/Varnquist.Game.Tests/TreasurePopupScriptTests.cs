/*
 * Tests the battle's treasure popup from the touched chest to its close, with the random draws
 * answered by scripts. Chest builds a battle without waves, sets the run's skills and artifacts,
 * and offers the steps in order: Touch, WaitForTheDrop, ClickOpen with a forced colour, RunTo and
 * ClickClose. The popup stops the battle's clock, so moments are measured in unscaled time from
 * OpenedAt, which ClickOpen sets. Slot rewards are paid at the click and the chest's own coins at
 * the end of the reveal, so several tests read the balance at both moments.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Outcome = Varnquist.Game.TreasurePopupScript.Outcome;
using RewardKind = Varnquist.Game.TreasurePopupScript.RewardKind;

namespace Varnquist.Game.Tests;

public sealed class TreasurePopupScriptTests
{
    const string PopupPath = "MainObject/Canvas/" + TreasurePopupTemplate.Name;
    /// <summary>
    /// The number of answers a colour draw can have, 0 to 9999. The low ones hit, so 0 always hits
    /// and T - 1 always misses.
    /// </summary>
    const int T = 10000;

    /// <summary>
    /// Answers the colour draws (out of 10000) and the slots' picks from queues, the chest's coin base with
    /// <see cref="CoinBase"/> (the lowest its range allows when unset), the counter's rolling digits with their
    /// highest value, and everything else with the lowest, so every shuffle keeps the table's order.
    /// </summary>
    sealed class ChestRandom : IRandomSource
    {
        public readonly Queue<int> Colours = new();
        public readonly Queue<int> Picks = new();
        public int? CoinBase;

        /// <summary>
        /// Draws are told apart by their range alone, so a range changed in the game falls through
        /// to the last case and quietly gets its lowest value. An empty colour queue answers 0,
        /// which is a premiere, and an empty pick queue answers 0, which asks for an artifact.
        /// </summary>
        public int Range(int min, int max) => (min, max) switch
        {
            (0, T) => Colours.Count > 0 ? Colours.Dequeue() : 0,
            (0, 2) => Picks.Count > 0 ? Picks.Dequeue() : 0,
            (50, 100) or (100, 200) or (200, 500) => CoinBase ?? min,
            (0, 999) or (0, 99) or (0, 9) => max - 1,
            _ => min,
        };

        public float Range(float min, float max) => min;
    }

    /// <summary>The colour draws that give each outcome at luck 0.</summary>
    static int[] Forcing(Outcome o) => o switch
    {
        Outcome.Premiere => [0],
        Outcome.Red => [T - 1, 0],
        Outcome.Green => [T - 1, T - 1, 0],
        _ => [T - 1, T - 1, T - 1],
    };

    /// <summary>The battle with the waves kept out and the run's holdings set, its draws answered by <see cref="Draws"/>.</summary>
    sealed class Chest : IDisposable
    {
        public readonly BattleFixture B;
        public readonly ChestRandom Draws = new();
        public float OpenedAt;

        public Chest(string skills = "1:1", string artifacts = "", int luck = 0, params int[] unlocked)
        {
            B = new BattleFixture(dm =>
            {
                dm.chrDataList[0].rightId = 0;
                dm.upgradeData.luck = luck;
                dm.userData.devoeteUnlockList.AddRange(unlocked);
            });
            B.Spawner.Enabled = false;
            B.Host.RunSeconds(1f);
            RunHoldings.Set(B.Bm, skills, artifacts);
            // The holdings were set directly, so the two displays are brought up to date by hand;
            // a later test reads a level badge from them.
            B.Bm.getContainerScript.UpdateSkill();
            B.Bm.getContainerScript.UpdateArtifact();
            // Set last, so that draws made while the battle starts up do not go through these
            // queues.
            GameRandom.Source = Draws;
        }

        public TreasurePopupScript Popup => B.Player.treasurePopupObj.GetComponent<TreasurePopupScript>()!;

        public SceneObject Obj(string path) => B.Player.treasurePopupObj.Find(path)!;

        /// <summary>A boss's chest dropped on the player, as the enemy drops it.</summary>
        public SceneObject Drop()
        {
            var chest = Assets.LoadTemplate(PickupTemplates.Chest)!.Instantiate(SceneObject.FindActive("ChestContainer")!.Transform);
            // Placed on the player before it is switched on, so the touch happens where the player
            // stands.
            chest.Transform.Position = B.Player.Transform.Position;
            chest.SetActive(true);
            return chest;
        }

        public void Touch()
        {
            Drop();
            // A few steps for the contact to be noticed and the popup to open.
            B.RunSteps(3);
        }

        /// <summary>
        /// The small margin puts the moment safely past the landing, when the open button can be
        /// used.
        /// </summary>
        public void WaitForTheDrop() => B.Host.RunSeconds(PanelDrop.Seconds + 0.05f);

        /// <summary>Touches a chest, waits for the panel to land and opens it with the colour forced.</summary>
        public void Open(Outcome outcome)
        {
            Touch();
            WaitForTheDrop();
            ClickOpen(outcome);
        }

        public void ClickOpen(Outcome outcome)
        {
            // Queued before the click because the click itself makes the draws. Premiere is asked
            // first, then red, then green, and blue is what remains: for red the queue gets 9999
            // to miss the premiere and 0 to hit red.
            foreach (var d in Forcing(outcome)) Draws.Colours.Enqueue(d);
            B.Host.Click(PopupPath + "/" + TreasurePopupTemplate.OpenPath);
            OpenedAt = Clock.UnscaledTime;
        }

        /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed since the click.</summary>
        public void RunTo(float seconds) => B.Host.RunUntil(() => Clock.UnscaledTime >= OpenedAt + seconds, seconds + 1f);

        /// <summary>
        /// The end depends on the last colour drawn, 2.7 s for blue and 7 s for a premiere, so this
        /// is only of use after ClickOpen.
        /// </summary>
        public void RunToTheEnd() => RunTo(TreasurePopupScript.RevealOf(Popup.LastOutcome).CloseUsable + 0.05f);

        public void ClickClose() => B.Host.Click(PopupPath + "/" + TreasurePopupTemplate.ClosePath);

        /// <summary>
        /// Slots are only ever switched on or off, so counting the active ones tells how far the
        /// reveal has come.
        /// </summary>
        public int SlotsShown => Popup.Slots.Count(s => s.ActiveSelf);

        public Sprite? SlotSprite(int i) => Popup.Slots[i].Find("Image")!.GetComponent<Image>()!.Sprite;

        public string Counter => Popup.coinText.Text;

        /// <summary>When each start of <paramref name="clip"/> was heard, in seconds after the click.</summary>
        public List<float> HeardAt(string clip, SoundEventKind kind = SoundEventKind.Play) =>
            B.Host.Fakes.Audio.Events.Where(e => e.Kind == kind && e.Clip == Clip(clip)).Select(e => e.Time - OpenedAt).ToList();

        /// <summary>
        /// Sound events carry the clip's own name and not its path, so the path is turned into that
        /// name by loading the clip.
        /// </summary>
        public static string Clip(string path) => Assets.Load<AudioClip>(path)!.Name;

        public void Dispose() => B.Dispose();
    }

    /// <summary>
    /// Adds up the whole tree of emitters, since the sparks may belong to those below the first.
    /// </summary>
    static int Sparks(ParticleEmitter fireworks) => fireworks.SceneObject.GetComponentsInChildren<ParticleEmitter>().Sum(e => e.ParticleCount);

    /// <summary>
    /// Holdings are written as id:level pairs. These are five skills at the cap of 8; together with
    /// the full artifacts below they leave nothing to raise, so slots pay coins.
    /// </summary>
    const string AllMax = "1:8,2:8,3:8,4:8,5:8";
    const string AllStatsFull = "2:5,3:5,4:5,5:5,6:5";

    /// <summary>
    /// The chances are in per cent and each colour is drawn only when those before it missed. At
    /// luck 0 the draws are 1, 5 and 10 %: red is 5 % of the remaining 99, or 4.95, green is 10 %
    /// of the remaining 94.05, or 9.405, and blue keeps 84.645.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, 4.95, 9.405, 84.645)]
    [InlineData(1, 1.2, 5.928, 11.14464, 81.72736)]
    [InlineData(2, 1.4, 6.902, 12.83772, 78.86028)]
    [InlineData(3, 1.6, 7.872, 14.48448, 76.04352)]
    public void The_colour_chances_by_luck_come_out_as_the_table_gives_them(int luck, double premiere, double red, double green, double blue)
    {
        using var host = new HeadlessHost();
        Outcome Draw(params int[] answers)
        {
            // A fresh script for each call, so that its answers start from the first draw again.
            GameRandom.Source = new ScriptedRandom(false, answers);
            return TreasurePopupScript.DrawOutcome(luck);
        }
        // How many of the 10000 answers of the n-th draw (the draws before it missing) end there with the outcome.
        int Hits(Outcome o, int before)
        {
            // A binary search for the first answer that misses, which is also the number that hit,
            // as the hits are the lowest answers. At luck 0 the answers 0 to 99 give a premiere,
            // so it returns 100 after at most 14 draws instead of 10000.
            int lo = 0, hi = T;
            while (lo < hi)
            {
                int mid = (lo + hi) / 2;
                if (Draw([.. Enumerable.Repeat(T - 1, before), mid]) == o) lo = mid + 1;
                else hi = mid;
            }
            return lo;
        }
        double p = Hits(Outcome.Premiere, 0) / (double)T, r = Hits(Outcome.Red, 1) / (double)T, g = Hits(Outcome.Green, 2) / (double)T;

        Assert.Equal(premiere / 100, p, 12);
        // The share found for red holds only among chests that missed the premiere, so it is
        // scaled by that remainder; green is scaled by both misses.
        Assert.Equal(red / 100, (1 - p) * r, 12);
        Assert.Equal(green / 100, (1 - p) * (1 - r) * g, 12);
        Assert.Equal(blue / 100, (1 - p) * (1 - r) * (1 - g), 12);

        // Blue takes three draws, each out of 10000; its own weight is never drawn against.
        var source = new ScriptedRandom(false, T - 1, T - 1, T - 1);
        GameRandom.Source = source;
        Assert.Equal(Outcome.Blue, TreasurePopupScript.DrawOutcome(luck));
        Assert.Equal(Enumerable.Repeat((0, T), 3), source.IntDraws);
    }

    /// <summary>
    /// A pick of 1 asks for a skill and 0 for an artifact. When only the other kind is left the
    /// pick gives way, so 0 with skills alone becomes a skill.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, RewardKind.Skill)]
    [InlineData(0, true, true, RewardKind.Artifact)]
    [InlineData(0, true, false, RewardKind.Skill)]
    [InlineData(1, false, true, RewardKind.Artifact)]
    [InlineData(0, false, false, RewardKind.Coin)]
    [InlineData(1, false, false, RewardKind.Coin)]
    public void A_slot_takes_the_kind_it_picked_else_the_other_and_coins_when_neither_is_left(int pick, bool anySkill, bool anyArtifact, RewardKind kind) =>
        Assert.Equal(kind, TreasurePopupScript.KindOf(pick, anySkill, anyArtifact));

    [Fact]
    public void The_touched_chest_stops_the_clock_and_the_music_and_its_panel_drops_in_before_it_can_be_opened()
    {
        using var t = new Chest();
        var chest = t.Drop();
        t.B.RunSteps(3);
        // Kept to show that no battle time passes while the panel drops in on unscaled time.
        float battleTime = t.B.Bm.time;
        var popup = t.Popup;

        Assert.True(chest.IsDestroyed);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Single(t.B.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.Pause && e.Clip == Chest.Clip("Sounds/BGM/battle"));
        Assert.True(popup.button.SceneObject.ActiveSelf && popup.ChestObj.ActiveSelf);
        Assert.False(popup.button.Interactable || popup.closeButton.SceneObject.ActiveSelf || popup.OpenSetObj.ActiveSelf);
        Assert.Equal(0, t.SlotsShown);

        t.B.Host.RunSeconds(0.5f);
        Assert.Contains(t.B.Host.Fakes.Audio.Started, e => e.Kind == SoundEventKind.Play && e.Clip == Chest.Clip("Sounds/SE/Treasure/get"));
        Assert.False(popup.button.Interactable);
        // 1.05 s in all since the popup opened: the panel has landed, and only now can the button
        // be used.
        t.B.Host.RunSeconds(0.55f);
        Assert.Equal(new Vector2(0f, PanelDrop.ToY), popup.popupObj.AnchoredPosition);
        Assert.True(popup.button.Interactable);
        Assert.Equal((0f, battleTime), (Clock.TimeScale, t.B.Bm.time));
    }

    // The reveal table: slots shown, then when phases 2 and 3 begin, the end step and the close button's use.
    [Theory]
    [InlineData(Outcome.Blue, 1, 1.7f, 2.2f, 2.7f, 2.7f)]
    [InlineData(Outcome.Green, 3, 2.1f, 2.6f, 3.1f, 3.1f)]
    [InlineData(Outcome.Red, 5, 2.5f, 3.0f, 3.5f, 3.5f)]
    [InlineData(Outcome.Premiere, 5, 2.5f, 3.0f, 3.5f, 7.0f)]
    public void The_reveal_runs_its_timeline_while_the_clock_stands(Outcome outcome, int slots, float phase2, float phase3, float end, float closeUsable)
    {
        using var t = new Chest();
        t.Open(outcome);
        float battleTime = t.B.Bm.time;
        var popup = t.Popup;
        Assert.Equal(outcome, popup.LastOutcome);
        Assert.True(popup.OpenSetObj.ActiveSelf);
        Assert.False(popup.ChestObj.ActiveSelf || popup.button.Interactable);

        float[] slotAt = [1.2f, 1.4f, 1.6f, 1.8f, 2.0f];
        // What shows just after each moment of the reveal, taken in the order of time.
        var checks = new List<(float At, string What, Func<object> Seen, object Expected)>();
        for (int i = 0; i < 5; i++)
        {
            int k = i;
            // Each slot is looked at 0.03 s before and after its moment, and the count never
            // passes the colour's own number: a blue chest stays at 1 from 1.2 s on.
            checks.Add((slotAt[i] - 0.03f, "slots before " + slotAt[i], () => t.SlotsShown, Math.Min(k, slots)));
            checks.Add((slotAt[i] + 0.03f, "slots after " + slotAt[i], () => t.SlotsShown, Math.Min(k + 1, slots)));
        }
        checks.Add((phase2 - 0.03f, "phase", () => popup.phase, 1));
        checks.Add((phase2 + 0.03f, "phase", () => popup.phase, 2));
        checks.Add((phase3 + 0.03f, "phase", () => popup.phase, 3));
        checks.Add((end - 0.03f, "close shown", () => popup.closeButton.SceneObject.ActiveSelf, false));
        checks.Add((end + 0.03f, "phase", () => popup.phase, 4));
        checks.Add((end + 0.03f, "open shown", () => popup.button.SceneObject.ActiveSelf, false));
        checks.Add((end + 0.03f, "close shown", () => popup.closeButton.SceneObject.ActiveSelf, true));
        // For the premiere the button shows at 3.5 s but works only from 7 s; for the other
        // colours the two moments are the same.
        checks.Add((end + 0.03f, "close usable", () => popup.closeButton.Interactable, closeUsable == end));
        checks.Add((closeUsable + 0.03f, "close usable", () => popup.closeButton.Interactable, true));
        // Time only runs forward, so the checks must be taken in order; one placed too late would
        // see a later state.
        foreach (var (at, what, seen, expected) in checks.OrderBy(c => c.At))
        {
            t.RunTo(at);
            // The values are compared as boxed objects, so an expected int only matches an int.
            Assert.True(expected.Equals(seen()), $"{what} at {at} s: {seen()}, not {expected}");
        }

        // A slot ends its rise half a second after it shows, at its own place in the row.
        Assert.Equal(new Vector2(25.2f, -44.6f), ((RectTransform)popup.Slots[0].Transform).AnchoredPosition);
        if (slots == 5) Assert.Equal(new Vector2(135f, -44.6f), ((RectTransform)popup.Slots[4].Transform).AnchoredPosition);
        Assert.Equal((0f, battleTime), (Clock.TimeScale, t.B.Bm.time));
    }

    [Fact]
    public void A_colour_shows_its_band_at_the_click_and_sounds_at_one_and_a_half_seconds_and_the_counter_rolls_to_the_amount()
    {
        using var t = new Chest();
        t.B.Player.bp.coin = 300f;
        // A coin bonus of 300 % on top of the usual 100 makes the 400 % below. The 311 lies within
        // the widest of the three base ranges.
        t.Draws.CoinBase = 311;
        t.Open(Outcome.Red);
        var band = t.Popup.CutinRedObj;
        Assert.True(band.ActiveSelf);
        Assert.False(t.Popup.CutinBlueObj.ActiveSelf || t.Popup.CutinGreenObj.ActiveSelf || t.Popup.premiereObj1.ActiveSelf);
        Assert.Single(t.HeardAt("Sounds/SE/Treasure/cutin"));

        // ceil(400 % of 311): the rolling digits stop short of 9.
        Assert.Equal(1244, t.Popup.coin);
        Assert.Equal("998", t.Counter);
        t.RunTo(1.22f);
        Assert.False(band.ActiveSelf);
        t.RunTo(2.55f);
        // The digits settle from the left. First a rolling number below 999 stands alone; then the
        // 12 is fixed and the last two digits roll, 98 at most; then 124 is fixed and only the
        // last rolls, 8 at most.
        Assert.Equal("1298", t.Counter);
        t.RunTo(3.05f);
        Assert.Equal("1248", t.Counter);
        // Read after the slots have paid, so that the rise by the end is the chest's own coins
        // alone.
        int before = t.B.Bm.Coin;
        t.RunTo(3.55f);
        Assert.Equal("1244", t.Counter);
        Assert.Equal(before + 1244, t.B.Bm.Coin);

        var red = Assert.Single(t.HeardAt("Sounds/SE/Treasure/red"));
        // The upper bound allows for the frame in which the sound falls.
        Assert.InRange(red, 1.5f, 1.53f);
    }

    [Fact]
    public void A_red_chest_raises_the_one_skill_held_a_level_a_slot_up_to_8_and_then_pays_coins()
    {
        using var t = new Chest(skills: "1:5");
        var launcher = RunHoldings.Launcher(t.B.Bm, 1);
        t.B.Player.bp.coin = 25.5f;
        t.Open(Outcome.Red);

        // The picks default to 0, an artifact, but none is held, so the slots turn to the skill.
        // It goes from 5 to 6, 7 and 8, and the last two slots find nothing below the cap.
        Assert.Equal(new[] { RewardKind.Skill, RewardKind.Skill, RewardKind.Skill, RewardKind.Coin, RewardKind.Coin }, t.Popup.SlotKinds);
        Assert.Equal(8, t.B.Bm.skillDataList.Single().lv);
        Assert.Equal(new[] { 6, 7, 8 }, launcher.LvUps);
        // A slot pays 100 raised by the bonus: 25.5 % makes 125.5, paid as 126. The chest's own
        // coins are not in yet.
        Assert.Equal(2 * 126, t.B.Bm.Coin);
        var punch = t.B.Dm.skillMasterList.Find(s => s.Id == 1)!;
        Assert.Same(Assets.Load<Sprite>("Texture/Skill/" + punch.imgName), t.SlotSprite(2));
        Assert.Same(Assets.Load<Sprite>("Texture/Skill/Coin"), t.SlotSprite(3));
        // The held-skill display waits for the end of the reveal.
        var badge = t.B.Bm.getContainerScript.skillObjList[0].Find("LvBg/LvText")!.GetComponent<UiText>()!;
        Assert.Equal("5", badge.Text);
        // After the end step the display catches up, and a skill at the cap shows its max icon.
        t.RunTo(3.55f);
        Assert.True(t.B.Bm.getContainerScript.skillObjList[0].Find("LvBg/MaxIcon")!.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_stat_artifact_reaching_five_makes_its_evolution_a_later_slots_reward_and_evolves_the_skill()
    {
        // The slash and the punch at the cap, the attack-speed medicine one short of five, its evolution bought.
        using var t = new Chest(skills: "1:8,2:8", artifacts: "4:4,2:5,3:5,5:5,6:5", unlocked: 2);
        var slash = RunHoldings.Launcher(t.B.Bm, 2);
        // Both slots pick a skill: with none left below the cap they take an artifact.
        t.Draws.Picks.Enqueue(1);
        t.Draws.Picks.Enqueue(1);
        t.Open(Outcome.Red);

        // The first slot brings artifact 4 from four to five, and that makes its evolution 104
        // available to the second. What can be given must therefore be worked out anew for each
        // slot, not once for the chest.
        Assert.Equal(new[] { RewardKind.Artifact, RewardKind.Artifact, RewardKind.Coin, RewardKind.Coin, RewardKind.Coin }, t.Popup.SlotKinds);
        Assert.Equal(5, t.B.Bm.artifactDataList.Single(a => a.Id == 4).num);
        Assert.Equal(1, t.B.Bm.artifactDataList.Single(a => a.Id == 104).num);
        Assert.Equal(1, slash.Evolves);
        var evolution = t.B.Dm.artifactMasterList.Find(a => a.id == 104)!;
        Assert.Same(Assets.Load<Sprite>("Texture/Artifacts/" + evolution.imgName), t.SlotSprite(1));
        // No coin bonus is set here, so each of the three slots pays a plain 100.
        Assert.Equal(3 * 100, t.B.Bm.Coin);
    }

    [Fact]
    public void A_chest_never_adds_a_skill_or_a_stat_artifact_not_yet_held_and_with_nothing_to_raise_every_slot_pays_coins()
    {
        // Four skills at the cap, one place left for a new one; no stat artifact held; no evolution bought.
        using var t = new Chest(skills: "1:8,2:8,3:8,4:8", artifacts: "");
        t.B.Player.bp.coin = 25.5f;
        t.Open(Outcome.Red);

        Assert.All(t.Popup.SlotKinds, k => Assert.Equal(RewardKind.Coin, k));
        // The free fifth place stays free: a chest raises what is held and brings no new skill.
        Assert.Equal(4, t.B.Bm.skillDataList.Count);
        Assert.Empty(t.B.Bm.artifactDataList);
        // Each slot's coins come at the click; the chest's own at the end.
        Assert.Equal(5 * 126, t.B.Bm.Coin);
        t.RunTo(3.55f);
        // The base is the lowest of red's range, 200, as CoinBase is unset; with the bonus that is
        // about 251.
        Assert.Equal(5 * 126 + TreasurePopupScript.ChestCoin(25.5f, 200), t.B.Bm.Coin);
    }

    [Fact]
    public void The_premiere_pays_its_gems_at_the_click_and_777_coins_at_the_end_neither_raised_by_the_coin_bonus()
    {
        using var t = new Chest(skills: AllMax, artifacts: AllStatsFull);
        t.B.Player.bp.coin = 25.5f;
        t.Open(Outcome.Premiere);
        var popup = t.Popup;

        Assert.True(popup.premiereObj1.ActiveSelf);
        Assert.False(popup.CutinRedObj.ActiveSelf);
        Assert.Single(t.HeardAt("Sounds/SE/Treasure/premiere_start1"));
        Assert.Equal(30, t.B.Bm.Gem);
        // The first slot of a premiere holds the gems. The other four draw as usual, and with
        // everything full they pay coins, which the bonus does raise.
        Assert.Equal(new[] { RewardKind.Gem, RewardKind.Coin, RewardKind.Coin, RewardKind.Coin, RewardKind.Coin }, popup.SlotKinds);
        Assert.Same(Assets.Load<Sprite>("Texture/Battle/gem"), t.SlotSprite(0));
        Assert.Equal(4 * 126, t.B.Bm.Coin);

        // The open button takes one click only.
        t.B.Host.Click(PopupPath + "/" + TreasurePopupTemplate.OpenPath);
        Assert.Equal((30, 4 * 126), (t.B.Bm.Gem, t.B.Bm.Coin));

        t.RunTo(3.55f);
        Assert.Equal(4 * 126 + 777, t.B.Bm.Coin);
        // A premiere has sounds of its own and plays none of the colour sounds.
        Assert.Empty(t.HeardAt("Sounds/SE/Treasure/blue").Concat(t.HeardAt("Sounds/SE/Treasure/red")));

        t.RunTo(5.45f);
        // The fireworks begin between these two moments, well after the counter has settled but
        // before the close button works.
        Assert.Equal(0, Sparks(popup.fireworksParticle));
        t.RunTo(5.6f);
        Assert.True(popup.fireworksAudio.IsPlaying);
        Assert.True(Sparks(popup.fireworksParticle) > 0);
        t.RunTo(7.05f);
        Assert.False(popup.premiereObj1.ActiveSelf);
        Assert.Equal(30, t.B.Bm.Gem);
    }

    [Fact]
    public void A_revealed_slot_opens_its_detail_popup_and_the_gem_and_coin_texts_stay_japanese()
    {
        using var t = new Chest(skills: "1:3");
        t.Open(Outcome.Green);
        // Just past 3.1 s, when a green chest's reveal is over.
        t.RunTo(3.15f);
        var punch = t.B.Dm.skillMasterList.Find(s => s.Id == 1)!;

        t.B.Host.Click(t.Popup.Slots[1]);
        var shown = t.B.Player.treasurePopupObj.GetComponentsInChildren<Popup>().Single();
        Assert.Equal(punch.name, shown.SceneObject.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
        // Skill 1 goes from level 3 to 4 in the first slot and to 5 in the second, the one
        // clicked. The list starts at level 1, so index 4 is the level reached, shown below the
        // skill's basic text.
        Assert.Equal(punch.lvList[0].detail + "\n※" + punch.lvList[4].detail, shown.SceneObject.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
        Assert.False(shown.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);

        t.B.Host.RunSeconds(0.6f);
        t.B.Host.Click(shown.OkButton.SceneObject);
        // The detail popup closes although the battle's clock stands at 0, and closing it must not
        // start that clock.
        t.B.Host.RunSeconds(0.2f);
        Assert.True(shown.SceneObject.IsDestroyed);
        Assert.Contains(t.B.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.OneShot && e.Clip == Chest.Clip("Sounds/SE/Main/yes1"));
        Assert.Equal(0f, Clock.TimeScale);

        Assert.Equal("コイン", TreasurePopupScript.CoinTitle);
        Assert.Equal("126コインを獲得", TreasurePopupScript.CoinDetail(126));
    }

    [Fact]
    public void The_close_button_sets_the_battle_going_again_with_its_music_and_clears_the_fireworks()
    {
        using var t = new Chest();
        t.Open(Outcome.Premiere);
        // Waits the full 7 s, as a premiere's close button shows earlier than it works.
        t.RunToTheEnd();
        float battleTime = t.B.Bm.time;
        var fireworks = t.Popup.fireworksParticle;

        t.ClickClose();

        Assert.False(t.Popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Single(t.B.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.Resume && e.Clip == Chest.Clip("Sounds/BGM/battle"));
        Assert.Contains(t.B.Host.Fakes.Audio.Events, e => e.Kind == SoundEventKind.OneShot && e.Clip == Chest.Clip("Sounds/SE/tab"));
        // The sparks are removed at the close, not left to burn out in the battle or to reappear
        // with the next chest.
        Assert.Equal(0, Sparks(fireworks));
        Assert.False(fireworks.IsPlaying || t.Popup.fireworksAudio.IsPlaying);
        t.B.Host.RunSeconds(0.5f);
        Assert.True(t.B.Bm.time > battleTime);
    }

    [Fact]
    public void After_a_death_in_the_step_that_opened_the_chest_its_close_leaves_the_clock_and_the_music_to_the_game_over()
    {
        using var t = new Chest();
        t.Open(Outcome.Blue);
        // Far more damage than the player can bear, dealt while the popup is open, so the game
        // over and the popup both hold the clock.
        t.B.Player.Damage(1_000_000, Vector3.Zero);
        t.RunToTheEnd();
        // Counted before the close, so that an equal count afterwards means the close resumed
        // nothing.
        int resumes = t.B.Host.Fakes.Audio.Events.Count(e => e.Kind == SoundEventKind.Resume);

        t.ClickClose();

        Assert.False(t.Popup.SceneObject.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal(resumes, t.B.Host.Fakes.Audio.Events.Count(e => e.Kind == SoundEventKind.Resume));
    }

    [Fact]
    public void A_second_chest_touched_in_the_same_step_opens_once_the_first_closes_and_both_pay()
    {
        using var t = new Chest(skills: AllMax, artifacts: AllStatsFull);
        // Both chests are dropped before any step runs, so both are touched in the same one. The
        // first opens and the second waits in the pending count.
        t.Drop();
        t.Drop();
        t.B.RunSteps(3);
        Assert.Equal(1, t.B.Player.pendingTreasure);
        t.WaitForTheDrop();
        t.ClickOpen(Outcome.Blue);
        t.RunToTheEnd();
        float battleTime = t.B.Bm.time;
        int coins = t.B.Bm.Coin;

        t.ClickClose();

        // The close opens the waiting chest at once, so the clock never starts in between and the
        // pending count is back at 0.
        Assert.True(t.Popup.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0), (Clock.TimeScale, t.B.Player.pendingTreasure));
        t.WaitForTheDrop();
        t.ClickOpen(Outcome.Blue);
        t.RunToTheEnd();
        // Both chests get the same answers, blue with the lowest base, so the second pays exactly
        // what the first did.
        Assert.Equal(coins * 2, t.B.Bm.Coin);
        Assert.Equal(battleTime, t.B.Bm.time);
        t.ClickClose();
        Assert.Equal(1f, Clock.TimeScale);
    }

    // Touches in one step come in the order their pickups were made: either popup may come first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_and_a_level_up_in_the_same_step_give_both_rewards_one_after_the_other(bool sphereFirst)
    {
        using var t = new Chest(skills: AllMax, artifacts: AllStatsFull);
        var p = t.B.Player;
        // Ten points short of the next level and with no growth bonus, so the one sphere brings a
        // single level.
        p.bp.growth = 0f;
        p.exp = p.expMax - 10;
        if (!sphereFirst) t.Drop();
        var sphere = Assets.LoadTemplate(PickupTemplates.ExpSphere)!.Instantiate(SceneObject.FindActive("ExpContainer")!.Transform)
            .GetComponent<ExpSphereScript>()!;
        (sphere.expList, sphere.expQ) = (t.B.Bm.expList, t.B.Bm.expQ);
        sphere.Transform.Position = p.Transform.Position;
        sphere.SceneObject.SetActive(true);
        if (sphereFirst) t.Drop();
        t.B.RunSteps(3);

        Assert.Equal(2, p.lv);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal((sphereFirst, !sphereFirst), (p.lvPopupObj.ActiveSelf, p.treasurePopupObj.ActiveSelf));
        // The reward whose popup did not come first is held in its own pending count.
        Assert.Equal((sphereFirst ? 0 : 1, sphereFirst ? 1 : 0), (p.pendingLvUp, p.pendingTreasure));
        float battleTime = t.B.Bm.time;
        int levelUpCoins = LvPopupScript.CoinAmount(p.bp.coin);

        void LevelUp()
        {
            t.WaitForTheDrop();
            // With all skills and artifacts full the first button pays coins, which the sum at the
            // end takes in.
            t.B.Host.Click("MainObject/Canvas/LvPopup/Popup/Button1");
        }
        void OpenChest()
        {
            t.WaitForTheDrop();
            t.ClickOpen(Outcome.Blue);
            t.RunToTheEnd();
            // Closing belongs to this step: it is what lets a waiting level-up in, or sets the
            // clock going when none waits.
            t.ClickClose();
        }
        if (sphereFirst) LevelUp();
        else OpenChest();

        // The other popup opens at once, the clock still stopped.
        Assert.Equal((!sphereFirst, sphereFirst), (p.lvPopupObj.ActiveSelf, p.treasurePopupObj.ActiveSelf));
        Assert.Equal((0f, 0, 0), (Clock.TimeScale, p.pendingLvUp, p.pendingTreasure));

        if (sphereFirst) OpenChest();
        else LevelUp();

        Assert.False(p.lvPopupObj.ActiveSelf || p.treasurePopupObj.ActiveSelf);
        // The blue chest's one slot (nothing to raise pays coins), its own coins, and the level-up's coins.
        Assert.Equal(LvPopupScript.CoinAmount(p.bp.coin) + t.Popup.coin + levelUpCoins, t.B.Bm.Coin);
        Assert.Equal(battleTime, t.B.Bm.time);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_band_unfolds_at_once_folds_from_one_second_and_is_switched_off_at_1_2_while_still_folding()
    {
        using var t = new Chest();
        // The clock is stopped by hand because no chest was touched, which makes the band prove
        // that it runs on unscaled time.
        Clock.TimeScale = 0f;
        var band = t.Popup.CutinGreenObj;
        t.B.Player.treasurePopupObj.SetActive(true);
        float from = Clock.UnscaledTime;
        band.SetActive(true);
        float ScaleY() => band.Transform.LocalScale.Y;
        Assert.Equal(0f, ScaleY());

        t.B.Host.RunUntil(() => Clock.UnscaledTime >= from + 0.45f, 1f);
        Assert.Equal(1f, ScaleY(), 2);
        t.B.Host.RunUntil(() => Clock.UnscaledTime >= from + 1.15f, 1f);
        Assert.True(band.ActiveSelf);
        // At 1.15 s the fold is under way: neither fully open nor flat, but still on.
        Assert.InRange(ScaleY(), 0.01f, 0.99f);
        t.B.Host.RunUntil(() => Clock.UnscaledTime >= from + 1.22f, 1f);
        Assert.False(band.ActiveSelf);
        // The height is still above 0 when the band goes, so it was switched off and did not fold
        // to nothing first.
        Assert.True(ScaleY() > 0f);
    }

    [Fact]
    public void The_banner_lights_its_caption_at_two_seconds_fades_from_six_and_goes_at_seven_and_a_second_showing_starts_dark()
    {
        using var t = new Chest();
        t.Open(Outcome.Premiere);
        var banner = t.Popup.premiereObj1.GetComponent<Premiere1>()!;
        Vector4 Emission() => banner.mat!.EmissionColor;
        void Settled()
        {
            var e = Emission();
            // Red and green are rounded because they arrive by a gradual change and may miss the
            // resting colour by a float's error; the other two are compared exactly.
            Assert.Equal((0.4f, 0.2f, 0f, 1f), (MathF.Round(e.X, 4), MathF.Round(e.Y, 4), e.Z, e.W));
        }

        Assert.Equal((255, 255), (banner.sprite.Color.A, banner.textSprite.Color.A));
        t.RunTo(1.95f);
        Assert.False(banner.textSprite.Enabled);
        t.RunTo(2.02f);
        // The flash from (3, 1.5) has just begun to settle.
        Assert.True(banner.textSprite.Enabled);
        // The flash falls from 3 to 0.4, and a fiftieth of a second after its start it has barely
        // moved.
        Assert.InRange(Emission().X, 2.5f, 3f);
        Assert.InRange(Emission().Y, 1.25f, 1.5f);
        t.RunTo(2.55f);
        Settled();
        var premire = Assert.Single(t.HeardAt("Sounds/SE/Treasure/premiere"));
        Assert.InRange(premire, 2.1f, 2.13f);
        t.RunTo(6.5f);
        // Halfway through the fade from 6 to 7 s the opacity should be near half of 255, about
        // 127; the range leaves room for the frame it is read in.
        Assert.InRange(banner.textSprite.Color.A, 100, 160);
        t.RunTo(7.02f);
        Assert.False(banner.SceneObject.ActiveSelf);
        // The caption is left fully transparent, so the next showing has to restore its opacity
        // itself, which is checked below.
        Assert.Equal(0, banner.textSprite.Color.A);
        Assert.Equal(0f, Clock.TimeScale);

        // Switched on again, it shows at once with the caption dark until its own flash.
        float again = Clock.UnscaledTime;
        // Switched on directly and not by a chest, so the times below count from here and not from
        // the click.
        banner.SceneObject.SetActive(true);
        t.B.Host.RunFrames(2);
        Assert.Equal((255, 255), (banner.sprite.Color.A, banner.textSprite.Color.A));
        Assert.False(banner.textSprite.Enabled);
        Settled();
        t.B.Host.RunUntil(() => Clock.UnscaledTime >= again + 2.02f, 3f);
        Assert.True(banner.textSprite.Enabled);
        // The flash has to happen again on the second showing, not only the first time the banner
        // appears.
        Assert.True(Emission().X > 2f);
    }
}
