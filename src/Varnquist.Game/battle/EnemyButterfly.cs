using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A butterfly: every 0.75 s it chooses anew between chasing the player and drifting in a random direction.</summary>
public class EnemyButterfly : EnemyScript
{
    public const float ChoiceSeconds = 0.75f;

    public Vector2 randomVec;
    public float moveLeft;
    public int kbn;

    protected override void OnSwitchOn() => moveLeft = 0f;

    public override void Move()
    {
        if (!CanMove()) return;
        moveLeft -= Clock.PhysicsStep;
        if (moveLeft <= 0f)
        {
            randomVec = Drift(GameRandom.Range(0, 360));
            moveLeft = ChoiceSeconds;
            kbn = GameRandom.Range(0, 2);
        }
        var d = DirectionTo(targetTrn!.Position);
        rb.Velocity = kbn == 1 ? randomVec : new Vector2(d.X, d.Y) * speed;
        // It keeps facing the player while it drifts.
        Flip(d.X);
        MoveRot();
    }

    /// <summary>(1, 1) turned by <paramref name="degrees"/> and scaled by 0.15: about 0.212 units a second whatever the speed.</summary>
    public static Vector2 Drift(int degrees) => EnemyAnt.Rotate(Vector2.One, degrees) * 0.15f;
}
