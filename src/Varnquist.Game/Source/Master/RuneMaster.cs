namespace Varnquist.Game;

/// <summary>A rune stat; its table is never built.</summary>
public class RuneMaster
{
    public int id;
    public int type;
    public int tearLv;
    public string? detailJp;
    public string? detailEn;
    public string? unit;
    public float minValue;
    public float maxValue;

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
