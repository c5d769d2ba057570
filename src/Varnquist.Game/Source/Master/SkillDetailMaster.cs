namespace Varnquist.Game;

/// <summary>The text of one skill level, 1 to 8.</summary>
public class SkillDetailMaster
{
    public int lv;
    public string? detailJp;
    public string? detailEn;

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
