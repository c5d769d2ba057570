/*
 * Drives the bee through a repeating four-state attack held in atkKbn, advanced by one Move per
 * physics step. It chases to within 1 unit, closes in at half speed while only the image traces
 * the figure-eight, speeds up along a fixed line, then brakes and chases again. Stun and freeze
 * return before the switch, so angle and acc resume where they stopped.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A bee: approaches, circles the player once with a figure-eight wiggle, then dashes and brakes.</summary>
public class EnemyBee : EnemyScript
{
    public const float Loop = 6.28f;

    public float angle;
    public int atkKbn;
    public float acc;
    public Vector3 attackPos;

    protected override void OnSwitchOn() => atkKbn = 0;

    public override void Move()
    {
        if (!CanMove()) return;
        var to = targetTrn!.Position;
        float dist = Vector3.Distance(to, Transform.Position);
        var d = DirectionTo(to);
        switch (atkKbn)
        {
            case 0:
                // Undoes the trigger mode set in state 1, which lasts through the dash and can
                // outlive a death into the bee's next life.
                col.IsTrigger = false;
                rb.Velocity = new Vector2(d.X, d.Y) * speed;
                if (dist < 1f)
                {
                    angle = 0f;
                    atkKbn = 1;
                }
                Flip(d.X);
                MoveRot();
                break;
            case 1:
                // Circling, the bee passes through everything.
                col.IsTrigger = true;
                rb.Velocity = new Vector2(d.X, d.Y) * speed * 0.5f;
                angle += 3f * Clock.PhysicsStep;
                if (angle >= Loop)
                {
                    angle = 0f;
                    atkKbn = 2;
                    acc = 2f;
                    // A direction, not a place: taken once here, so the dash does not follow the
                    // player.
                    attackPos = DirectionTo(to);
                }
                imageAdjusterTrn.LocalPosition = new Vector3(MathF.Sin(angle) * 6f * 0.035f, MathF.Sin(2f * angle) * 2f * 0.035f - 0.15f, 0f);
                break;
            case 2:
                Dash();
                // From 2 to past 15 takes about 65 steps, raising the dash from 1.5 to about 11
                // times speed.
                acc += 0.2f;
                Flip(attackPos.X);
                if (acc > 15f) atkKbn = 3;
                break;
            case 3:
                Dash();
                acc -= 1f;
                Flip(attackPos.X);
                if (acc < 1f) atkKbn = 0;
                break;
        }
    }

    void Dash() => rb.Velocity = new Vector2(attackPos.X, attackPos.Y) * speed * acc * 0.75f;
}
