/*
 * Runs one chest from the touch that shows the popup to the click that closes it. OnSwitchOn stops
 * the clock and drops the panel, and the landing enables the button that leads to Open. Open draws
 * the outcome, grants the slot rewards at once and queues timed steps, so the reveal only shows
 * what is already held; the chest's own coins alone wait for End. Those steps move phase from 1 to
 * 4, and OnFrame turns phase and coin into the counter's text. What a slot gave is kept in arrays
 * that share the slot's index.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle's chest popup. Switched on by a touched chest, it stops the clock and the music and drops its panel
/// in; the open button draws the colour by the player's luck and grants every reward at once, then the slots rise
/// one after another while the coin counter rolls to the chest's amount, which is banked at the end. The close
/// button sets the battle going again. Everything that moves here runs on unscaled time.
/// </summary>
public partial class TreasurePopupScript : Component
{
    public const float TreasureGetDelay = 0.1f;
    public const float SlotMoveSeconds = 0.5f;
    public static readonly Vector2 SlotStart = new(25.2f, -120f);
    /// <summary>
    /// Middle first, then left and right in turn, about 55 units apart, so a chest of one, three or
    /// five slots stays centred. All of them start from SlotStart and fan out as they rise.
    /// </summary>
    public static readonly Vector2[] SlotTargets = [new(25.2f, -44.6f), new(-30f, -44.6f), new(80f, -44.6f), new(-85f, -44.6f), new(135f, -44.6f)];

    public RectTransform popupObj = null!;
    public Button button = null!;
    public SceneObject CutinBlueObj = null!, CutinGreenObj = null!, CutinRedObj = null!;
    public SceneObject premiereObj1 = null!;
    public SceneObject OpenSetObj = null!, ChestObj = null!;
    public SceneObject skillObj1 = null!, skillObj2 = null!, skillObj3 = null!, skillObj4 = null!, skillObj5 = null!;
    public Transform canvasTrn = null!;
    public Button closeButton = null!;
    public BattleManager bm = null!;
    public GetContainerScript getContainerScript = null!;
    public LvPopupScript lvScript = null!;
    /// <summary>
    /// Read by CounterValue each frame: 1 to 4 pick how much of the amount is shown, any other
    /// value leaves the text alone.
    /// </summary>
    public int phase;
    public int coin;
    public UiText coinText = null!;
    public ParticleEmitter fireworksParticle = null!;
    public AudioSource fireworksAudio = null!;

    readonly SceneObject[] slots = new SceneObject[5];
    readonly string[] titles = new string[5], details = new string[5];
    readonly RewardKind[] kinds = new RewardKind[5];
    /// <summary>
    /// Built once in OnCreate and reused for every chest.
    /// </summary>
    readonly Action[] revealSlot = new Action[5], showSlot = new Action[5];
    Action? treasureGet, landed, outcomeSound, toPhase2, toPhase3, end, fireworks, closeUsable;
    /// <summary>
    /// No written value is negative, so the first one always differs and gets written.
    /// </summary>
    int shownValue = -1;

    /// <summary>The colour of the chest opened last.</summary>
    public Outcome LastOutcome { get; private set; }

    /// <summary>What each slot of the chest opened last gave.</summary>
    public IReadOnlyList<RewardKind> SlotKinds => kinds;

    public IReadOnlyList<SceneObject> Slots => slots;

    /// <summary>
    /// Has to run before OnSwitchOn and Open, which use these delegates and slots without a null
    /// check.
    /// </summary>
    protected override void OnCreate()
    {
        (slots[0], slots[1], slots[2], slots[3], slots[4]) = (skillObj1, skillObj2, skillObj3, skillObj4, skillObj5);
        for (int i = 0; i < 5; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy they would all
            // see 5.
            int k = i;
            revealSlot[k] = () => RevealSlot(k);
            // The texts are looked up at the click, so the same delegate shows whatever Fill
            // stored last.
            showSlot[k] = () => ShowDetail(titles[k], details[k]);
        }
        treasureGet = () => AudioManager.Instance?.PlaySe("treasure_get", 0f, 0);
        landed = () => button.Interactable = true;
        // Sound is null for a premiere, but ScheduleReveal queues this call only when there is a
        // sound.
        outcomeSound = () => AudioManager.Instance?.PlaySe(RevealOf(LastOutcome).Sound!, 0f, 0);
        toPhase2 = () => phase = 2;
        toPhase3 = () => phase = 3;
        end = End;
        fireworks = () =>
        {
            fireworksAudio.Play();
            fireworksParticle.Play();
        };
        closeUsable = () => closeButton.Interactable = true;
    }

    protected override void OnSwitchOn()
    {
        AudioManager.Instance?.PauseBGM();
        Later(TreasureGetDelay, treasureGet!);
        Clock.TimeScale = 0f;

        closeButton.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        // Stays off until the drop lands, which also makes Open return early before then.
        button.Interactable = false;
        OpenSetObj.SetActive(false);
        ChestObj.SetActive(true);
        foreach (var s in slots) s.SetActive(false);

        PanelDrop.Start(popupObj, landed!);
    }

    public void Open()
    {
        // Only the button's first click after the drop opens the chest.
        if (!button.Interactable) return;
        button.Interactable = false;
        foreach (var s in slots)
        {
            s.SetActive(false);
            // A rise still running on the slot would move it away from the start position set
            // next.
            Tweens.Kill(s.Transform);
            ((RectTransform)s.Transform).AnchoredPosition = SlotStart;
        }

        var dm = DataManager.Instance ?? throw new InvalidOperationException("the chest needs the data service");
        var outcome = DrawOutcome(dm.upgradeData.luck);
        // Set before anything is scheduled, because outcomeSound and End read it later.
        LastOutcome = outcome;
        var audio = AudioManager.Instance;
        if (outcome == Outcome.Premiere)
        {
            audio?.PlaySe("premire_start1", 0f, 0);
            premiereObj1.SetActive(true);
            OpenSetObj.SetActive(true);
            ChestObj.SetActive(false);
            phase = 1;
            coin = PremiereCoins;
            // The gems take slot 0, so OpenCore starts at 1 and draws the other four.
            Fill(0, RewardKind.Gem, "Texture/Battle/gem", GemTitle, GemDetail);
            bm.AddGem(PremiereGems);
            OpenCore(5, 1);
        }
        else
        {
            var reveal = RevealOf(outcome);
            audio?.PlaySe("cutin", 0f, 0);
            (outcome switch { Outcome.Red => CutinRedObj, Outcome.Green => CutinGreenObj, _ => CutinBlueObj }).SetActive(true);
            OpenSetObj.SetActive(true);
            ChestObj.SetActive(false);
            phase = 1;
            // The bonus is a percentage and the result rounds up: 55 drawn with a bonus of 10
            // gives 60.5, so 61 coins.
            coin = ChestCoin(bm.player.bp.coin, GameRandom.Range(reveal.CoinFrom, reveal.CoinTo));
            OpenCore(reveal.Slots, 0);
        }
        ScheduleReveal(outcome);
    }

    /// <summary>Draws and grants slots <paramref name="startIdx"/> to <paramref name="num"/> − 1, each from the holdings as they are after the slot before.</summary>
    public void OpenCore(int num, int startIdx)
    {
        var dm = DataManager.Instance ?? throw new InvalidOperationException("the chest needs the data service");
        for (int i = startIdx; i < num; i++)
        {
            int pick = GameRandom.Range(0, 2);
            // Both lists are rebuilt for each slot, since the grant before may have brought a
            // skill to its cap or changed which artifacts are open.
            var artifacts = ArtifactCandidates(dm.artifactMasterList, bm.artifactDataList, bm.skillDataList, dm.userData.devoeteUnlockList);
            var skills = SkillCandidates(dm.skillMasterList, bm.skillDataList);
            switch (KindOf(pick, skills.Count > 0, artifacts.Count > 0))
            {
                case RewardKind.Coin:
                {
                    // Paid at once and separate from the coin field, which End pays.
                    int amount = LvPopupScript.CoinAmount(bm.player.bp.coin);
                    Fill(i, RewardKind.Coin, "Texture/Skill/Coin", CoinTitle, CoinDetail(amount));
                    bm.AddCoin(amount);
                    break;
                }
                case RewardKind.Skill:
                {
                    // KindOf answers Skill only when this list has an entry, and SkillCandidates
                    // drops rows without held data, so neither value is null here.
                    var row = skills.RandomAt()!;
                    // Taken before RaiseSkill adds one. The level list counts from 0, so a skill
                    // held at level 3 shows entry 3, the text of level 4.
                    int held = row.sd!.lv;
                    Fill(i, RewardKind.Skill, "Texture/Skill/" + row.sm.imgName, row.sm.name, SkillDetail(row.sm, held));
                    RunGrants.RaiseSkill(bm, row.sd);
                    break;
                }
                default:
                {
                    var am = artifacts.RandomAt()!;
                    Fill(i, RewardKind.Artifact, "Texture/Artifacts/" + am.imgName, am.name, ArtifactDetail(am));
                    RunGrants.AddArtifact(bm, am);
                    break;
                }
            }
        }
    }

    void Fill(int i, RewardKind kind, string sprite, string title, string detail)
    {
        kinds[i] = kind;
        titles[i] = title;
        details[i] = detail;
        var slot = slots[i];
        var image = slot.Find("Image")?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"{slot.Name} needs an \"Image\"");
        image.Sprite = Assets.Load<Sprite>(sprite);
        var b = slot.GetComponent<Button>() ?? throw new InvalidOperationException($"{slot.Name} needs a button");
        // Slots are reused from chest to chest; without this, one click would open the detail once
        // for every chest so far.
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(showSlot[i]);
    }

    void ScheduleReveal(Outcome outcome)
    {
        var r = RevealOf(outcome);
        // SlotAt, SlotTargets and the slot arrays hold five entries, so an outcome may not have
        // more slots than that.
        for (int i = 0; i < r.Slots; i++) Later(SlotAt[i], revealSlot[i]);
        if (r.Sound != null) Later(SoundAt, outcomeSound!);
        Later(r.Phase2, toPhase2!);
        Later(r.Phase3, toPhase3!);
        Later(r.End, end!);
        if (outcome == Outcome.Premiere)
        {
            Later(FireworksAt, fireworks!);
            // Must come after End, which turns the button off for a premiere: End runs at 3.5 s
            // and this at 7 s.
            Later(r.CloseUsable, closeUsable!);
        }
    }

    void RevealSlot(int i)
    {
        var slot = slots[i];
        slot.SetActive(true);
        var rt = (RectTransform)slot.Transform;
        rt.AnchoredPosition = SlotStart;
        // Unscaled, or the slot would not move while the time scale is 0.
        UiTweens.AnchorPos(rt, SlotTargets[i], SlotMoveSeconds).SetUnscaled();
    }

    void End()
    {
        phase = 4;
        button.SceneObject.SetActive(false);
        closeButton.SceneObject.SetActive(true);
        // After a premiere the button waits for the banner to go.
        closeButton.Interactable = LastOutcome != Outcome.Premiere;
        bm.AddCoin(coin);
        // The held icons are refreshed here and not in Open, so they don't give the rewards away
        // before the reveal is over.
        getContainerScript.UpdateSkill();
        getContainerScript.UpdateArtifact();
    }

    public void ShowDetail(string title, string detail) =>
        Popup.Open(canvasTrn.Owner, title, detail, notice: true, followUp: null, okSound: "yes", unscaledClose: true);

    public void Close()
    {
        // A death in the step that opened the chest: the game over keeps the clock and the music stopped.
        if (bm.player.bp.Hp > 0)
        {
            Clock.TimeScale = 1f;
            AudioManager.Instance?.UnpauseBGM();
        }
        AudioManager.Instance?.PlaySe("tab", 0f, -1);
        SceneObject.SetActive(false);
        // The fireworks hang under the camera, so switching this popup off does not end them.
        fireworksParticle.Stop(true, clear: true);
        fireworksAudio.Stop();
    }

    protected override void OnFrame()
    {
        // With 345 coins, phase 1 rolls 0 to 998, phase 2 gives 300 to 398, phase 3 gives 340 to
        // 348 and phase 4 settles on 345. A repeated value is skipped, so the text is set only
        // when it changes.
        int value = CounterValue(phase, coin);
        if (value < 0 || value == shownValue) return;
        shownValue = value;
        coinText.Text = CounterText(value);
    }

    // Pooled calls on unscaled time, ended with this popup if it goes.
    void Later(float seconds, Action action) => Tweens.DelayedCall(seconds, action).SetUnscaled().SetTarget(this);
}
