namespace Varnquist.Game;

/// <summary>A gold-shop offer: <see cref="value"/> coins for <see cref="cost"/> gems.</summary>
public class GoldMaster
{
    public int Id;
    public int value;
    public int cost;
    public bool isPopular;
    public bool isBest;
}
