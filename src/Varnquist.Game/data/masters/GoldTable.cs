/*
 * Lists six offers in rising order of both value and cost. The isPopular and isBest marks are
 * written by hand, on offers 1 and 3, so a price change does not move them.
 */
namespace Varnquist.Game;

/// <summary>The gold shop's offers.</summary>
public static class GoldTable
{
    public static List<GoldMaster> Rows() => new()
    {
        new() { Id = 1, value = 500, cost = 30, isPopular = true, isBest = false },
        new() { Id = 2, value = 1500, cost = 60, isPopular = false, isBest = false },
        new() { Id = 3, value = 4500, cost = 120, isPopular = false, isBest = true },
        new() { Id = 4, value = 10000, cost = 240, isPopular = false, isBest = false },
        new() { Id = 5, value = 20000, cost = 450, isPopular = false, isBest = false },
        new() { Id = 6, value = 30000, cost = 900, isPopular = false, isBest = false },
    };
}
