using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A bat of a group of nine: aims at the player, swoops straight through and aims again once past by 2 units.</summary>
public class EnemyBat : EnemyScript
{
    public const float ReaimDistance = 2f;

    public EnemyBat? learderBat;
    public int atkKbn;
    public Vector3 attackPos;

    protected override void OnSwitchOn() => atkKbn = 0;

    public override void Move()
    {
        if (!CanMove()) return;
        float dist = Vector3.Distance(targetTrn!.Position, Transform.Position);
        switch (atkKbn)
        {
            case 0:
                atkKbn = 1;
                // Followers take whatever direction the leader holds now, so a group flies in parallel lines.
                attackPos = learderBat == null ? DirectionTo(targetTrn.Position) : learderBat.attackPos;
                break;
            case 1:
                rb.Velocity = new Vector2(attackPos.X * speed, attackPos.Y * speed);
                Flip(attackPos.X);
                if (dist > ReaimDistance) atkKbn = 0;
                break;
        }
    }
}
