namespace Varnquist.Game;

/// <summary>Per-level weapon numbers; no table holds any.</summary>
public class SkillStatusMaster
{
    public int power;
    public float speed;
    public float duration;
    public float range;
    public float size;
}
