namespace Varnquist.Game;

/// <summary>A map and its wave table: wave key to the enemy ids drawn under it.</summary>
public class MapMaster
{
    public int id;
    public int tearLv;
    public string? nameJp;
    public string? nameEn;
    public int bossTypeId;
    public Dictionary<int, List<int>> enemyList = new();

    public string name => LocaleRule.Pick(nameJp, nameEn);
}
