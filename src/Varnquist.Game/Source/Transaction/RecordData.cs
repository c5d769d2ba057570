namespace Varnquist.Game;

/// <summary>Lifetime totals.</summary>
public class RecordData
{
    public int enemyKillNum;
    /// <summary>Longest survival in seconds.</summary>
    public int surviveTime;
    public int playerDieNum;
}
