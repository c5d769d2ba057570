namespace Varnquist.Game;

/// <summary>A boss kind; its table is never built, so nothing reads one.</summary>
public class BossMaster
{
    public int id;
    public int typeId;
    public string? name;
    public string? imgName;
    public float hpRate;
    public float powerRate;
    public float speedRate;
    public float sizeRate;
    public bool knockbackFlg;
}
