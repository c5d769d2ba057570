namespace Varnquist.Game;

/// <summary>A stat artifact (type 1, stacks to five) or an evolution artifact (type 2).</summary>
public class ArtifactMaster
{
    public int id;
    public int lv;
    public string? nameJp;
    public string? nameEn;
    public string? imgName;
    /// <summary>A format whose {0} receives <see cref="value"/>.</summary>
    public string? detailJp;
    public string? detailEn;
    public int type;
    public float value;
    public int maxNum;
    public int devoteId;
    /// <summary>Type 1: the evolution artifact that supersedes this one.</summary>
    public int parentId;
    /// <summary>Type 2: the skill that must be held.</summary>
    public int skillId;
    /// <summary>Type 2: the stat artifact that must be held five times.</summary>
    public int childId;
    /// <summary>Type 2: the skill whose weapon evolves.</summary>
    public int evolveId;

    public string name => LocaleRule.Pick(nameJp, nameEn);

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
