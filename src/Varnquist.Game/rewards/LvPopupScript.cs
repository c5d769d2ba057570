using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The level-up popup: every time its object is switched on it works out up to three choices, drops its panel
/// into view on unscaled time and grants the first choice pressed. Level-ups earned together each get their turn:
/// the battle's clock and music come back only once the last of them is chosen.
/// </summary>
public partial class LvPopupScript : Component
{
    public const float DropFromY = PanelDrop.FromY;
    public const float DropToY = PanelDrop.ToY;
    public const float DropSeconds = PanelDrop.Seconds;

    public RectTransform popupObj = null!;
    public Button button1 = null!, button2 = null!, button3 = null!;
    public BattleManager bm = null!;
    public GetContainerScript getContainerScript = null!;
    public UiText selectText = null!;

    /// <summary>What one button grants.</summary>
    public readonly struct Choice
    {
        public readonly SelectData row;
        /// <summary>The skill's held level when the button was filled (0 for a new skill).</summary>
        public readonly int lv;
        public readonly ArtifactMaster? am;
        public readonly int coin;

        public Choice(SelectData row, int lv, ArtifactMaster? am, int coin)
        {
            this.row = row;
            this.lv = lv;
            this.am = am;
            this.coin = coin;
        }

        public bool IsCoin => row.sm.Id == CoinRowId;

        public bool IsArtifact => row.sm.Id == ArtifactRowId;
    }

    readonly Choice[] choices = new Choice[Places];
    Action? onButton1, onButton2, onButton3, landed;
    bool chosen;

    /// <summary>The choices of the opening on show, button 1 first.</summary>
    public IReadOnlyList<Choice> Choices => choices;

    protected override void OnSwitchOn() => Open();

    void Open()
    {
        chosen = false;
        var audio = AudioManager.Instance;
        audio?.PauseBGM();
        audio?.PlaySe("lvup", 0f, 0);

        selectText.Text = Prompt;

        var dm = DataManager.Instance ?? throw new InvalidOperationException("the level-up popup needs the data service");
        var unlocked = dm.userData.devoeteUnlockList;
        var candidates = ArtifactCandidates(dm.artifactMasterList, bm.artifactDataList, bm.skillDataList, unlocked);
        var rows = ChoiceRows(dm.skillMasterList, bm.skillDataList, candidates.Count, unlocked);

        onButton1 ??= OnButton1;
        onButton2 ??= OnButton2;
        onButton3 ??= OnButton3;
        Fill(button1, 0, rows[0], candidates, onButton1);
        Fill(button2, 1, rows[1], candidates, onButton2);
        Fill(button3, 2, rows[2], candidates, onButton3);

        Drop();
    }

    void Fill(Button button, int k, SelectData row, List<ArtifactMaster> candidates, Action handler)
    {
        var detail = Part<UiText>(button, "DetailText");
        var icon = Part<Image>(button, "Icon");
        if (row.sm.Id == CoinRowId)
        {
            int amount = CoinAmount(bm.player.bp.coin);
            detail.Text = CoinDetail(row.sm, amount);
            icon.Sprite = Assets.Load<Sprite>("Texture/Skill/" + row.sm.imgName);
            choices[k] = new Choice(row, 0, null, amount);
        }
        else if (row.sm.Id == ArtifactRowId)
        {
            // Drawn and removed, so two buttons never show the same artifact.
            var am = candidates.RandomAt()!;
            candidates.Remove(am);
            detail.Text = ArtifactDetail(am);
            icon.Sprite = Assets.Load<Sprite>("Texture/Artifacts/" + am.imgName);
            choices[k] = new Choice(row, 0, am, 0);
        }
        else
        {
            int lv = bm.skillDataList.Find(s => s.Id == row.sm.Id)?.lv ?? 0;
            detail.Text = SkillDetail(row.sm, lv);
            icon.Sprite = Assets.Load<Sprite>("Texture/Skill/" + row.sm.imgName);
            choices[k] = new Choice(row, lv, null, 0);
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    // The buttons wait for the panel to land.
    void Drop()
    {
        SetInteractable(false);
        landed ??= () => SetInteractable(true);
        PanelDrop.Start(popupObj, landed);
    }

    void SetInteractable(bool on)
    {
        button1.Interactable = on;
        button2.Interactable = on;
        button3.Interactable = on;
    }

    public void OnButton1() => Choose(0);

    public void OnButton2() => Choose(1);

    public void OnButton3() => Choose(2);

    void Choose(int k)
    {
        // The first press closes the popup; nothing else counts until the next opening.
        if (chosen) return;
        chosen = true;
        var c = choices[k];
        if (c.IsCoin) bm.AddCoin(c.coin);
        else if (c.IsArtifact) GrantArtifact(c.am!);
        else GrantSkill(c.row, c.lv);
        Close(playUpgrade: !c.IsCoin);
    }

    void GrantSkill(SelectData row, int lv)
    {
        var sd = lv != 0 ? bm.skillDataList.Find(s => s.Id == row.sm.Id) : null;
        if (sd != null) RunGrants.RaiseSkill(bm, sd);
        else
        {
            bm.skillObjList[row.sm.Id - 1].SetActive(true);
            bm.skillDataList.Add(new BattleManager.SkillData(row.sm.Id, 1));
        }
        getContainerScript.UpdateSkill();
    }

    void GrantArtifact(ArtifactMaster am)
    {
        RunGrants.AddArtifact(bm, am);
        getContainerScript.UpdateArtifact();
    }

    void Close(bool playUpgrade)
    {
        var audio = AudioManager.Instance;
        if (playUpgrade) audio?.PlaySe("upgrade", 0f, 0);

        var player = bm.player;
        // A death in the step that earned the level-up: the game over owns the clock and the music now, and
        // level-ups still waiting open once a revive has set the battle going again.
        if (player.bp.Hp <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (player.pendingLvUp > 0)
        {
            // The next level-up earned together opens at once, with the clock and the music still stopped.
            player.pendingLvUp--;
            SceneObject.SetActive(false);
            SceneObject.SetActive(true);
            return;
        }

        // A chest touched meanwhile waits for the clock to run again and then opens (PlayerScript).
        SceneObject.SetActive(false);
        audio?.UnpauseBGM();
        Clock.TimeScale = 1f;
    }

    static T Part<T>(Button button, string path) where T : class =>
        button.SceneObject.Find(path)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"{button.SceneObject.Name} has no {typeof(T).Name} at \"{path}\"");
}
