using System.Globalization;
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The run controller on the object "BattleManager": sets the run up (starting weapon, the Elf's mini arrows, the
/// glow, the chosen map), keeps the run's clock and stage thresholds, counts coins and gems, and banks the run on
/// the way home.
/// </summary>
public partial class BattleManager : Component
{
    /// <summary>A skill held in this run.</summary>
    public class SkillData
    {
        public int Id;
        public int lv;

        public SkillData() { }

        public SkillData(int id, int lv)
        {
            Id = id;
            this.lv = lv;
        }
    }

    /// <summary>An artifact held in this run and how many times it was taken.</summary>
    public class ArtifactData
    {
        public int Id;
        public int num;

        public ArtifactData() { }

        public ArtifactData(int id, int num)
        {
            Id = id;
            this.num = num;
        }
    }

    public const int EventSeconds = 900;

    /// <summary>The map master of a battle without a chosen map.</summary>
    public const int DefaultMapId = 1;

    public UiText timerText = null!;
    public UiText coinText = null!;
    public UiText gemText = null!;
    public EnemySpawner enemySpawner = null!;
    public GetContainerScript getContainerScript = null!;
    public PlayerScript player = null!;
    public Button reviveButton = null!;
    public List<int> getMapList = new();
    public Material expMat1 = null!, expMat2 = null!, expMat3 = null!, gemMat = null!, meatMat = null!, chestMat = null!,
        absorberMat = null!, mapMat1 = null!, dwarfAuraMat = null!;
    Vector4 initExpColor1, initExpColor2, initExpColor3, initGemColor, initMeatColor, initChestColor, initAbsorberColor,
        initMapColor1, initDwarfAuraColor;
    public GlowVolume ppv = null!;
    public float time;
    public bool clearFlg;
    public List<SkillData> skillDataList = new();
    public List<ArtifactData> artifactDataList = new();
    public List<SceneObject> skillObjList = new();
    public List<Component> expList = new();
    public Queue<Component> expQ = new();
    public List<int> stageLvList = new()
    {
        10, 30, 50, 60, 110, 120, 170, 180, 230, 240, 290, 300, 350, 360, 410, 420, 470, 480, 530, 540, 590, 600,
        650, 660, 710, 720, 770, 780, 900,
    };
    public List<int> pastList = new();
    int coin;
    int gem;
    public SceneObject miniArrowObj = null!;
    public float shainV;
    public MapData mapData = new();

    int shownSeconds = -1;
    bool returning;

    public int stageLv => pastList.Count;

    /// <summary>The coins and gems gathered in this run, not yet banked.</summary>
    public int Coin => coin;

    public int Gem => gem;

    protected override void OnCreate()
    {
        var dm = DataManager.Instance ?? throw new InvalidOperationException("the battle needs the data service");
        int raceId = dm.userData.raceId;
        var chr = dm.chrDataList.Find(c => c.id == raceId);

        int startId = StartingSkill(dm, chr);
        skillDataList.Add(new SkillData(startId, 1));
        skillObjList[startId - 1].SetActive(true);

        getContainerScript.UpdateSkill();
        getContainerScript.UpdateArtifact();

        if (chr?.id == 2) miniArrowObj.SetActive(true);

        ppv.Enabled = dm.optionData.glowEffect != false;

        TakeChosenMap(dm);
    }

    /// <summary>The skill the right-hand item's picture selects, or the punch.</summary>
    public static int StartingSkill(DataManager dm, ChrData? chr)
    {
        if (chr == null) return (int)DataManager.WepType.Punch;
        var item = dm.equipDataList.Find(e => e.id == chr.rightId);
        if (item == null) return (int)DataManager.WepType.Punch;
        string name = item.imgName ?? "";
        int slash = name.IndexOf('/');
        string key = slash >= 0 ? name[(slash + 1)..] : name;
        var table = item.kbn == 1 ? dm.wepDic : dm.twoWepDic;
        return table.TryGetValue(key, out var wep) ? (int)wep : (int)DataManager.WepType.Punch;
    }

    // The chosen map is used up by starting the battle, whatever becomes of the run. The choice is read once: a
    // later battle (a restart, a stage of the stage list) plays the default map, even when a map picked up since
    // has been given the same id.
    void TakeChosenMap(DataManager dm)
    {
        var chosen = dm.mapId == 0 ? null : dm.mapDataList.Find(m => m.id == dm.mapId);
        dm.mapId = 0;
        if (chosen == null)
        {
            mapData.tearLv = 0;
            mapData.rare = 0;
            mapData.masterId = DefaultMapId;
            return;
        }
        mapData.tearLv = chosen.tearLv;
        mapData.rare = chosen.rare;
        mapData.masterId = chosen.masterId;
        if (dm.mapMasterList.Find(m => m.id == chosen.masterId) == null)
        {
            // Only a damaged or edited save names a map the table lacks; its waves would never come.
            DebugLog.Warn($"the chosen map names map {chosen.masterId}, which the game does not have; its enemies come from the default map");
            mapData.masterId = DefaultMapId;
        }
        foreach (var p in chosen.propertyList) mapData.propertyList.Add(new MapData.MapPropertyData { id = p.id, value = p.value });
        dm.mapDataList.Remove(chosen);
        // The battle is under way with the map: a refused save keeps it used up, to go out with the next save.
        dm.SaveKept(SaveFiles.Map);
    }

    protected override void OnFirstFrame()
    {
        Clock.TimeScale = 1f;
        AudioManager.Instance?.PlayBgm("battle", 0.5f);
        StartReviveOffer();
        Tweens.To(() => shainV, v => shainV = v, 0.3f, 0.5f).SetEase(Ease.OutQuad).SetUnscaled().SetLoops(-1, LoopType.Yoyo).SetTarget(this);

        initExpColor1 = Base(0, 0, 220);
        initExpColor2 = Base(0, 229, 0);
        initExpColor3 = Base(220, 0, 0);
        initGemColor = Base(7, 63, 53);
        initMeatColor = Base(63, 53, 0);
        initChestColor = Base(77, 29, 101);
        initAbsorberColor = new Vector4(0f, 0f, 0f, 0f);
        initMapColor1 = Base(61, 17, 8);
        initDwarfAuraColor = Base(255, 127, 0);
    }

    static Vector4 Base(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    protected override void OnFrame()
    {
        Glow(expMat1, initExpColor1);
        Glow(expMat2, initExpColor2);
        Glow(expMat3, initExpColor3);
        Glow(gemMat, initGemColor);
        Glow(meatMat, initMeatColor);
        Glow(chestMat, initChestColor);
        Glow(absorberMat, initAbsorberColor);
        Glow(mapMat1, initMapColor1);
        Glow(dwarfAuraMat, initDwarfAuraColor);
    }

    void Glow(Material m, Vector4 c) => m.EmissionColor = new Vector4(c.X + shainV, c.Y + shainV, c.Z + shainV, 1f);

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        DropAdvert();
    }

    protected override void OnPhysicsStep() => AdvanceTime(Clock.PhysicsStep);

    /// <summary>One physics step of the run: the clock, the 15:00 event and at most one stage threshold.</summary>
    public void AdvanceTime(float step)
    {
        time += step;
        ShowClock();

        if ((int)time == EventSeconds && !clearFlg)
        {
            clearFlg = true;
            KillListedEnemies();
        }

        if (pastList.Count < stageLvList.Count && time > stageLvList[stageLv]) pastList.Add(stageLvList[stageLv]);
    }

    /// <summary>Every listed enemy dies at once without drops; the list is emptied after the walk.</summary>
    public void KillListedEnemies()
    {
        var list = enemySpawner.enemyList;
        for (int i = 0; i < list.Count; i++) list[i].ForceDie();
        list.Clear();
    }

    void ShowClock()
    {
        int whole = (int)time;
        // The text only changes once a second.
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        timerText.Text = ClockText(time);
    }

    /// <summary>"mm:ss" of a run time, cut to whole minutes and seconds; 100 minutes and more take three digits.</summary>
    public static string ClockText(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)(seconds / 60f), (int)(seconds % 60f));

    public void AddCoin(int value)
    {
        coin += value;
        coinText.Text = Amount(coin);
    }

    public void AddGem(int value)
    {
        gem += value;
        gemText.Text = Amount(gem);
    }

    public static string Amount(int value) => string.Format(CultureInfo.InvariantCulture, "{0:###,###,##0}", value);

    /// <summary>Ends the run from the game-over screen: banks the gains, makes the maps picked up, saves and goes on.</summary>
    public void MoveMainScene()
    {
        // The button stays clickable while the screen fades; the run is banked once.
        if (returning) return;
        returning = true;

        var dm = DataManager.Instance ?? throw new InvalidOperationException("the battle needs the data service");
        AudioManager.Instance?.PlaySe("yes", 0f, -1);

        BankRun(dm, coin, gem, getMapList);

        string next = NextScene(dm);
        Fade.Find().FadeIn(Fade.SceneChangeSeconds, () =>
        {
            Clock.TimeScale = 1f;
            if (Scenes.Exists(next)) Scenes.Load(next);
            else
            {
                DebugLog.Warn("no scene \"" + next + "\" to go to after the battle; opening the first scene instead");
                Scenes.Load(GameSetup.FirstScene);
            }
        });
    }

    /// <summary>
    /// Adds the run's coins and gems to the profile, makes the maps picked up (numbered above every owned one), and
    /// saves the maps, the profile and the records as one set, so a crash never keeps the maps and loses the coins,
    /// or the reverse. The run cannot be taken back: a refused save keeps it all to go out with the next save.
    /// </summary>
    public static SaveResult BankRun(DataManager dm, int coin, int gem, IReadOnlyList<int> mapTiers)
    {
        dm.userData.coin += coin;
        dm.userData.gem += gem;
        int highest = 0;
        foreach (var m in dm.mapDataList) highest = Math.Max(highest, m.id);
        for (int i = 0; i < mapTiers.Count; i++) dm.mapDataList.Add(dm.SetMapData(highest + 1 + i, mapTiers[i]));
        return dm.SaveKept(SaveFiles.Map, SaveFiles.User, SaveFiles.Record);
    }

    /// <summary>The first deaths and the first map lead through the reincarnation scene; the rest go home.</summary>
    public static string NextScene(DataManager dm)
    {
        if (dm.recordData.playerDieNum < 3) return "ReincarnationScene";
        if (dm.mapDataList.Count > 0 && !dm.userData.getMapFlg) return "ReincarnationScene";
        return "MainScene";
    }
}
