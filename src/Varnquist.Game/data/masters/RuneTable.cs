namespace Varnquist.Game;

/// <summary>The rune rows; nothing builds them at start-up, so the service holds none.</summary>
public static class RuneTable
{
    public static List<RuneMaster> Rows()
    {
        var rows = new List<RuneMaster> { Rune(1, 0, 2.5f, 5f) };
        for (int id = 101; id <= 104; id++) rows.Add(Rune(id, 1, 2.5f, 5f));
        for (int id = 201; id <= 207; id++) rows.Add(Rune(id, 2, -2.5f, -5f));
        return rows;
    }

    static RuneMaster Rune(int id, int type, float minValue, float maxValue) =>
        new() { id = id, type = type, tearLv = 1, unit = "%", minValue = minValue, maxValue = maxValue };
}
