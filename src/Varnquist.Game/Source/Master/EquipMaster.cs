namespace Varnquist.Game;

/// <summary>An equipment stat with its label and the value bands of tiers 1 to 3.</summary>
public class EquipMaster
{
    public int id;
    public string? detailJp;
    public string? detailEn;
    /// <summary>"%" or empty.</summary>
    public string? unit;
    /// <summary>1 = generated equipment can roll it, 2 = it cannot.</summary>
    public int type;
    public float minValue1;
    public float maxValue1;
    public float minValue2;
    public float maxValue2;
    public float minValue3;
    public float maxValue3;

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
