namespace Varnquist.Game;

/// <summary>The master tables as the game reads them: built at start-up, read-only.</summary>
public partial class DataManager
{
    MasterTables masters = MasterTables.Empty;

    /// <summary>The tables themselves; every one empty until the start-up builds them.</summary>
    public MasterTables Masters => masters;

    public MasterTable<StageMaster> stageMasterList => masters.Stages;
    public MasterTable<GoldMaster> goldMasterList => masters.Golds;
    /// <summary>Built, and read by nothing.</summary>
    public MasterTable<ShopMaster> shopMasterList => masters.Shops;
    public MasterTable<SkillMaster> skillMasterList => masters.Skills;
    public MasterTable<RaceMaster> raceMasterList => masters.Races;
    public MasterTable<EquipMaster> equipMasterList => masters.EquipStats;
    public MasterTable<ArtifactMaster> artifactMasterList => masters.Artifacts;
    public MasterTable<EnemyMaster> enemyMasterList => masters.Enemies;
    public MasterTable<DevoteMaster> devoteMasterList => masters.Devotes;
    /// <summary>Never built, so always empty.</summary>
    public MasterTable<RuneMaster> runeMasterList => masters.Runes;
    public MasterTable<MapPropertyMaster> mapPropertyMasterList => masters.MapProperties;
    public MasterTable<MapMaster> mapMasterList => masters.Maps;
    /// <summary>Never built, so always empty.</summary>
    public MasterTable<BossMaster> bossMasterList => masters.Bosses;

    /// <summary>Builds the eleven tables of the start-up, once.</summary>
    public void InitMasters()
    {
        if (masters != MasterTables.Empty) return;
        masters = new MasterTables();
        generator = RecordGenerator.For(masters);
    }
}
