namespace Varnquist.Game;

/// <summary>What the level-up choice and the chest both do to the run's holdings when they grant a skill level or an artifact.</summary>
public static class RunGrants
{
    /// <summary>One level more for a held skill, passed on to its launcher.</summary>
    public static void RaiseSkill(BattleManager bm, BattleManager.SkillData sd)
    {
        sd.lv += 1;
        bm.skillObjList[sd.Id - 1].GetComponent<SkillBase>()?.ExecLvUp(sd.lv);
    }

    /// <summary>One more of the artifact (the first one recorded at 1); an evolution evolves its skill's launcher.</summary>
    public static void AddArtifact(BattleManager bm, ArtifactMaster am)
    {
        var held = bm.artifactDataList.Find(a => a.Id == am.id);
        if (held != null) held.num += 1;
        else bm.artifactDataList.Add(new BattleManager.ArtifactData(am.id, 1));
        if (am.evolveId > 0) bm.skillObjList[am.evolveId - 1].GetComponent<SkillBase>()?.Evolve();
    }
}
