namespace Varnquist.Game;

/// <summary>An enemy kind: its sprite and the factors the spawner applies.</summary>
public class EnemyMaster
{
    public int id;
    /// <summary>A Japanese label only.</summary>
    public string? name;
    public string? imgName;
    public float hpRate;
    public float powerRate;
    public float speedRate;
    public float sizeRate;
    public bool knockbackFlg;
}
