using Varnquist.Engine;
using SkillData = Varnquist.Game.BattleManager.SkillData;
using ArtifactData = Varnquist.Game.BattleManager.ArtifactData;

namespace Varnquist.Game.Tests;

/// <summary>The run's holdings written as "id:level,id:level" for skills and "id:count,..." for artifacts.</summary>
static class RunHoldings
{
    public static void Set(BattleManager bm, string skills, string artifacts = "")
    {
        Hold(bm.skillDataList, skills, (id, n) => new SkillData(id, n));
        Hold(bm.artifactDataList, artifacts, (id, n) => new ArtifactData(id, n));
    }

    static void Hold<T>(List<T> list, string pairs, Func<int, int, T> make)
    {
        if (pairs.Length == 0) return;
        list.Clear();
        foreach (var p in pairs.Split(','))
        {
            var idN = p.Split(':');
            list.Add(make(int.Parse(idN[0]), int.Parse(idN[1])));
        }
    }

    /// <summary>A recording launcher in the place of the skill's own.</summary>
    public static RecordingSkill Launcher(BattleManager bm, int skillId)
    {
        var weapon = bm.skillObjList[skillId - 1];
        if (weapon.GetComponent<SkillBase>() is { } own) Runtime.Destroy(own);
        return weapon.AddComponent<RecordingSkill>();
    }
}

/// <summary>A launcher that only notes the level-ups and evolutions asked of it.</summary>
sealed class RecordingSkill : SkillBase
{
    public readonly List<int> LvUps = new();
    public int Evolves;

    public RecordingSkill() : base(range: 2f, timeLeft: 0f, duration: 1f, dmg: 0, criRate: 0, size: 1f) { }

    protected override void Fire(SceneObject target) { }

    public override void ExecLvUp(int lv) => LvUps.Add(lv);

    public override void Evolve() => Evolves++;
}
