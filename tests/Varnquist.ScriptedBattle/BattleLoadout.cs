using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.ScriptedBattle;

/// <summary>
/// What the benchmark player fights with. "punch": the human with nothing in the right hand. A set of weapons,
/// named as the battle's weapon objects are ("Tornade", "ChainLightning", ...; any case), up to the five a battle
/// holds: the Elf (so the mini arrows too) with those weapons in place of his starting one, all at level 8, evolved
/// where they can be, and half as much again attack speed. "full" is the heaviest such set, the five of the
/// twelve weapons that "battle-run weigh" finds put the most objects and contacts on the field.
/// </summary>
public sealed class BattleLoadout
{
    public const int ElfRace = 2, MostWeapons = 5;

    /// <summary>The heaviest five as "battle-run weigh" ranked them, heaviest first.</summary>
    public static readonly string[] Heaviest = ["IceCrystal", "FireBall", "ChainLightning", "SummonShadow", "Tornade"];

    readonly int[] skills;

    BattleLoadout(string name, int[] skills, bool elf)
    {
        Name = name;
        this.skills = skills;
        Elf = elf;
    }

    public static readonly BattleLoadout Punch = new("punch", [(int)DataManager.WepType.Punch], elf: false);

    public static BattleLoadout Full => Of(Heaviest, "full");

    public string Name { get; }

    /// <summary>The Elf, with his mini arrows; the punch's loadout is the human's.</summary>
    public bool Elf { get; }

    /// <summary>The skill ids held, in the order given.</summary>
    public IReadOnlyList<int> Skills => skills;

    /// <summary>The set of the named weapons (one to five, no repeats).</summary>
    public static BattleLoadout Of(IReadOnlyList<string> weapons, string? name = null)
    {
        if (weapons.Count is 0 or > MostWeapons) throw new ArgumentException($"a battle holds one to {MostWeapons} weapons, not {weapons.Count}");
        var ids = weapons.Select(IdOf).ToArray();
        if (ids.Distinct().Count() != ids.Length) throw new ArgumentException("a weapon is named twice: " + string.Join(" ", weapons));
        return new BattleLoadout(name ?? string.Join("+", ids.Select(i => BattleScene.WeaponNames[i - 1])), ids, elf: true);
    }

    /// <summary>The skill id of a weapon named as its object is, in any case.</summary>
    public static int IdOf(string weapon)
    {
        int i = Array.FindIndex(BattleScene.WeaponNames, n => string.Equals(n, weapon, StringComparison.OrdinalIgnoreCase));
        if (i < 0) throw new ArgumentException($"no weapon \"{weapon}\": one of {string.Join(", ", BattleScene.WeaponNames)}");
        return i + 1;
    }

    /// <summary>One weapon alone, held by the human so no mini arrows join in: what "battle-run weigh" measures.</summary>
    public static BattleLoadout Alone(int skillId) => new(BattleScene.WeaponNames[skillId - 1], [skillId], elf: false);

    /// <summary>A loadout by its name on the command line: "punch", "full", or weapon names.</summary>
    public static BattleLoadout Parse(IReadOnlyList<string> words) => words switch
    {
        ["punch"] => Punch,
        ["full"] => Full,
        _ => Of(words),
    };

    bool Bare => ReferenceEquals(this, Punch);

    public string Description => Bare ? "the punch"
        : Elf ? $"the Elf with {Describe()} at level 8 (evolved where they can be), the mini arrows and +50 % attack speed"
        : $"the human with {Describe()} alone at level 8 (evolved where it can be) and +50 % attack speed";

    string Describe() => (Name == "full" ? "the heaviest five, " : "") + string.Join(", ", skills.Select(i => BattleScene.WeaponNames[i - 1]));

    /// <summary>The records before the battle loads.</summary>
    public void Arrange(DataManager dm)
    {
        if (Bare) dm.chrDataList[0].rightId = 0;
        if (Elf) dm.userData.raceId = ElfRace;
    }

    /// <summary>
    /// Once the battle is built: the starting weapon put away unless it is one of the set, then the skills, levels and
    /// evolutions, through the same steps a level-up takes.
    /// </summary>
    public void Equip(BattleManager bm)
    {
        if (Bare) return;
        var start = bm.skillDataList[0];
        if (!skills.Contains(start.Id))
        {
            bm.skillObjList[start.Id - 1].SetActive(false);
            bm.skillDataList.Clear();
        }
        foreach (int id in skills)
        {
            if (bm.skillDataList.Exists(s => s.Id == id)) continue;
            bm.skillObjList[id - 1].SetActive(true);
            bm.skillDataList.Add(new BattleManager.SkillData(id, 1));
        }
        foreach (var sd in bm.skillDataList)
        {
            var launcher = bm.skillObjList[sd.Id - 1].GetComponent<SkillBase>()!;
            while (sd.lv < 8) launcher.ExecLvUp(++sd.lv);
        }
        foreach (var am in DataManager.Instance!.artifactMasterList)
        {
            if (am.evolveId <= 0 || !skills.Contains(am.evolveId)) continue;
            bm.artifactDataList.Add(new BattleManager.ArtifactData(am.id, 1));
            bm.skillObjList[am.evolveId - 1].GetComponent<SkillBase>()!.Evolve();
        }
        bm.player.bp.atkSpd += 50f;
        bm.getContainerScript.UpdateSkill();
        bm.getContainerScript.UpdateArtifact();
    }
}
