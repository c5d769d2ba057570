namespace Varnquist.Game;

/// <summary>An unlock bought with gems; its id goes into <see cref="UserData.devoeteUnlockList"/>.</summary>
public class DevoteMaster
{
    public int Id;
    /// <summary>Icon path below the texture folder.</summary>
    public string? imgName;
    public int gem;
    public string? nameJp;
    public string? nameEn;
    public string? detailJp;
    public string? detailEn;
    /// <summary>1 drop item, 2 race, 3 skill, 4 artifact, 5 evolution artifact.</summary>
    public int type;
    /// <summary>Position within its kind.</summary>
    public int order;

    public string name => LocaleRule.Pick(nameJp, nameEn);

    public string detail => LocaleRule.Pick(detailJp, detailEn);
}
