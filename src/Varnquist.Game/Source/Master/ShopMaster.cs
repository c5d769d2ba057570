namespace Varnquist.Game;

/// <summary>A shop row priced in coins, gems or a watched advert.</summary>
public class ShopMaster
{
    public enum CostType
    {
        Gold = 0,
        Gem = 1,
        Movie = 2,
    }

    public int Id;
    public int value;
    public CostType costType;
    public int cost;
    public bool isPopular;
    public bool isBest;

    public string Unit => costType switch
    {
        CostType.Gold => "Gold",
        CostType.Gem => "GEM",
        _ => "動画視聴",
    };
}
