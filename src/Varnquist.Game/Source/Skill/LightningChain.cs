using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// One running chain of the chain lightning: the link it jumps on from and the enemies it has struck. Each chain
/// has its own, so a chain started while an older one still runs neither resets the older one's list nor makes it
/// jump from the newer one's link.
/// </summary>
public sealed class LightningChain
{
    /// <summary>The enemy struck last; none before the first strike.</summary>
    public Transform? preTrn;
    /// <summary>Where the enemy struck last was last seen alive, to go on from once it has died.</summary>
    public Vector3 prePos;
    /// <summary>The object ids of the enemies this chain has struck.</summary>
    public readonly List<int> targetList = new();

    public void Reset()
    {
        preTrn = null;
        prePos = Vector3.Zero;
        targetList.Clear();
    }

    /// <summary>
    /// Where the next link is looked for from: the last enemy struck while it lives, else where it was last seen
    /// alive, else, before the first strike, the player.
    /// </summary>
    public Vector3 From(Transform player)
    {
        if (preTrn == null) return player.Position;
        if (SkillBase.Alive(preTrn.Owner.GetComponent<EnemyScript>())) prePos = preTrn.Position;
        return prePos;
    }
}
