namespace Varnquist.Game;

/// <summary>The one shop row; nothing reads it.</summary>
public static class ShopTable
{
    public static List<ShopMaster> Rows() => new()
    {
        new() { Id = 3, value = 1, costType = ShopMaster.CostType.Movie, cost = 0, isPopular = false, isBest = false },
    };
}
