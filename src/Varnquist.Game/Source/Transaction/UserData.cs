namespace Varnquist.Game;

/// <summary>The player profile. Field names and order are the save file's members.</summary>
public class UserData
{
    public int lv;
    public int exp;
    public int nextExp;
    public int coin;
    public int gem;
    public int raceId;
    /// <summary>1 man, 2 woman.</summary>
    public int genderId;
    /// <summary>"yyyy/MM/dd" of the last login-bonus claim.</summary>
    public string? lastLoginDate;
    public int dailyRewardNum;
    /// <summary>"yyyy/MM/dd" of the day of the last rewarded advert.</summary>
    public string? lastMovieDate;
    public int movieNum;
    public bool tutorialFlg;
    public bool clearFlg;
    public bool privacyPolicyAgreementFlg;
    public bool getMapFlg;
    /// <summary>0 or less on saves that still need the equipment reset.</summary>
    public int adjustCounter;
    public List<int> devoeteUnlockList = new();
}
