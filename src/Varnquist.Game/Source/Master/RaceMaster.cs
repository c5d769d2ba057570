/*
 * Carries one race's data as plain public fields and computes just the two display texts, each
 * from its Japanese and English pair through the locale rule the other master rows share.
 */
namespace Varnquist.Game;

/// <summary>A playable race: body pictures, stat factors between 0 and 1, and the unlock it needs.</summary>
public class RaceMaster
{
    public int id;
    public int devoteId;
    public string? nameJp;
    public string? nameEn;
    public string? manImg;
    public string? womanImg;
    public string? optImg1;
    public string? optImg2;
    public bool hairFlg;
    public bool headFlg;
    public bool armFlg;
    public bool bodyFlg;
    public bool legFlg;
    public bool backFlg;
    public float health;
    public float attack;
    public float defence;
    public float recovery;
    public float special;
    public string? detailJp;
    public string? detailEn;
    public string? cond;
    public bool deleteFlg;

    /// <summary>
    /// Picked anew at each read and never stored, so a change to either source field reaches the
    /// next read.
    /// </summary>
    public string name => LocaleRule.Pick(nameJp, nameEn);

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
