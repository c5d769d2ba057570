namespace Varnquist.Game;

/// <summary>The demon lord: a fast, invincible chaser.</summary>
public class MaouScript : EnemyScript
{
    protected override void Setup()
    {
        base.Setup();
        InvFlg = true;
        speed = 2f;
    }
}
