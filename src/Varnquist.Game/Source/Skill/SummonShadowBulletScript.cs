using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The summoned shadow, as far as enemies meet it: its health and the hit their contact deals. The shadow's
/// chase, flash and death come with the summon skill.
/// </summary>
public class SummonShadowBulletScript : Component
{
    public int hp = 10;

    /// <summary>Takes a hit of <paramref name="dmg"/> randomised by 0.8 to 1.2, rounded half to even; 0 when already dead.</summary>
    public virtual int Damage(int dmg, Vector3 pos)
    {
        if (hp < 1) return 0;
        int d = EnemyScript.Randomized(dmg, GameRandom.Range(0.8f, 1.2f));
        hp -= d;
        return d;
    }
}
