namespace Varnquist.Game;

/// <summary>An owned map item: its tier, master map and one to three enemy boosts.</summary>
public class MapData
{
    /// <summary>One enemy boost: a map property id and the rolled percentage.</summary>
    public class MapPropertyData
    {
        public int id;
        public float value;
    }

    public int id;
    public int tearLv;
    /// <summary>1 to 3, the number of properties.</summary>
    public int rare;
    public int masterId;
    public List<MapPropertyData> propertyList = new();

    public string imgName => tearLv <= 3 ? "map1" : tearLv <= 6 ? "map2" : "map3";
}
