namespace Varnquist.Game;

/// <summary>The boss rows; nothing builds them at start-up, so the service holds none.</summary>
public static class BossTable
{
    public static List<BossMaster> Rows()
    {
        // The bosses repeat the field enemies 1 to 9 and the strong enemies 900 to 909.
        var rows = new List<BossMaster>();
        foreach (var e in EnemyTable.Rows())
        {
            if (e.id > 9 && e.id < 900) continue;
            rows.Add(new BossMaster
            {
                id = e.id, name = e.name, imgName = e.imgName, hpRate = e.hpRate, powerRate = e.powerRate,
                speedRate = e.speedRate, sizeRate = e.sizeRate, knockbackFlg = e.knockbackFlg,
            });
        }
        return rows;
    }
}
