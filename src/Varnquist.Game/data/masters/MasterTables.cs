namespace Varnquist.Game;

/// <summary>
/// The master tables of one data service: built in code once, at the service's start-up, never saved and never
/// changed afterwards. The boss and rune tables are not built there, so they stay empty.
/// </summary>
public sealed class MasterTables
{
    /// <summary>The tables of a service that has not started: every one empty.</summary>
    public static readonly MasterTables Empty = new(build: false);

    public MasterTables() : this(build: true) { }

    MasterTables(bool build)
    {
        if (!build) return;
        // The start-up's order; no table reads another while it is built.
        Stages = new(StageTable.Rows());
        Golds = new(GoldTable.Rows());
        Shops = new(ShopTable.Rows());
        Skills = new(SkillTable.Rows());
        Races = new(RaceTable.Rows());
        EquipStats = new(EquipStatTable.Rows());
        Artifacts = new(ArtifactTable.Rows());
        Enemies = new(EnemyTable.Rows());
        Devotes = new(DevoteTable.Rows());
        Maps = new(MapTable.Rows());
        MapProperties = new(MapPropertyTable.Rows());
    }

    public MasterTable<StageMaster> Stages { get; } = MasterTable<StageMaster>.Empty;
    public MasterTable<GoldMaster> Golds { get; } = MasterTable<GoldMaster>.Empty;
    public MasterTable<ShopMaster> Shops { get; } = MasterTable<ShopMaster>.Empty;
    public MasterTable<SkillMaster> Skills { get; } = MasterTable<SkillMaster>.Empty;
    public MasterTable<RaceMaster> Races { get; } = MasterTable<RaceMaster>.Empty;
    public MasterTable<EquipMaster> EquipStats { get; } = MasterTable<EquipMaster>.Empty;
    public MasterTable<ArtifactMaster> Artifacts { get; } = MasterTable<ArtifactMaster>.Empty;
    public MasterTable<EnemyMaster> Enemies { get; } = MasterTable<EnemyMaster>.Empty;
    public MasterTable<DevoteMaster> Devotes { get; } = MasterTable<DevoteMaster>.Empty;
    public MasterTable<MapMaster> Maps { get; } = MasterTable<MapMaster>.Empty;
    public MasterTable<MapPropertyMaster> MapProperties { get; } = MasterTable<MapPropertyMaster>.Empty;
    public MasterTable<BossMaster> Bosses { get; } = MasterTable<BossMaster>.Empty;
    public MasterTable<RuneMaster> Runes { get; } = MasterTable<RuneMaster>.Empty;
}
