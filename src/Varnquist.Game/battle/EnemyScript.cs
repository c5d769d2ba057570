using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One enemy. For now only what the weapons and the run controller call: the hit and the kill without drops;
/// the chase, the drops and the pool come with the enemies themselves.
/// </summary>
public class EnemyScript : Component
{
    public int hp;
    public int power;

    /// <summary>Takes a hit and returns the damage dealt; 0 when already dead.</summary>
    public virtual int Damage(int dmg, Vector3 pos, bool criticalFlg, bool soundFlg, float knockBackPower)
    {
        if (hp < 1) return 0;
        hp -= dmg;
        return dmg;
    }

    /// <summary>Dies at once, with no kill counted and nothing dropped; the caller empties the spawner's list.</summary>
    public virtual void ForceDie()
    {
        if (hp <= 0) return;
        hp = 0;
        SceneObject.SetActive(false);
    }
}
