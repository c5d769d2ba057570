namespace Varnquist.Game;

/// <summary>The character of one race: the ten equipped item ids (0 = empty) and the hair.</summary>
public class ChrData
{
    /// <summary>The race id.</summary>
    public int id;
    public int lv;
    public int exp;
    public int nextExp;
    public int leftId;
    public int rightId;
    public int helmetId;
    public int armId;
    public int armorId;
    public int legId;
    public int backid;
    public int shoesId;
    public int necklessId;
    public int ringId;
    /// <summary>1 = no hair; n above 1 = hair picture n - 1.</summary>
    public int hairId;
    public float hairR;
    public float hairG;
    public float hairB;
}
