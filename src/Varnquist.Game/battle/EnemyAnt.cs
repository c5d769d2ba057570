using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>An ant of a file of six: the leader chases the player, each other ant the one before it; when the leader dies they scatter for good.</summary>
public class EnemyAnt : EnemyScript
{
    public Transform? moveTarget;
    public EnemyAnt? learderAnt;
    public Vector2 escapeVec;
    public bool escapeFlg;

    protected override void OnSwitchOn() => escapeFlg = false;

    public override void Move()
    {
        if (!CanMove()) return;
        if (escapeFlg) rb.Velocity = escapeVec;
        else if (learderAnt != null && learderAnt.hp <= 0)
        {
            escapeFlg = true;
            escapeVec = Rotate(rb.Velocity, GameRandom.Range(0, 360)) * 2f;
            rb.Velocity = escapeVec;
        }
        else
        {
            var target = moveTarget!;
            // A follower close behind the ant before it keeps its pace and does not turn.
            if (!target.Owner.CompareTag("Player") && Vector3.Distance(target.Position, Transform.Position) < 0.1f) return;
            var d = DirectionTo(target.Position);
            rb.Velocity = new Vector2(d.X, d.Y) * speed;
        }
        Flip(rb.Velocity.X);
        MoveRot();
    }

    /// <summary><paramref name="v"/> turned by <paramref name="degrees"/> about z.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
