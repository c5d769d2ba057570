using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.Bench;

/// <summary>
/// What the benchmark player fights with. "punch": the human with nothing in the right hand. "full": the Elf (so
/// the mini arrows too) with the starting sword's slash and the fire ball, ice crystal, shot arrow and slash wave,
/// all at level 8, evolved where they can be, and half as much again attack speed: the field at the game's peak.
/// </summary>
public sealed class BattleLoadout
{
    public const int ElfRace = 2;
    const int StartingSword = 1;

    // The skills beside the slash, and the evolution artifacts of the four that have one.
    static readonly int[] Joined =
    [
        (int)DataManager.WepType.FireBall, (int)DataManager.WepType.IceCrystal, (int)DataManager.WepType.ShotArrow,
        (int)DataManager.WepType.SlashWave,
    ];
    static readonly int[] Evolutions = [104, 105, 106, 107];

    public static readonly string[] Names = ["punch", "full"];

    public string Name { get; }

    public BattleLoadout(string name)
    {
        if (!Names.Contains(name)) throw new ArgumentException($"no loadout \"{name}\": one of {string.Join(", ", Names)}");
        Name = name;
    }

    public bool Full => Name == "full";

    public string Description => Full
        ? "the Elf with five level-8 weapons (slash, fire ball, ice crystal, shot arrow, slash wave, all but the wave evolved), the mini arrows and +50 % attack speed"
        : "the punch";

    /// <summary>The records before the battle loads.</summary>
    public void Arrange(DataManager dm)
    {
        if (!Full)
        {
            dm.chrDataList[0].rightId = 0;
            return;
        }
        dm.userData.raceId = ElfRace;
        dm.chrDataList.Find(c => c.id == ElfRace)!.rightId = StartingSword;
    }

    /// <summary>Once the battle is built: the skills, levels and evolutions, through the same steps a level-up takes.</summary>
    public void Equip(BattleManager bm)
    {
        if (!Full) return;
        foreach (int id in Joined)
        {
            bm.skillObjList[id - 1].SetActive(true);
            bm.skillDataList.Add(new BattleManager.SkillData(id, 1));
        }
        foreach (var sd in bm.skillDataList)
        {
            var launcher = bm.skillObjList[sd.Id - 1].GetComponent<SkillBase>()!;
            while (sd.lv < 8) launcher.ExecLvUp(++sd.lv);
        }
        var artifacts = DataManager.Instance!.artifactMasterList;
        foreach (int artifact in Evolutions)
        {
            var am = artifacts.Find(a => a.id == artifact)!;
            bm.artifactDataList.Add(new BattleManager.ArtifactData(artifact, 1));
            bm.skillObjList[am.evolveId - 1].GetComponent<SkillBase>()!.Evolve();
        }
        bm.player.bp.atkSpd += 50f;
        bm.getContainerScript.UpdateSkill();
        bm.getContainerScript.UpdateArtifact();
    }
}
