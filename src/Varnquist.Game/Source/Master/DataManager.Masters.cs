using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The master tables: built in code at start-up, never saved, never changed afterwards.</summary>
public partial class DataManager
{
    static readonly ServiceSlot<DataManager> service = new();

    /// <summary>The live data service; set when the service is created.</summary>
    public static DataManager? Instance
    {
        get => service.Instance;
        internal set => service.Instance = value;
    }

    // Masters are found by a linear search for the first matching id, so each builder keeps its rows in order.
    public List<StageMaster> stageMasterList = new();
    public List<GoldMaster> goldMasterList = new();
    public List<ShopMaster> shopMasterList = new();
    public List<SkillMaster> skillMasterList = new();
    public List<RaceMaster> raceMasterList = new();
    public List<EquipMaster> equipMasterList = new();
    public List<ArtifactMaster> artifactMasterList = new();
    public List<EnemyMaster> enemyMasterList = new();
    public List<DevoteMaster> devoteMasterList = new();
    public List<RuneMaster> runeMasterList = new();
    public List<MapPropertyMaster> mapPropertyMasterList = new();
    public List<MapMaster> mapMasterList = new();
    public List<BossMaster> bossMasterList = new();

    /// <summary>The eleven tables of the start-up, in its order.</summary>
    public void InitMasters()
    {
        InitStageMaster();
        InitGoldMaster();
        InitShopMaster();
        InitSkillMaster();
        InitRaceMaster();
        InitEquipMaster();
        InitArtifactMaster();
        InitEnemyMaster();
        InitDevoteMaster();
        InitMapMaster();
        InitMapPropertyMaster();
    }
}
