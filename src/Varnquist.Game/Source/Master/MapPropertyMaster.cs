namespace Varnquist.Game;

/// <summary>An enemy boost a map item can carry, with the bounds of its rolled percentage.</summary>
public class MapPropertyMaster
{
    public int id;
    public int tearLv;
    /// <summary>A format whose {0:0.0} receives the rolled percentage.</summary>
    public string? detailJp;
    public string? detailEn;
    public float minValue;
    public float maxValue;

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
