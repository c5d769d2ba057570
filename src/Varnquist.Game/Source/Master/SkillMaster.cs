namespace Varnquist.Game;

/// <summary>A skill (weapon); ids 1 to 10 are the weapon kinds. Entry i of <see cref="lvList"/> describes level i + 1.</summary>
public class SkillMaster
{
    public int Id;
    public string? nameJp;
    public string? nameEn;
    public string? imgName;
    public int devoteId;
    public List<SkillDetailMaster> lvList = new();

    public string name => LocaleRule.Pick(nameJp, nameEn);
}
