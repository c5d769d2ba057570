using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The game's one data service: a persistent component of the first scene that owns every master table and
/// player record for the life of the process. Whoever changes a record saves it at once.
/// </summary>
public partial class DataManager : Component
{
    static readonly ServiceSlot<DataManager> service = new();

    /// <summary>The starting skills a weapon picture can give; the values are the skills' ids.</summary>
    public enum WepType
    {
        Punch = 1,
        Slash = 2,
        RoundSlash = 3,
        SlashWave = 4,
        FireBall = 5,
        LazarBeam = 6,
        LazerBlast = 7,
        ChainLightning = 8,
        ShotArrow = 9,
        IceCrystal = 10,
    }

    /// <summary>The live data service; set when the service is created.</summary>
    public static DataManager? Instance
    {
        get => service.Instance;
        internal set => service.Instance = value;
    }

    public const string BannerAdUnitSetting = "VARNQUIST_BANNER_AD_UNIT";
    public const string MovieAdUnitSetting = "VARNQUIST_MOVIE_AD_UNIT";

    const string DefaultBannerAdUnit = "varnquist-banner-sample";
    const string DefaultMovieAdUnit = "varnquist-rewarded";

    /// <summary>One-handed weapon pictures ("equip (n)", the part after the folder) to the starting skill.</summary>
    public Dictionary<string, WepType> wepDic = WeaponTable.OneHanded();

    /// <summary>Pictures of the other kinds (two-handed weapons) to the starting skill.</summary>
    public Dictionary<string, WepType> twoWepDic = WeaponTable.TwoHanded();

    /// <summary>The options in use; set at creation.</summary>
    public OptionData optionData = null!;

    public UserData userData = new();
    public UpgradeData upgradeData = new();
    public List<StageData> stageDataList = new();
    public List<EquipData> equipDataList = new();
    /// <summary>Exactly one per race once creation is done.</summary>
    public List<ChrData> chrDataList = new();
    public List<MissionData> missionDataList = new();
    public List<RuneData> runeDataList = new();
    public RecordData recordData = new();
    /// <summary>The owned map items in the order they were added.</summary>
    public List<MapData> mapDataList = new();

    /// <summary>The stage picked in the stage list, for the battle.</summary>
    public int stageNo = 1;
    public string bannerAdUnitId = null!;
    public string movieAdUnitId = null!;
    /// <summary>The <see cref="MapData.id"/> picked for the next battle; 0 is the default map.</summary>
    public int mapId;

    /// <summary>The paper-doll picture, 32 x 32 at four bits a channel; made once at creation, after the saves are read.</summary>
    public Texture chrTexture = null!;

    ILocaleSource? localeSource;

    protected override void OnCreate()
    {
        // A later copy of the first scene brings another service along; the first one stays.
        if (!service.Claim(this)) return;

        bannerAdUnitId = AdUnit(BannerAdUnitSetting, DefaultBannerAdUnit);
        movieAdUnitId = AdUnit(MovieAdUnitSetting, DefaultMovieAdUnit);
        // The tables' texts follow the locale that the language selection below picks.
        LocaleRule.Source = localeSource = new LocalizationLocaleSource(Platform.Localization);
        LoadOption();

        InitMasters();
        if (Records.Exists(nameof(UserData))) LoadPlayer();
        else InitNewPlayer();
        if (Records.Unreadable.Count > 0 || Records.SetAsideFiles.Count > 0)
            StartRoutine(SaveFileNotice.Show(Records.Unreadable, Records.SetAsideFiles));

        chrTexture = new Texture(32, 32, TextureFormat.Argb4444) { Name = nameof(chrTexture) };
    }

    protected override void OnDestroyed()
    {
        service.Release(this);
        // Only a test ends the service; what it installed goes with it.
        if (localeSource != null && LocaleRule.Source == localeSource) LocaleRule.Source = null;
    }

    /// <summary>
    /// A new player's six records, each written at once; records and maps wait for the first battle's end. The
    /// profile goes last: its file is what makes the next start an existing player's, so a start cut short before
    /// it lands begins again as a new player instead of one with half the records.
    /// </summary>
    void InitNewPlayer()
    {
        InitUpgradeData();
        InitStageData();
        InitEquipData();
        // Equips the items 1 and 2 made just before.
        InitChrData();
        InitMissionData();
        InitUserData();
    }

    void LoadPlayer()
    {
        var user = ReadFile<UserData>();
        if (user != null) userData = user;
        else if (Records.IsUnreadable(nameof(UserData)))
        {
            // Played on a stand-in profile, never saved: the real one may well be whole once it can be read again.
            userData = NewPlayer.User();
        }
        else if (OtherRecordsExist())
        {
            // The profile was damaged: its coins are gone, but the characters, items and totals are kept.
            DebugLog.Warn("the saved profile could not be read; a fresh profile joins the other saved records");
            InitUserData();
        }
        else
        {
            // The profile was damaged and nothing else was ever saved: this is a new player after all.
            DebugLog.Warn("the saved profile could not be read and there is nothing else saved; starting as a new player");
            InitNewPlayer();
            return;
        }

        var upgrade = ReadFile<UpgradeData>();
        if (upgrade != null) upgradeData = upgrade;
        else InitUpgradeData();

        stageDataList = ReadListOrEmpty<StageData>(SaveFiles.Stage, l => stageDataList = l);
        equipDataList = ReadListOrEmpty<EquipData>(SaveFiles.Equip, l => equipDataList = l);
        chrDataList = ReadListOrEmpty<ChrData>(SaveFiles.Chr, l => chrDataList = l);
        foreach (var race in raceMasterList)
        {
            if (chrDataList.Exists(c => c.id == race.id)) continue;
            chrDataList.Add(NewPlayer.Character(race.id));
            SaveKept(SaveFiles.Chr);
        }
        missionDataList = ReadListOrEmpty<MissionData>(SaveFiles.Mission, l => missionDataList = l);
        mapDataList = ReadListOrEmpty<MapData>(SaveFiles.Map, l => mapDataList = l);

        var record = ReadFile<RecordData>();
        if (record != null) recordData = record;
        else
        {
            recordData = new RecordData();
            SaveKept(SaveFiles.Record);
        }

        if (EquipmentReset.Due(userData))
        {
            EquipmentReset.Apply(chrDataList, equipDataList, userData);
            SaveKept(SaveFiles.Chr, SaveFiles.Equip, SaveFiles.User);
        }
    }

    bool OtherRecordsExist()
    {
        foreach (var name in new[] { nameof(UpgradeData), "StageData", "EquipData", "ChrData", "MissionData", "MapData", nameof(RecordData) })
            if (Records.Exists(name)) return true;
        return false;
    }

    /// <summary>The saved list, or an empty one, put in place and written at once.</summary>
    List<T> ReadListOrEmpty<T>(SaveFiles file, Action<List<T>> put)
    {
        var list = ReadFileList<T>(FileName(file));
        if (list != null) return list;
        list = new List<T>();
        put(list);
        SaveKept(file);
        return list;
    }

    static string AdUnit(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) ? fallback : value.Trim();
    }
}
