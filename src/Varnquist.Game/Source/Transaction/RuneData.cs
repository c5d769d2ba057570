namespace Varnquist.Game;

/// <summary>A rune; nothing in the game makes one.</summary>
public class RuneData
{
    public int id;
    public int type;
    public int tearlv;
    public string? imgName;
    public int statId1;
    public float statValue1;
    public int statId2;
    public float statValue2;
}
